/*
 * Turns lifecycle callbacks into text entries of the form label:callback. Create, first frame,
 * frame and physics step also invoke an optional hook, which lets a test act on the world from
 * inside the callback. Recorders given the same list and different labels yield one order across
 * objects.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A component that writes every callback it gets into a shared journal.</summary>
public sealed class Recorder : Component
{
    /// <summary>
    /// To share a list, replace this one before the spawn, or the create and enable entries land in
    /// the private list.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    public Action<Recorder>? OnCreateAction { get; set; }

    public Action<Recorder>? OnFirstFrameAction { get; set; }

    public Action<Recorder>? OnFrameAction { get; set; }

    public Action<Recorder>? OnPhysicsStepAction { get; set; }

    protected internal override void OnCreate()
    {
        // Written before the hook runs, so entries the hook causes come after it, as in "r:create
        // r:destroy".
        Write("create");
        OnCreateAction?.Invoke(this);
    }

    protected internal override void OnEnabled() => Write("enable");

    protected internal override void OnFirstFrame()
    {
        Write("first");
        OnFirstFrameAction?.Invoke(this);
    }

    protected internal override void OnFrame()
    {
        Write("frame");
        OnFrameAction?.Invoke(this);
    }

    protected internal override void OnPhysicsStep()
    {
        Write("step");
        OnPhysicsStepAction?.Invoke(this);
    }

    protected internal override void OnLateFrame() => Write("late");

    protected internal override void OnDisabled() => Write("disable");

    protected internal override void OnDestroyed() => Write("destroy");

    private void Write(string what) => Journal.Add(Label + ":" + what);
}
