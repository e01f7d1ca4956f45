using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Keeps its object (a camera) over a target after everything else has moved this frame. With
/// <see cref="Sharpness"/> above 0 it eases toward the target, closing that share of the gap per second.
/// With <see cref="LookAhead"/> it keeps that much more room on the side the target faces (a target
/// turned half round on y faces left), so that what the target moves towards is in view.
/// </summary>
public sealed class CameraFollow : Component
{
    public Transform? Target { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>World units the view leads the target by, towards the side it faces.</summary>
    public float LookAhead { get; set; }

    /// <summary>0 snaps to the target every frame; higher values ease faster.</summary>
    public float Sharpness { get; set; }

    protected internal override void OnFirstFrame() => Snap();

    protected internal override void OnLateFrame()
    {
        if (Target is null || Target.GameObject.IsDestroyed)
        {
            return;
        }

        var goal = Goal();
        var current = Transform.Position;
        var t = Sharpness <= 0f ? 1f : 1f - MathF.Exp(-Sharpness * Time.DeltaTime);
        Transform.Position = new Vector3(current.X + (goal.X - current.X) * t, current.Y + (goal.Y - current.Y) * t, current.Z);
    }

    private void Snap()
    {
        if (Target is not null)
        {
            var goal = Goal();
            Transform.Position = new Vector3(goal.X, goal.Y, Transform.Position.Z);
        }
    }

    private Vector2 Goal()
    {
        var facesLeft = MathF.Abs(Target!.EulerAngles.Y - 180f) < 90f;
        return new Vector2(Target.Position.X + (facesLeft ? -LookAhead : LookAhead), Target.Position.Y) + Offset;
    }
}
