using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Position, rotation and scale of a game object relative to its parent. Euler angles are in degrees and
/// are applied z first, then x, then y; a y rotation of 180 mirrors the subtree when drawn. Angles read
/// back lie in [0, 360): a negative angle reads 360 higher.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;

    // The world matrix and its inverse as last worked out, and the version they belong to. Every change
    // here or above raises this transform's version, so a value of the current version is still exact.
    private Matrix4x4 _localToWorld;
    private Matrix4x4 _worldToLocal;
    private int _matrixVersion = -1;
    private int _inverseVersion = -1;

    // The world rotation and angles belong to a rotation version, raised only by a turn here or above or
    // a new parent: a transform that only moves keeps them.
    private Quaternion _rotation;
    private Vector3 _euler;
    private int _rotationVersion = -1;
    private int _eulerVersion = -1;

    // Worked out from the local angles and scale when they are set.
    private Vector3? _readAngles;
    private Quaternion? _localRotation;
    private Matrix4x4? _scaleRotation;

    internal Transform(GameObject gameObject)
    {
        GameObject = gameObject;
    }

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>Raised after the position, rotation, scale or parent of this transform or an ancestor changed.</summary>
    internal int Version { get; private set; }

    private int RotationVersion { get; set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Touch(rotated: false);
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _readAngles ??= new(Angles.Normalize(_localEuler.X), Angles.Normalize(_localEuler.Y), Angles.Normalize(_localEuler.Z));
        set
        {
            _localEuler = value;
            _readAngles = null;
            _localRotation = null;
            _scaleRotation = null;
            Touch(rotated: true);
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation ??= Angles.ToQuaternion(_localEuler);
        set => LocalEulerAngles = Angles.ToEuler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            _scaleRotation = null;
            Touch(rotated: false);
        }
    }

    public Vector3 Position
    {
        get => Vector3.Transform(Vector3.Zero, LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        get
        {
            if (_rotationVersion != RotationVersion)
            {
                _rotation = Parent is null ? LocalRotation : Quaternion.Normalize(Quaternion.Concatenate(LocalRotation, Parent.Rotation));
                _rotationVersion = RotationVersion;
            }

            return _rotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation)));
    }

    public Vector3 EulerAngles
    {
        get
        {
            if (Parent is null)
            {
                return LocalEulerAngles;
            }

            if (_eulerVersion != RotationVersion)
            {
                _euler = Angles.ToEuler(Rotation);
                _eulerVersion = RotationVersion;
            }

            return _euler;
        }

        set => Rotation = Angles.ToQuaternion(value);
    }

    /// <summary>The scale this transform ends up with in the world, ignoring rotation.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>True when the accumulated y rotation turns the subtree's face away (drawn mirrored).</summary>
    public bool IsMirrored => Vector3.Transform(Vector3.UnitX, Rotation).X < 0f;

    public Matrix4x4 LocalMatrix =>
        (_scaleRotation ??= Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation)) * Matrix4x4.CreateTranslation(_localPosition);

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (_matrixVersion != Version)
            {
                _localToWorld = Parent is null ? LocalMatrix : LocalMatrix * Parent.LocalToWorld;
                _matrixVersion = Version;
            }

            return _localToWorld;
        }
    }

    public Matrix4x4 WorldToLocal
    {
        get
        {
            if (_inverseVersion != Version)
            {
                _worldToLocal = Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
                _inverseVersion = Version;
            }

            return _worldToLocal;
        }
    }

    /// <summary>Turns a point of this transform's space into world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>Changes the parent; with <paramref name="keepWorld"/> the world position, rotation and scale stay.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{GameObject.Name}' cannot become a child of its own descendant '{parent!.GameObject.Name}'.");
            }
        }

        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        if (keepWorld)
        {
            Position = worldPosition;
            Rotation = worldRotation;
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }

        Touch(rotated: true);
        GameObject.OnParentChanged();
    }

    public Transform? Find(string name) => _children.FirstOrDefault(c => c.GameObject.Name == name);

    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    private void Touch(bool rotated)
    {
        Version++;
        if (rotated)
        {
            RotationVersion++;
        }

        foreach (var child in _children)
        {
            child.Touch(rotated);
        }
    }
}
