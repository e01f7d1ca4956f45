/*
 * Checks that spawning a tree reports the references its builder forgot: a component with such a
 * field left null logs one error and is disabled. The check runs after creation has finished for
 * the whole tree, so OnCreate methods may still fill fields in. The nested components supply the
 * cases: Wired has required and exempt fields side by side, and the others set references or add
 * components during creation.
 */
using Engine.Core;
using Engine.DI;
using Engine.Services;

namespace Engine.Tests.Core;

public class ConfiguredFieldsTests
{
    [Fact]
    public void A_missing_reference_logs_one_error_naming_the_field_and_the_object_and_the_component_stays_quiet()
    {
        using var host = TestWorlds.Host();
        var root = new GameObject("Level");
        var door = new GameObject("Door", root.Transform);
        // Only partner is set, so target is the missing one here; the other door has it the other
        // way round. The component added next nests a creation pass between the two, and both
        // errors must still appear.
        var wired = door.AddComponent<Wired>(w => w.partner = door);
        door.AddComponent<AddsAPartWhenCreated>();
        var other = new GameObject("Other Door", root.Transform);
        other.AddComponent<Wired>(w => w.target = root.Transform);

        host.World.Spawn(root);
        // Three frames give the disabled component the chance to run or to log again; neither may
        // happen.
        host.Step(3);

        Assert.Equal(
            new[]
            {
                "Wired.target is not set on 'Level/Door'; the component stays disabled.",
                "Wired.partner is not set on 'Level/Other Door'; the component stays disabled.",
            },
            host.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        Assert.False(wired.Enabled);
        Assert.Equal(0, wired.Frames);
    }

    [Fact]
    public void A_reference_of_a_base_type_is_named_with_the_concrete_type()
    {
        using var host = TestWorlds.Host();
        var go = new GameObject("Lift");
        // Both fields are declared in the base class, yet the message must carry the name of the
        // derived one.
        go.AddComponent<DerivedWired>(w => w.target = go.Transform);

        host.World.Spawn(go);

        var entry = Assert.Single(host.Log.Entries);
        Assert.Equal("DerivedWired.partner is not set on 'Lift'; the component stays disabled.", entry.Message);
    }

    /// <summary>
    /// Only references a builder must set count: ones a component or its neighbour sets while the tree is
    /// created, nullable, private and injected fields are fine, and so is a component added to a live
    /// object, whose adder configures it afterwards.
    /// </summary>
    [Fact]
    public void References_set_during_creation_optional_private_and_injected_ones_pass()
    {
        using var host = TestWorlds.Host();
        var root = new GameObject("Root");
        // The partner is left null on purpose: Neighbour, on a child object, fills it in during
        // its own OnCreate, after this component was created.
        var wired = root.AddComponent<Wired>(w => w.target = root.Transform);
        root.AddComponent<SelfWiring>();
        var child = new GameObject("Child", root.Transform);
        child.AddComponent<Neighbour>(n => n.wired = wired);
        var inactive = new GameObject("Inactive", root.Transform);
        inactive.SetActive(false);
        // Lacks its partner, but nothing is logged as long as the object is inactive.
        inactive.AddComponent<Wired>(w => w.target = root.Transform);

        host.World.Spawn(root);
        // Both fields are still null when AddComponent returns on a live object. They must be set
        // before the next step, since OnFrame dereferences them.
        var added = root.AddComponent<Wired>();
        (added.target, added.partner) = (root.Transform, root);
        host.Step(2);

        Assert.Empty(host.Log.Entries);
        Assert.True(wired.Enabled);
        Assert.True(wired.Frames > 0);
        Assert.True(added.Enabled);

        // Activation brings the postponed check at once, without a frame in between, and the
        // single entry shows that the earlier spawn logged nothing.
        inactive.SetActive(true);

        Assert.Equal(
            "Wired.partner is not set on 'Root/Inactive'; the component stays disabled.",
            Assert.Single(host.Log.Entries).Message);
    }

    private class Wired : Component
    {
        internal Transform target = null!;
        internal GameObject partner = null!;
        /// <summary>
        /// Declared nullable, so staying null is allowed.
        /// </summary>
        internal GameObject? optional = null;
        internal string label = string.Empty;

        /// <summary>
        /// Marked for injection, so filling it is not the builder's duty and the check passes over
        /// it.
        /// </summary>
        [Inject(Optional = true)]
        internal ILog injected = null!;

        private Transform _own = null!;

        public int Frames { get; private set; }

        protected internal override void OnCreate() => _own = Transform;

        protected internal override void OnFrame()
        {
            // Throws if target or partner is null, so a Wired with a missing reference must never
            // get here. The fields in the next line are only read, which null does not disturb.
            _ = target.Position + _own.Position + partner.Transform.Position;
            _ = (optional, label, injected);
            Frames++;
        }
    }

    private sealed class DerivedWired : Wired;

    private sealed class SelfWiring : Component
    {
        internal Transform self = null!;

        protected internal override void OnCreate() => self = Transform;
    }

    /// <summary>Its creation nests a pass for the part it adds, which must not cost its neighbours their check.</summary>
    private sealed class AddsAPartWhenCreated : Component
    {
        protected internal override void OnCreate() => GameObject.AddComponent<SelfWiring>();
    }

    /// <summary>Comes after the component it wires, so it proves the whole tree is created before the check.</summary>
    private sealed class Neighbour : Component
    {
        internal Wired wired = null!;

        protected internal override void OnCreate() => wired.partner = GameObject;
    }
}
