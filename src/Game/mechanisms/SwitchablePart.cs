using Engine.Core;

/// <summary>
/// Something the switchers turn on and off. <see cref="SwitchState"/> flips the logical state and starts
/// the matching movement; lever groups call <see cref="Enable"/> and <see cref="Disable"/> directly, which
/// leaves the flag alone, so flag and position can disagree afterwards.
/// </summary>
public abstract class SwitchablePart : Component
{
    internal bool enabledAtStart = false;

    private bool isEnabled;
    // Made once, so a switch hands the scheduler no new delegate.
    private Func<Task>? _enable;
    private Func<Task>? _disable;

    public bool IsEnabled => isEnabled;

    /// <summary>Starts the movement towards the other state without waiting for it, then flips the flag.</summary>
    public void SwitchState()
    {
        World.Tasks.Run(isEnabled ? (_disable ??= Disable) : (_enable ??= Enable));
        isEnabled = !isEnabled;
    }

    /// <summary>Brings the part into its enabled state; nobody waits for the returned task.</summary>
    public abstract Task Enable();

    /// <summary>Brings the part into its disabled state; nobody waits for the returned task.</summary>
    public abstract Task Disable();

    /// <summary>Derived parts prepare their own state first, then call this to apply the start-up switch.</summary>
    protected override void OnCreate()
    {
        if (enabledAtStart)
        {
            SwitchState();
        }
    }
}
