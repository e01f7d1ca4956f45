using Engine.Core;

/// <summary>
/// Shuttles along its axis for as long as it exists. It moves a fixed distance every frame, not per
/// second, so its speed follows the frame rate; it turns once a step has reached or passed an end and
/// is never clamped, so it overshoots an end by less than one step.
/// </summary>
public sealed class MovingPlatform : Component
{
    internal float offset = 0f;
    internal float speed = 0f;
    internal float speedDivider = 1f;
    internal Axis axis = Axis.X;

    private float startCoord;
    private bool goUp;

    protected override void OnFirstFrame() => startCoord = Transform.Position.Coordinate(axis);

    protected override void OnFrame()
    {
        var step = speed / speedDivider;
        var position = Transform.Position;
        Transform.Position = position.WithCoordinate(axis, position.Coordinate(axis) + (goUp ? step : -step));

        var lower = offset > 0f ? startCoord : startCoord + offset;
        var upper = offset > 0f ? startCoord + offset : startCoord;
        var coordinate = Transform.Position.Coordinate(axis);
        if ((goUp && coordinate >= upper) || (!goUp && coordinate <= lower))
        {
            goUp = !goUp;
        }
    }
}
