using Engine.Core;

namespace Engine.Tasks;

/// <summary>
/// The waits of one owner, usually a component through its <c>Tasks</c>: each throws
/// <see cref="OperationCanceledException"/> at its await once the owner is destroyed, so the rest of
/// the method never runs on a dead object. Work that must outlive its component waits on the world's
/// scheduler instead (<c>World.Tasks</c>).
/// </summary>
public readonly struct OwnedTasks(FrameScheduler scheduler, ILifetime owner)
{
    /// <inheritdoc cref="FrameScheduler.NextFrame"/>
    public FrameWait NextFrame(CancellationToken token = default) => scheduler.NextFrame(token, owner);

    /// <inheritdoc cref="FrameScheduler.Delay"/>
    public FrameWait Delay(float seconds, CancellationToken token = default) => scheduler.Delay(seconds, token, owner);

    /// <inheritdoc cref="FrameScheduler.DelayRealtime"/>
    public FrameWait DelayRealtime(float seconds, CancellationToken token = default) => scheduler.DelayRealtime(seconds, token, owner);
}
