using Engine.Audio;
using Engine.Core;

/// <summary>
/// Slides along its axis between where it was placed (disabled) and that point plus <see cref="offset"/>
/// (enabled). Each movement runs once per frame until it arrives; starting one direction cancels the
/// other, so switching mid-way turns the door back from where it stands at the same speed.
/// </summary>
public sealed class Door : SwitchablePart
{
    /// <summary>Tag of the door's harmful part, the one the character must not be caught under.</summary>
    public const string CollisionTag = "DoorCollision";

    internal float offset = 0f;
    internal float speed = 1f;
    internal Axis axis = Axis.X;
    internal AudioSource? audioSource;

    private float startCoord;
    private CancellationTokenSource disablingCancellationToken = null!;
    private CancellationTokenSource enablingCancellationToken = null!;

    /// <summary>True while a movement runs; a door hurts the character only while this is false.</summary>
    public bool IsSwitching { get; private set; }

    private float Coordinate
    {
        get => Transform.Position.Coordinate(axis);
        set => Transform.Position = Transform.Position.WithCoordinate(axis, value);
    }

    public override async Task Enable()
    {
        disablingCancellationToken.Cancel();
        disablingCancellationToken = new CancellationTokenSource();
        BeginMovement();

        var target = startCoord + offset;
        var t = Interpolation.InverseLerp(startCoord, target, Coordinate);
        while (t < 1f)
        {
            Coordinate = Interpolation.Lerp(startCoord, target, t);
            t += Time.DeltaTime * speed;
            await Tasks.NextFrame(enablingCancellationToken.Token);
        }

        Coordinate = target;
        EndMovement();
    }

    public override async Task Disable()
    {
        enablingCancellationToken.Cancel();
        enablingCancellationToken = new CancellationTokenSource();
        BeginMovement();

        var origin = startCoord + offset;
        var t = Interpolation.InverseLerp(origin, startCoord, Coordinate);
        // Unlike opening, closing also takes the step at t = 1, so a shut door asked to close again
        // still counts as switching for one frame.
        while (t <= 1f)
        {
            Coordinate = Interpolation.Lerp(origin, startCoord, t);
            t += Time.DeltaTime * speed;
            await Tasks.NextFrame(disablingCancellationToken.Token);
        }

        Coordinate = startCoord;
        EndMovement();
    }

    protected override void OnCreate()
    {
        startCoord = Coordinate;
        disablingCancellationToken = new CancellationTokenSource();
        enablingCancellationToken = new CancellationTokenSource();
        base.OnCreate();
    }

    private void BeginMovement()
    {
        IsSwitching = true;
        audioSource?.Play();
    }

    private void EndMovement()
    {
        IsSwitching = false;
        audioSource?.Stop();
    }
}
