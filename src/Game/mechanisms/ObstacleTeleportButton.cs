using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

/// <summary>
/// An obstacle's button, drawn in the level beside it. A pointer going down on its picture runs the
/// obstacle's teleport, unless the interface lies over that point. Hiding only makes the picture
/// transparent: a hidden button can still be pressed.
/// </summary>
public sealed class ObstacleTeleportButton : Component
{
    internal SpriteRenderer? spriteView;

    private Action? teleportAction;

    /// <summary>Shows the picture (when there is something to run) or makes it transparent, keeping its colour.</summary>
    public void EnableButton(bool enabled)
    {
        if (enabled && teleportAction is null)
        {
            return;
        }

        var view = View;
        view.Color = view.Color.WithAlpha(enabled ? 1f : 0f);
    }

    public void SetTeleportAction(Action action) => teleportAction = action;

    protected override void OnFirstFrame() => spriteView ??= GetComponent<SpriteRenderer>();

    protected override void OnFrame()
    {
        foreach (var pointer in World.Input.PointerEvents)
        {
            if (pointer.Phase == PointerPhase.Down && IsOnPicture(pointer.Position) && !World.IsPointerOverUIObject(pointer.Position))
            {
                teleportAction?.Invoke();
            }
        }
    }

    private SpriteRenderer View => spriteView ?? throw new InvalidOperationException($"The obstacle button '{GameObject.Name}' has no sprite view.");

    private bool IsOnPicture(Vector2 screenPoint)
    {
        if (MainCamera() is not { } camera)
        {
            return false;
        }

        var view = View;
        var world = camera.ScreenToWorld(screenPoint, World.Ui.ScreenSize);
        var local = Vector3.Transform(world with { Z = view.Transform.Position.Z }, view.Transform.WorldToLocal);
        return MathF.Abs(local.X) <= view.Size.X / 2f && MathF.Abs(local.Y) <= view.Size.Y / 2f;
    }

    // The view the level is played in: a full-screen camera, the lowest one if several draw over each other.
    private Camera? MainCamera() => World.FindObjectsOfType<Camera>()
        .Where(c => c.Viewport == ViewportRect.Full)
        .OrderBy(c => c.Depth)
        .FirstOrDefault();
}
