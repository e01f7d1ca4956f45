using Engine.Core;
using Engine.Physics;

namespace Game.Mechanisms;

/// <summary>
/// A pressure plate. It toggles when the character or a movable object steps onto it while nothing is
/// on it, and again when the last thing on it leaves, if that thing is the character or a movable
/// object. Anything else inside still counts as being on the plate, so it can hold the plate in either
/// state. The parts switch the moment the top starts moving.
/// </summary>
public sealed class Button : Switcher
{
    internal Transform button = null!;
    internal float pressedPos = 0f;
    internal float releasedPos = 0f;
    internal float speed = 1f;

    private readonly List<Collider> objectsOnButton = new();
    private bool isPressed;
    private CancellationTokenSource disablingSwitchingToken = null!;
    private Func<Task>? _switchButtonState;

    protected override void OnFirstFrame() => disablingSwitchingToken = new CancellationTokenSource();

    protected override void OnTriggerEnter(Collider other)
    {
        if (objectsOnButton.Count == 0 && PressesPlates(other))
        {
            ChangeState();
        }

        objectsOnButton.Add(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        objectsOnButton.Remove(other);
        if (objectsOnButton.Count == 0 && PressesPlates(other))
        {
            ChangeState();
        }
    }

    private static bool PressesPlates(Collider collider) => collider.Tag == Tags.Movable || collider.Tag == Tags.Player;

    private void ChangeState()
    {
        disablingSwitchingToken.Cancel();
        disablingSwitchingToken = new CancellationTokenSource();
        World.Tasks.Run(_switchButtonState ??= SwitchButtonState);
        SwitchPartsState();
    }

    private async Task SwitchButtonState()
    {
        var start = isPressed ? pressedPos : releasedPos;
        var target = isPressed ? releasedPos : pressedPos;
        isPressed = !isPressed;
        if (button.LocalPosition.Y == target)
        {
            return;
        }

        var t = Interpolation.InverseLerp(start, target, button.LocalPosition.Y);
        while (t < 1f)
        {
            SetTopY(Interpolation.Lerp(start, target, t));
            t += Time.DeltaTime * speed;
            await Tasks.NextFrame(disablingSwitchingToken.Token);
        }

        SetTopY(target);
    }

    private void SetTopY(float y) => button.LocalPosition = button.LocalPosition with { Y = y };
}
