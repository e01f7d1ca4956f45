using Engine.Physics;
using Engine.Tasks;
using Engine.Tweens;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. All callbacks run on the main thread, in this order:
/// <list type="number">
/// <item><see cref="OnCreate"/>: once, when the object first becomes live and active; configured fields are already set.
/// When a scene or a template is brought to life, every creation callback of it runs before any later callback.</item>
/// <item>injection of <c>[Inject]</c> members (scene loads and the persistent object only), then the check of
/// the configured references: a public or internal reference field that is not nullable and still empty is
/// logged as an error naming it and the object, and leaves the component disabled.</item>
/// <item><see cref="OnEnabled"/>: each time the component becomes active and enabled.</item>
/// <item><see cref="OnFirstFrame"/>: once, at the start of the next frame or physics step, before the
/// component's first physics step, contact or every-frame call.</item>
/// <item>every frame: <see cref="OnPhysicsStep"/> (0..n fixed steps), trigger contacts, <see cref="OnFrame"/>,
/// resumed tasks, tweens, then <see cref="OnLateFrame"/>.</item>
/// <item><see cref="OnDisabled"/>: each time it stops being active and enabled, and before destruction.</item>
/// <item><see cref="OnDestroyed"/>: once, at the end of the frame in which it was destroyed.</item>
/// </list>
/// A destroyed or inactive component gets no further callbacks; destroying an object inside its creation
/// callback suppresses everything after it except <see cref="OnDestroyed"/>. Handlers added to static
/// events through <see cref="Listen{THandler}"/> and <see cref="ListenWhileEnabled{THandler}"/> are removed
/// right after the disable or destroy callback that ends their lifetime.
/// </summary>
public abstract class Component : ILifetime
{
    private bool _enabled = true;
    private List<Action>? _removeOnDisable;
    private List<Action>? _removeOnDestroy;

    private CallbackMask? _callbacks;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' is not live yet.");

    /// <summary>Scaled game time of this component's world.</summary>
    public Time Time => World.Time;

    /// <summary>Waits that end with this component; work that must outlive it waits on <c>World.Tasks</c>.</summary>
    protected OwnedTasks Tasks => new(World.Tasks, this);

    /// <summary>Tweens that are killed with this component.</summary>
    protected OwnedTweens Tweens => new(World.Tweens, this);

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            if (GameObject?.World is null)
            {
                _enabled = value;
                return;
            }

            GameObject.World.Lifecycle.ChangeEnabled(this, () => _enabled = value);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool IsDestroyed { get; internal set; }

    public bool IsAlive => !IsDestroyed;

    internal bool Created { get; set; }

    internal bool EnabledCalled { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>The callbacks this component's type overrides.</summary>
    internal CallbackMask Callbacks => _callbacks ??= CallbackMasks.Of(GetType());

    public string Tag => GameObject.Tag;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Adds <paramref name="handler"/> to a static event now; it is removed when this component is destroyed.</summary>
    protected void Listen<THandler>(StaticEvent<THandler> e, THandler handler)
        where THandler : Delegate
    {
        e.Add(handler);
        (_removeOnDestroy ??= new()).Add(() => e.Remove(handler));
    }

    /// <summary>
    /// Adds <paramref name="handler"/> to a static event now; it is removed when this component is next
    /// disabled or destroyed. Called from <see cref="OnEnabled"/>, it hears the event exactly while enabled.
    /// </summary>
    protected void ListenWhileEnabled<THandler>(StaticEvent<THandler> e, THandler handler)
        where THandler : Delegate
    {
        e.Add(handler);
        (_removeOnDisable ??= new()).Add(() => e.Remove(handler));
    }

    /// <summary>Ends the listening bound to the lifetime that just ended; run after the matching callback.</summary>
    internal void StopListening(bool destroyed)
    {
        RemoveAll(_removeOnDisable);
        if (destroyed)
        {
            RemoveAll(_removeOnDestroy);
        }
    }

    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnabled()
    {
    }

    protected internal virtual void OnFirstFrame()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    protected internal virtual void OnPhysicsStep()
    {
    }

    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnDisabled()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary>A collider started touching one of this object's trigger or solid colliders (at least one a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerStay(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>The application is being paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    /// <summary>This object's transform got a new parent (engine components keep bodies in step).</summary>
    internal virtual void OnParentChanged()
    {
    }

    private static void RemoveAll(List<Action>? removals)
    {
        if (removals is null)
        {
            return;
        }

        foreach (var remove in removals)
        {
            remove();
        }

        removals.Clear();
    }
}
