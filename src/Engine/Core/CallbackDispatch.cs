using Engine.Services;

namespace Engine.Core;

/// <summary>
/// Delivers callbacks to components: the per-frame passes to the components whose type overrides them,
/// and one-off callbacks to an object or to every object. A failing callback is logged and the others
/// still run, so one broken part cannot stop the game.
/// </summary>
internal sealed class CallbackDispatch
{
    private readonly List<Component> _frame = new();
    private readonly List<Component> _physics = new();
    private readonly List<Component> _late = new();
    private readonly ObjectRegistry _registry;
    private readonly ILog _log;

    public CallbackDispatch(ObjectRegistry registry, ILog log)
    {
        _registry = registry;
        _log = log;
    }

    /// <summary>Signs a component up for the per-frame passes its type overrides.</summary>
    public void Add(Component c)
    {
        var mask = c.Callbacks;
        if ((mask & CallbackMask.Frame) != 0)
        {
            _frame.Add(c);
        }

        if ((mask & CallbackMask.PhysicsStep) != 0)
        {
            _physics.Add(c);
        }

        if ((mask & CallbackMask.LateFrame) != 0)
        {
            _late.Add(c);
        }
    }

    public void RemoveDestroyed()
    {
        _frame.RemoveAll(static c => c.IsDestroyed);
        _physics.RemoveAll(static c => c.IsDestroyed);
        _late.RemoveAll(static c => c.IsDestroyed);
    }

    public void RunPhysicsStep() => RunPass(_physics, static c => c.OnPhysicsStep(), "physics step");

    public void RunFrame() => RunPass(_frame, static c => c.OnFrame(), "frame");

    public void RunLateFrame() => RunPass(_late, static c => c.OnLateFrame(), "late frame");

    /// <summary>
    /// Delivers a callback to every live, started component of an object whose type overrides one of the
    /// <paramref name="listeners"/> callbacks (the others would do nothing); the argument is handed to a
    /// static callback so that a delivery allocates nothing.
    /// </summary>
    public void SendToObject<TArg>(GameObject go, CallbackMask listeners, Action<Component, TArg> callback, TArg arg, string what)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if ((components[i].Callbacks & listeners) != 0 && IsStarted(components[i]))
            {
                Guard(components[i], what, callback, arg);
            }
        }
    }

    public void SendToAll(Action<Component> callback, string what)
    {
        foreach (var go in _registry.Objects.ToArray())
        {
            foreach (var c in go.Components.ToArray())
            {
                if (c.Created && !c.IsDestroyed)
                {
                    Guard(c, what, callback);
                }
            }
        }
    }

    /// <summary>Runs one callback of a component, logging its failure; a static callback keeps it free of allocation.</summary>
    public void Guard(Component c, string what, Action<Component> call) => Guard(c, what, static (c, call) => call(c), call);

    private static bool IsStarted(Component c) => c.Started && c.IsActiveAndEnabled;

    private void Guard<TArg>(Component c, string what, Action<Component, TArg> call, TArg arg)
    {
        try
        {
            call(c, arg);
        }
        catch (Exception e)
        {
            LogFailure(c, what, e);
        }
    }

    private void RunPass(List<Component> list, Action<Component> call, string what)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            if (IsStarted(list[i]))
            {
                Guard(list[i], what, call);
            }
        }
    }

    private void LogFailure(Component c, string what, Exception e) =>
        _log.Error($"{c.GetType().Name} on '{c.GameObject.Name}' failed in its {what} callback: {e.GetType().Name}: {e.Message}");
}
