/*
 * Checks DiContainer: BindInstance stores an object under a type, Resolve and TryResolve look that
 * type up in the container and then in its parents, and Inject supplies the members marked with
 * Inject. The private classes at the end are targets shaped for one rule or another, such as
 * inherited private members, a missing setter or a method that throws. Their names and member
 * names are part of the expected error texts, so renaming them breaks tests.
 */
using Engine.DI;

namespace Engine.Tests.DI;

public class DiContainerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so these are fresh every time.
    /// Tests compare them with Assert.Same, because the very object that was bound has to arrive.
    /// </summary>
    private readonly Pouch _pouch = new();
    private readonly Settings _settings = new();

    [Fact]
    public void Inject_fills_fields_and_properties_then_calls_methods_with_resolved_parameters()
    {
        var container = new DiContainer();
        container.BindInstance(_pouch);
        container.BindInstance(_settings);
        var panel = new LosePanel();

        container.Inject(panel);

        Assert.Same(_pouch, panel.Pouch);
        Assert.Same(_settings, panel.SettingsProperty);
        // Its type is bound and it has a setter, but without the attribute it must stay null.
        Assert.Null(panel.NotMarked);
        // Construct records whether the field was set when it ran, which proves that fields are
        // filled before methods are called. The one-element list also shows it was called once.
        Assert.Equal(new[] { "Construct saw pouch set: True" }, panel.Calls);
        Assert.Same(_settings, panel.ConstructedWith);
    }

    [Fact]
    public void Inject_reaches_private_members_of_base_types()
    {
        var container = new DiContainer();
        container.BindInstance(_pouch);
        container.BindInstance(_settings);
        var panel = new WinPanel();

        container.Inject(panel);

        // The field is private to PanelBase, and reflection on WinPanel does not return private
        // members of a base, so Inject has to visit the base type as well.
        Assert.Same(_pouch, panel.BasePouch);
        Assert.Same(_settings, panel.BaseConstructedWith);
        Assert.Same(_settings, panel.OwnSettings);
    }

    [Fact]
    public void Lookups_fall_back_to_the_parent_and_a_child_binding_hides_the_parents()
    {
        var project = new DiContainer();
        project.BindInstance(_pouch);
        project.BindInstance(_settings);
        // Settings is bound in both containers and Pouch only in the project, so one injection
        // shows both the hiding and the fallback.
        var scene = new DiContainer(project);
        var sceneSettings = new Settings();
        scene.BindInstance(sceneSettings);
        var panel = new LosePanel();

        scene.Inject(panel);

        Assert.Same(_pouch, panel.Pouch);
        Assert.Same(sceneSettings, panel.SettingsProperty);
        Assert.Same(_pouch, scene.Resolve<Pouch>());
        // Lookups go from child to parent only: the scene's binding does not affect what the
        // project resolves.
        Assert.Same(_settings, project.Resolve(typeof(Settings)));
    }

    /// <summary>
    /// A row holds a target, the bindings to make and the exact message. In the second row both
    /// SettingsProperty and Construct lack Settings, and the property is named because properties
    /// come before methods. A method is reported with its parameter, and an inherited member with
    /// the type that declares it.
    /// </summary>
    public static TheoryData<object, Action<DiContainer>, string> MissingServices => new()
    {
        { new LosePanel(), c => c.BindInstance(new Settings()), "No service of type Pouch is bound, wanted by LosePanel.pouch." },
        { new LosePanel(), c => c.BindInstance(new Pouch()), "No service of type Settings is bound, wanted by LosePanel.SettingsProperty." },
        { new OnlyMethod(), _ => { }, "No service of type Settings is bound, wanted by OnlyMethod.Construct(settings)." },
        { new WinPanel(), c => c.BindInstance(new Settings()), "No service of type Pouch is bound, wanted by WinPanel.basePouch (declared on PanelBase)." },
    };

    [Theory]
    [MemberData(nameof(MissingServices))]
    public void Missing_service_names_its_type_and_the_member_that_wanted_it(
        object target, Action<DiContainer> bind, string message)
    {
        var container = new DiContainer();
        bind(container);

        var error = Assert.Throws<InvalidOperationException>(() => container.Inject(target));

        Assert.Equal(message, error.Message);
    }

    [Fact]
    public void Missing_service_found_nowhere_up_the_chain_fails_resolve_and_try_resolve()
    {
        // Both containers are empty, so the search passes through the parent before it fails. The
        // message has no "wanted by" part, since Resolve was called directly and not for a member.
        var scene = new DiContainer(new DiContainer());

        var error = Assert.Throws<InvalidOperationException>(() => scene.Resolve<Pouch>());

        Assert.Equal("No service of type Pouch is bound.", error.Message);
        Assert.False(scene.TryResolve<Pouch>(out _));
    }

    [Fact]
    public void TryResolve_finds_a_service_bound_under_an_interface()
    {
        var container = new DiContainer();
        // The explicit type argument matters: left to inference, the instance would be bound under
        // Pouch.
        container.BindInstance<IWallet>(_pouch);

        Assert.True(container.TryResolve<IWallet>(out var wallet));
        Assert.Same(_pouch, wallet);
        // Only the type given at binding is a key, so the concrete type is not found although the
        // instance is a Pouch.
        Assert.False(container.TryResolve<Pouch>(out _));
    }

    [Fact]
    public void Binding_a_type_twice_in_one_container_is_an_error_naming_the_type()
    {
        var container = new DiContainer();
        container.BindInstance(_pouch);

        var error = Assert.Throws<InvalidOperationException>(() => container.BindInstance(new Pouch()));

        Assert.Contains("Pouch", error.Message);
        // The rejected second binding must leave the first one in place.
        Assert.Same(_pouch, container.Resolve<Pouch>());
    }

    [Fact]
    public void Binding_an_instance_of_the_wrong_type_is_rejected()
    {
        // This overload takes the type as a value, so the compiler cannot catch the mismatch and
        // the container has to check it at run time.
        Assert.Throws<ArgumentException>(() => new DiContainer().BindInstance(typeof(Pouch), new Settings()));
    }

    [Fact]
    public void Optional_members_stay_untouched_when_nothing_is_bound()
    {
        var target = new OptionalWanter();

        new DiContainer().Inject(target);

        Assert.Null(target.Settings);
        Assert.False(target.Constructed);
        // The same target is injected a second time, now with Settings bound. Optional changes
        // only what happens when a service is missing; one that is bound is still supplied.
        var bound = new DiContainer();
        bound.BindInstance(_settings);
        bound.Inject(target);
        Assert.Same(_settings, target.Settings);
        Assert.True(target.Constructed);
    }

    private sealed class OptionalWanter
    {
        [Inject(Optional = true)]
        public Settings? Settings = null;

        public bool Constructed { get; private set; }

        [Inject(Optional = true)]
        private void Construct(Settings settings) => Constructed = settings is not null;
    }

    [Fact]
    public void Marked_property_without_a_setter_is_reported_by_name()
    {
        var container = new DiContainer();
        container.BindInstance(_pouch);

        // Pouch is bound, so the error can only come from the missing setter.
        var error = Assert.Throws<InvalidOperationException>(() => container.Inject(new ReadOnlyProperty()));

        Assert.Contains("ReadOnlyProperty.Pouch", error.Message);
    }

    [Fact]
    public void Exception_of_an_injected_method_reaches_the_caller_unwrapped()
    {
        var container = new DiContainer();
        container.BindInstance(_settings);

        // Invoking a method through reflection normally wraps its exception in a
        // TargetInvocationException. Assert.Throws demands the exact type, so a wrapped
        // FormatException would fail here.
        Assert.Throws<FormatException>(() => container.Inject(new ThrowingConstruct()));
    }

    private interface IWallet;

    private sealed class Pouch : IWallet;

    private sealed class Settings;

    private sealed class LosePanel
    {
        [Inject] private Pouch pouch = null!;

        public Settings? NotMarked { get; set; }

        /// <summary>
        /// The setter is private, so injection must be able to use a setter that is not public.
        /// </summary>
        [Inject] public Settings? SettingsProperty { get; private set; }

        public Pouch Pouch => pouch;

        public List<string> Calls { get; } = new();

        public Settings? ConstructedWith { get; private set; }

        [Inject]
        private void Construct(Settings settings)
        {
            // Must read the field at the moment of the call; checked after Inject returns, it
            // would say nothing about the order.
            Calls.Add($"Construct saw pouch set: {pouch is not null}");
            ConstructedWith = settings;
        }
    }

    private class PanelBase
    {
        [Inject] private Pouch basePouch = null!;

        public Pouch BasePouch => basePouch;

        public Settings? BaseConstructedWith { get; private set; }

        [Inject]
        private void Construct(Settings settings) => BaseConstructedWith = settings;
    }

    private sealed class WinPanel : PanelBase
    {
        [Inject] private Settings ownSettings = null!;

        public Settings OwnSettings => ownSettings;
    }

    /// <summary>
    /// Has no marked field or property that could fail first, so the error has to name the method's
    /// parameter.
    /// </summary>
    private sealed class OnlyMethod
    {
        [Inject]
        public void Construct(Settings settings)
        {
        }
    }

    private sealed class ReadOnlyProperty
    {
        [Inject] public Pouch? Pouch { get; }
    }

    private sealed class ThrowingConstruct
    {
        [Inject]
        private void Construct(Settings settings) => throw new FormatException("bad layout");
    }
}
