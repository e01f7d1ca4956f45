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

    // The world matrix and rotation as last worked out, and the version they belong to. Every change here
    // or above raises this transform's version, so a value of the current version is still exact.
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private int _matrixVersion = -1;
    private int _rotationVersion = -1;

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

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Touch();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => new(Angles.Normalize(_localEuler.X), Angles.Normalize(_localEuler.Y), Angles.Normalize(_localEuler.Z));
        set
        {
            _localEuler = value;
            Touch();
        }
    }

    public Quaternion LocalRotation
    {
        get => Angles.ToQuaternion(_localEuler);
        set => LocalEulerAngles = Angles.ToEuler(value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            Touch();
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
            if (_rotationVersion != Version)
            {
                _rotation = Parent is null ? LocalRotation : Quaternion.Normalize(Quaternion.Concatenate(LocalRotation, Parent.Rotation));
                _rotationVersion = Version;
            }

            return _rotation;
        }

        set => LocalRotation = Parent is null ? value : Quaternion.Normalize(Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation)));
    }

    public Vector3 EulerAngles
    {
        get => Parent is null ? LocalEulerAngles : Angles.ToEuler(Rotation);
        set => Rotation = Angles.ToQuaternion(value);
    }

    /// <summary>The scale this transform ends up with in the world, ignoring rotation.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>True when the accumulated y rotation turns the subtree's face away (drawn mirrored).</summary>
    public bool IsMirrored => Vector3.Transform(Vector3.UnitX, Rotation).X < 0f;

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(_localPosition);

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

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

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

        Touch();
        GameObject.OnParentChanged();
    }

    public Transform? Find(string name) => _children.FirstOrDefault(c => c.GameObject.Name == name);

    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    private void Touch()
    {
        Version++;
        foreach (var child in _children)
        {
            child.Touch();
        }
    }
}
