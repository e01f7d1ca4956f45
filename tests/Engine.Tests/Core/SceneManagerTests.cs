/*
 * Covers the world's scene manager, injection into scene objects and lookup by type. LoadScene
 * only queues a request and the next Step performs it, so results are checked after a step. A
 * SceneDefinition pairs a name with a delegate that builds the objects, and a scene is loaded by
 * name or by its index in registration order. ServiceInstaller binds a ProjectService, and
 * Consumer shows whether and when it was injected.
 */
using Engine.Core;
using Engine.DI;

namespace Engine.Tests.Core;

public class SceneManagerTests
{
    [Fact]
    public void Loading_a_scene_destroys_scene_objects_and_keeps_persistent_ones()
    {
        using var host = TestWorlds.Host();
        var world = host.World;
        world.Scenes.Register(new SceneDefinition("a", s => s.Add("from a").AddComponent<Recorder>()));
        world.Scenes.Register(new SceneDefinition("b", s => s.Add("from b").AddComponent<Recorder>()));
        var keeper = world.SpawnPersistent(new GameObject("keeper"));

        world.Scenes.LoadScene("a");
        host.Step();
        var fromA = world.Objects.Single(o => o.Name == "from a");
        // Index 1 is the second scene registered, "b".
        world.Scenes.LoadScene(1);
        host.Step();

        Assert.True(fromA.IsDestroyed);
        // The order counts here: the persistent object was spawned before the scenes were loaded
        // and stays at the front.
        Assert.Equal(new[] { "keeper", "from b" }, world.Objects.Select(o => o.Name));
        Assert.False(keeper.IsDestroyed);
        Assert.Equal("b", world.Scenes.ActiveSceneName);
    }

    /// <summary>The manager kept one pending load, so a second request in a frame replaced the first.</summary>
    [Fact]
    public void Every_load_requested_in_a_frame_is_performed_in_order_at_the_boundary()
    {
        using var host = TestWorlds.Host();
        var world = host.World;
        var built = new List<string>();
        foreach (var name in new[] { "a", "b" })
        {
            world.Scenes.Register(new SceneDefinition(name, s =>
            {
                built.Add(name);
                s.Add("from " + name);
            }));
        }

        var loaded = new List<int>();
        world.Scenes.SceneLoaded += loaded.Add;

        // With "a" registered as 0 and "b" as 1, the queue is b, a, b. The repeated request for
        // "b" is not merged with the first.
        world.Scenes.LoadScene(1);
        world.Scenes.LoadScene("a");
        world.Scenes.LoadScene(1);
        host.Step();

        Assert.Equal(new[] { "b", "a", "b" }, built);
        Assert.Equal(new[] { 1, 0, 1 }, loaded);
        Assert.Equal("b", world.Scenes.ActiveSceneName);
        // All three scenes were built, but a load clears the objects of the scene before it, so a
        // single "from b" is left.
        Assert.Equal(new[] { "from b" }, world.Objects.Select(o => o.Name));
        // One more step shows the queue was emptied: the count of builds stays at 3.
        host.Step();
        Assert.Equal(3, built.Count);
    }

    [Fact]
    public void A_load_requested_while_a_scene_is_created_waits_for_the_next_boundary()
    {
        using var host = TestWorlds.Host();
        var world = host.World;
        // The builder asks for "next" while "boot" is still being loaded. Were the queue drained
        // to the end within one step, "next" would already be active at the first check.
        world.Scenes.Register(new SceneDefinition("boot", s => world.Scenes.LoadScene("next")));
        world.Scenes.Register(new SceneDefinition("next", s => { }));

        world.Scenes.LoadScene("boot");
        host.Step();
        Assert.Equal("boot", world.Scenes.ActiveSceneName);

        host.Step();
        Assert.Equal("next", world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Scene_objects_are_injected_from_the_scene_and_the_project_context()
    {
        using var host = TestWorlds.Host();
        var world = host.World;
        var service = new ProjectService();
        var persistent = new GameObject("project");
        // The installer's object is spawned before the scene loads, so the binding exists when the
        // scene's objects are injected.
        persistent.AddComponent<ServiceInstaller>(i => i.Service = service);
        world.SpawnPersistent(persistent);
        Consumer? consumer = null;
        // The builder runs inside Step, not at registration, so consumer is null until the scene
        // has loaded.
        world.Scenes.Register(new SceneDefinition("s", s => consumer = s.Add("consumer").AddComponent<Consumer>()));

        world.Scenes.LoadScene(0);
        host.Step();

        Assert.Same(service, consumer!.Injected);
        // SeenWhenEnabled is taken in OnEnabled, which proves that injection comes before the
        // enable callback. The check on Injected alone would also pass if it came later.
        Assert.Same(service, consumer.SeenWhenEnabled);
    }

    [Fact]
    public void Objects_instantiated_from_templates_are_not_injected()
    {
        using var host = TestWorlds.Host();
        var world = host.World;
        var persistent = new GameObject("project");
        persistent.AddComponent<ServiceInstaller>(i => i.Service = new ProjectService());
        world.SpawnPersistent(persistent);

        // The service is bound by the installer as in the injection test, so a null field means
        // that Instantiate does not inject, not that nothing was there to inject.
        var copy = world.Instantiate(new Template("t", () =>
        {
            var go = new GameObject("copy");
            go.AddComponent<Consumer>();
            return go;
        }));

        Assert.Null(copy.GetComponent<Consumer>()!.Injected);
    }

    [Fact]
    public void Find_object_of_type_skips_inactive_objects()
    {
        using var host = TestWorlds.Host();
        var hidden = new GameObject("hidden");
        hidden.AddComponent<Consumer>();
        hidden.SetActive(false);
        var shown = new GameObject("shown");
        var wanted = shown.AddComponent<Consumer>();
        // The inactive object is spawned first, so a search that took the first Consumer
        // regardless of activity would return the wrong one.
        host.World.Spawn(hidden);
        host.World.Spawn(shown);

        Assert.Same(wanted, host.World.FindObjectOfType<Consumer>());
    }

    public sealed class ProjectService
    {
    }

    public sealed class ServiceInstaller : Installer
    {
        public ProjectService Service { get; set; } = null!;

        /// <summary>
        /// The type argument is inferred from the property, so the instance is bound under
        /// ProjectService. Service must be set before the bindings are installed.
        /// </summary>
        public override void InstallBindings(DiContainer container) => container.BindInstance(Service);
    }

    public sealed class Consumer : Component
    {
        [Inject]
        private ProjectService? _service = null;

        public ProjectService? Injected => _service;

        public ProjectService? SeenWhenEnabled { get; private set; }

        protected internal override void OnEnabled() => SeenWhenEnabled = _service;
    }
}
