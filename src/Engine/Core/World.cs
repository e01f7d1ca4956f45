using Engine.Audio;
using Engine.DI;
using Engine.Input;
using Engine.Physics;
using Engine.Services;
using Engine.Tasks;
using Engine.Tweens;
using Engine.UI;

namespace Engine.Core;

/// <summary>
/// One running game: its clock, services, live objects and scenes, and the frame loop. Hosts create a world
/// and call <see cref="Tick"/> once per frame; everything runs on that one thread.
/// </summary>
public sealed class World
{
    /// <summary>A long frame runs at most this many physics steps, so a stall cannot snowball.</summary>
    public const int MaxPhysicsStepsPerFrame = 5;

    private float _fixedAccumulator;

    public World(WorldServices services)
    {
        Log = services.Log;
        Random = services.Random;
        Preferences = services.Preferences;
        Application = services.Application;
        Localization = new Localization(services.Preferences);
        Time = new Time();
        Registry = new ObjectRegistry(this);
        Callbacks = new CallbackDispatch(Registry, Log);
        Lifecycle = new Lifecycle(Registry, Callbacks, Log);
        Destroys = new DestroyQueue(Registry, Callbacks);
        Scenes = new SceneManager(this);
        ProjectContainer = new DiContainer();
        Tasks = new FrameScheduler(Time, Log);
        Tweens = new TweenRunner(Time);
        Input = new InputState(Time);
        Physics = new PhysicsSystem(Callbacks);
        Ui = new UiEventSystem(this);
    }

    public Time Time { get; }

    public ILog Log { get; }

    public IRandom Random { get; }

    public Preferences Preferences { get; }

    public ApplicationServices Application { get; }

    public Localization Localization { get; }

    public SceneManager Scenes { get; }

    /// <summary>Services bound by the persistent objects' installers; outlives every scene.</summary>
    public DiContainer ProjectContainer { get; }

    /// <summary>
    /// The world's scheduler. A component's waits go through its own <c>Tasks</c> and end with it; a wait
    /// made here without an owner belongs to the world, which is how work that must outlive its component
    /// (a scene load, a panel due after its timer is gone) is written.
    /// </summary>
    public FrameScheduler Tasks { get; }

    /// <summary>The world's tween runner; a component's own tweens go through its <c>Tweens</c> and die with it.</summary>
    public TweenRunner Tweens { get; }

    public InputState Input { get; }

    public PhysicsSystem Physics { get; }

    public UiEventSystem Ui { get; }

    /// <summary>Where the sources of this world play; none headless, so they keep their state silently.</summary>
    public IAudioBackend? AudioBackend { get; set; }

    public IReadOnlyList<GameObject> Objects => Registry.Objects;

    internal ObjectRegistry Registry { get; }

    internal CallbackDispatch Callbacks { get; }

    internal Lifecycle Lifecycle { get; }

    internal DestroyQueue Destroys { get; }

    /// <summary>Brings a built tree to life without injection (the way templates are instantiated).</summary>
    public GameObject Spawn(GameObject root, Transform? parent = null)
    {
        Lifecycle.Spawn(new[] { root }, parent, null, persistent: false);
        return root;
    }

    public GameObject Instantiate(Template template, Transform? parent = null) => Spawn(template.Build(), parent);

    /// <summary>
    /// Brings a tree to life that is kept across scene loads; its installers bind into the project container
    /// and its members are injected from it.
    /// </summary>
    public GameObject SpawnPersistent(GameObject root)
    {
        Lifecycle.Spawn(new[] { root }, null, ProjectContainer, persistent: true);
        return root;
    }

    /// <summary>Keeps a live root object (and its subtree) across scene loads.</summary>
    public void KeepAcrossLoads(GameObject root) => Registry.MakePersistent(root.Transform.Root.GameObject);

    /// <summary>Destroys an object and its subtree at the end of the frame; it gets no further callbacks meanwhile.</summary>
    public void Destroy(GameObject gameObject) => Destroys.Destroy(gameObject);

    public void Destroy(Component component) => Destroys.Destroy(component);

    /// <summary>The first component of type T on an active object of the loaded scenes, persistent ones included.</summary>
    public T? FindObjectOfType<T>()
        where T : class => FindObjectsOfType<T>().FirstOrDefault();

    public IEnumerable<T> FindObjectsOfType<T>()
        where T : class
    {
        var objects = Registry.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.ActiveInHierarchy)
            {
                continue;
            }

            var components = go.Components;
            for (var j = 0; j < components.Count; j++)
            {
                if (components[j] is T t && components[j] is { Enabled: true })
                {
                    yield return t;
                }
            }
        }
    }

    public void NotifyApplicationPause(bool paused) =>
        Callbacks.SendToAll(c => c.OnApplicationPause(paused), "application pause");

    public void NotifyApplicationQuit() => Callbacks.SendToAll(static c => c.OnApplicationQuit(), "application quit");

    /// <summary>
    /// Runs one frame: pending scene load, first frames, 0..n physics steps, every-frame callbacks, resumed
    /// tasks, tweens, late callbacks, then the destruction requested during the frame.
    /// </summary>
    public void Tick(float unscaledSeconds)
    {
        Time.BeginFrame(unscaledSeconds);
        Scenes.ApplyPendingLoad();
        Input.Poll();
        Ui.Process(Input.PointerEvents);
        Ui.Scroll(Input.Wheel);
        Lifecycle.RunPendingStarts();

        _fixedAccumulator += Time.DeltaTime;
        var steps = 0;
        while (_fixedAccumulator >= Time.FixedDeltaTime && Time.FixedDeltaTime > 0f)
        {
            _fixedAccumulator -= Time.FixedDeltaTime;
            if (++steps > MaxPhysicsStepsPerFrame)
            {
                _fixedAccumulator = 0f;
                break;
            }

            Lifecycle.RunPendingStarts();
            Callbacks.RunPhysicsStep();
            Physics.Step(Time.FixedDeltaTime);
        }

        Lifecycle.RunPendingStarts();
        Callbacks.RunFrame();
        Tasks.Pump();
        Tweens.Update();
        Callbacks.RunLateFrame();
        Destroys.Apply();
    }
}
