/*
 * Follows trigger contacts through their life: enter on the first step of touching, stay on later
 * ones, and one exit when the touch ends for whatever reason. Tests change shapes, bodies or
 * layers between steps, then compare the text StepAndDescribe returns, which covers only the step
 * just taken. Each touching pair gives two events, one from either side, so even an empty string
 * is a meaningful result. Rig supplies the usual zone and probe, and the theories feed it changes
 * as delegates run between two steps.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>
    /// The trigger's side comes first, then the same contact seen from the other shape.
    /// </summary>
    private const string Entered = "Enter zone>probe, Enter probe>zone";
    private const string Stayed = "Stay zone>probe, Stay probe>zone";
    private const string Exited = "Exit zone>probe, Exit probe>zone";

    /// <summary>A static trigger "zone" and a kinematic solid circle "probe", both on layer 0.</summary>
    public sealed class Rig
    {
        /// <summary>
        /// Space has an initializer, which runs before this body, so it is ready for the shapes
        /// made here.
        /// </summary>
        public Rig(Vector2 probeAt)
        {
            Zone = Space.Box(BodyKind.Static, Vector2.Zero, Vector2.One, trigger: true, name: "zone");
            // Kept as its own type, so tests can change Size and Offset and still reach the shape
            // after its body has been removed.
            ZoneShape = (PhysicsBox)Zone.Shapes[0];
            Probe = Space.CreateBody(BodyKind.Kinematic, probeAt, 0f, "probe");
            ProbeShape = Probe.AddCircle(0.25f, Vector2.Zero, false, 0, "probe");
        }

        public PhysicsSpace Space { get; } = Spaces.Create();

        public PhysicsBody Zone { get; }

        public PhysicsBox ZoneShape { get; }

        public PhysicsBody Probe { get; }

        public PhysicsCircle ProbeShape { get; }
    }

    [Fact]
    public void Contact_enters_on_its_first_step_stays_while_touching_and_exits_once()
    {
        // Starts well outside the zone, which spans -0.5..0.5, so the first log entry is empty and
        // the enter can only come from the teleport.
        var rig = new Rig(new Vector2(-3f, 0f));
        var log = new List<string> { rig.Space.StepAndDescribe() };
        rig.Probe.SetTransform(Vector2.Zero, 0f);
        log.Add(rig.Space.StepAndDescribe());
        log.Add(rig.Space.StepAndDescribe());
        log.Add(rig.Space.StepAndDescribe());
        rig.Probe.SetTransform(new Vector2(3f, 0f), 0f);
        log.Add(rig.Space.StepAndDescribe());
        log.Add(rig.Space.StepAndDescribe());

        Assert.Equal(new[] { "", Entered, Stayed, Stayed, Exited, "" }, log);
    }

    [Fact]
    public void Exits_of_a_step_come_before_its_enters()
    {
        var rig = new Rig(Vector2.Zero);
        // Created after the first zone yet found first, so only the ordering rule puts its enter last.
        var next = rig.Space.Box(BodyKind.Static, new Vector2(-2f, 0f), Vector2.One, trigger: true, name: "next");
        // Starts the contact with the first zone, so the next step has one to end as well as one
        // to begin.
        rig.Space.Step(Spaces.Dt);

        rig.Probe.SetTransform(new Vector2(-2f, 0f), 0f);

        Assert.Equal("Exit zone>probe, Exit probe>zone, Enter next>probe, Enter probe>next", rig.Space.StepAndDescribe());
        Assert.False(next.IsRemoved);
    }

    /// <summary>
    /// Each row holds a label, a change that ends the contact and one that undoes it. The probe is
    /// not teleported in any of them, so the exit must come from the change itself.
    /// </summary>
    public static IEnumerable<object[]> Interruptions()
    {
        yield return Row("the probe's shape is disabled", r => r.ProbeShape.Enabled = false, r => r.ProbeShape.Enabled = true);
        yield return Row("the zone's shape is disabled", r => r.ZoneShape.Enabled = false, r => r.ZoneShape.Enabled = true);
        yield return Row("the probe's body stops simulating", r => r.Probe.Simulated = false, r => r.Probe.Simulated = true);
        // Layer 0 still collides with itself, so restoring needs only the shape's layer and the
        // matrix entry can stay off.
        yield return Row("the probe turns to a layer the zone ignores", r =>
        {
            r.Space.Layers.SetCollision(0, 5, false);
            r.ProbeShape.Layer = 5;
        }, r => r.ProbeShape.Layer = 0);
        yield return Row("the matrix stops the layer colliding with itself", r => r.Space.Layers.SetCollision(0, 0, false), r => r.Space.Layers.SetCollision(0, 0, true));
        // Two solids make no trigger contact, even though they still overlap.
        yield return Row("the zone becomes solid", r => r.ZoneShape.IsTrigger = false, r => r.ZoneShape.IsTrigger = true);
        // Moves the box to x 2.5..3.5 while its body stays at the origin.
        yield return Row("the zone's box moves off the probe", r => r.ZoneShape.Offset = new Vector2(3f, 0f), r => r.ZoneShape.Offset = Vector2.Zero);

        // The typed parameters let the rows pass bare lambdas, which could not go straight into an
        // object array.
        static object[] Row(string name, Action<Rig> interrupt, Action<Rig> restore) => new object[] { name, interrupt, restore };
    }

    [Theory]
    [MemberData(nameof(Interruptions))]
    public void Interrupted_contact_exits_at_the_next_step_and_enters_again_when_restored(string change, Action<Rig> interrupt, Action<Rig> restore)
    {
        var rig = new Rig(Vector2.Zero);
        var log = new List<string> { rig.Space.StepAndDescribe() };
        interrupt(rig);
        log.Add(rig.Space.StepAndDescribe());
        log.Add(rig.Space.StepAndDescribe());
        restore(rig);
        log.Add(rig.Space.StepAndDescribe());
        log.Add(rig.Space.StepAndDescribe());

        // The empty third step shows that an interrupted contact does not repeat its exit, and the
        // fourth that restoring starts a new contact instead of resuming the old one.
        Assert.True(new[] { Entered, Exited, "", Entered, Stayed }.SequenceEqual(log), $"{change}: {string.Join(" | ", log)}");
    }

    public static IEnumerable<object[]> Removals()
    {
        yield return new object[] { "the probe's shape", (Action<Rig>)(r => r.ProbeShape.Remove()) };
        yield return new object[] { "the probe's body", (Action<Rig>)(r => r.Probe.Remove()) };
        yield return new object[] { "the zone's shape", (Action<Rig>)(r => r.ZoneShape.Remove()) };
        yield return new object[] { "the zone's body", (Action<Rig>)(r => r.Zone.Remove()) };
    }

    [Theory]
    [MemberData(nameof(Removals))]
    public void Removing_either_side_exits_once_at_the_next_step(string removed, Action<Rig> remove)
    {
        var rig = new Rig(Vector2.Zero);
        rig.Space.Step(Spaces.Dt);

        remove(rig);
        // Removing again must do nothing: no exception and no second exit.
        remove(rig);
        // The elements are evaluated from left to right, so the first is the step right after the
        // removal.
        var log = new[] { rig.Space.StepAndDescribe(), rig.Space.StepAndDescribe() };

        Assert.True(new[] { Exited, "" }.SequenceEqual(log), $"{removed}: {string.Join(" | ", log)}");
        // Holds for the body rows too, so removing a body marks its shapes as removed.
        Assert.True(rig.ProbeShape.IsRemoved || rig.ZoneShape.IsRemoved);
    }

    /// <summary>
    /// Each edit leaves the two shapes overlapping. The smallest probe, radius 0.1, is still at the
    /// zone's centre, and layer 4 collides with layer 0 by default.
    /// </summary>
    public static IEnumerable<object[]> Edits()
    {
        yield return new object[] { "the zone grows", (Action<Rig>)(r => r.ZoneShape.Size = new Vector2(3f, 3f)) };
        yield return new object[] { "the zone's box shifts a little", (Action<Rig>)(r => r.ZoneShape.Offset = new Vector2(0.2f, 0f)) };
        yield return new object[] { "the probe shrinks", (Action<Rig>)(r => r.ProbeShape.Radius = 0.1f) };
        yield return new object[] { "the probe turns to another colliding layer", (Action<Rig>)(r => r.ProbeShape.Layer = 4) };
        yield return new object[] { "the probe's body turns dynamic", (Action<Rig>)(r => r.Probe.Kind = BodyKind.Dynamic) };
    }

    [Theory]
    [MemberData(nameof(Edits))]
    public void Editing_a_shape_that_still_overlaps_keeps_the_contact(string edit, Action<Rig> apply)
    {
        var rig = new Rig(Vector2.Zero);
        // Without this the row that turns the probe dynamic would also let it fall.
        rig.Probe.GravityScale = 0f;
        rig.Space.Step(Spaces.Dt);

        apply(rig);

        // An edit may make the space look at the pair again, but that must not show as an exit
        // followed by an enter.
        Assert.True(rig.Space.StepAndDescribe() == Stayed, edit);
    }

    /// <summary>
    /// The columns are the trigger's kind, the other body's kind, whether the other is a trigger
    /// too, and whether the pair is reported. Two static bodies are not, with or without a second
    /// trigger.
    /// </summary>
    [Theory]
    [InlineData(BodyKind.Static, BodyKind.Dynamic, false, true)]
    [InlineData(BodyKind.Static, BodyKind.Kinematic, false, true)]
    [InlineData(BodyKind.Kinematic, BodyKind.Static, false, true)]
    [InlineData(BodyKind.Dynamic, BodyKind.Static, false, true)]
    [InlineData(BodyKind.Kinematic, BodyKind.Kinematic, false, true)]
    [InlineData(BodyKind.Static, BodyKind.Dynamic, true, true)]
    [InlineData(BodyKind.Static, BodyKind.Static, false, false)]
    [InlineData(BodyKind.Static, BodyKind.Static, true, false)]
    public void Trigger_reports_a_pair_once_when_at_least_one_body_can_move(BodyKind triggerKind, BodyKind otherKind, bool otherIsTrigger, bool reported)
    {
        var space = Spaces.Create();
        // Gravity is off for both, so a dynamic body does not begin to drop out of the quarter
        // overlap.
        space.Box(triggerKind, Vector2.Zero, Vector2.One, trigger: true, name: "zone").GravityScale = 0f;
        space.Box(otherKind, new Vector2(0.5f, 0.5f), Vector2.One, trigger: otherIsTrigger, name: "other").GravityScale = 0f;

        var events = space.StepAndDescribe();

        // Two events even when both shapes are triggers, not two for each trigger.
        Assert.Equal(reported ? 2 : 0, space.Contacts.Count);
        // With two triggers either may be listed first, so both orders are accepted.
        Assert.Equal(reported, events.Contains("Enter zone>other") || events.Contains("Enter other>zone"));
    }

    [Fact]
    public void Shapes_of_one_body_never_contact_each_other()
    {
        var space = Spaces.Create();
        var body = space.CreateBody(BodyKind.Dynamic, Vector2.Zero, 0f, "character");
        body.GravityScale = 0f;
        body.AddBox(Vector2.One, Vector2.Zero, false, 0, "solid");
        // Overlaps the lower edge of the solid box, spanning y -0.6..-0.4, so silence is due to
        // the shared body and not to distance.
        body.AddBox(new Vector2(0.8f, 0.2f), new Vector2(0f, -0.5f), true, 0, "feet");

        Assert.Equal("", space.StepAndDescribe());
    }

    /// <summary>
    /// The character's feet trigger over a passing platform, and the character's box under a platform's
    /// trigger: the platform is teleported every step and the contact must follow it in that same step.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Contact_follows_a_kinematic_platform_moved_by_set_transform(bool triggerOnPlatform)
    {
        var space = Spaces.Create();
        var character = space.CreateBody(BodyKind.Dynamic, new Vector2(0f, 1f), 0f, "character");
        character.GravityScale = 0f;
        character.AddBox(Vector2.One, Vector2.Zero, false, 0, "character");
        var platform = space.CreateBody(BodyKind.Kinematic, new Vector2(-5f, 0.05f), 0f, "platform");
        // Spans y -0.05..0.15, below the character's box, which begins at 0.5, so the two solids
        // do not meet.
        platform.AddBox(new Vector2(2f, 0.2f), Vector2.Zero, false, 0, "platform");
        if (triggerOnPlatform)
        {
            // Spans y 0.4..0.6, reaching into the character's box.
            platform.AddBox(new Vector2(2f, 0.2f), new Vector2(0f, 0.45f), true, 0, "platform trigger");
        }
        else
        {
            // Spans y 0.1..0.5, reaching into the platform's top.
            character.AddBox(new Vector2(0.8f, 0.4f), new Vector2(0f, -0.7f), true, 0, "feet");
        }

        var enters = new List<int>();
        var exits = new List<int>();
        for (var k = 1; k <= 40; k++)
        {
            platform.SetTransform(new Vector2(-5f + 0.3f * k, 0.05f), 0f);
            space.Step(Spaces.Dt);
            // Keeps only the trigger's side of each pair, so one contact adds one step number.
            enters.AddRange(space.Contacts.Where(c => c.Kind == ContactKind.Enter && c.Shape.IsTrigger).Select(_ => k));
            exits.AddRange(space.Contacts.Where(c => c.Kind == ContactKind.Exit && c.Shape.IsTrigger).Select(_ => k));
        }

        // The boxes overlap in height; across, they reach 1.5 (or 1.4) plus their thin skins, so the platform
        // overlaps from x = -1.4 (step 12) to x = 1.3 (step 21).
        Assert.Equal(new[] { 12 }, enters);
        // At step 22 the platform is at x 1.6, beyond the reach of either variant.
        Assert.Equal(new[] { 22 }, exits);
        // Compared exactly: with gravity off and no solid contact, nothing may push the character.
        Assert.Equal(new Vector2(0f, 1f), character.Position);
    }

    /// <summary>
    /// The last value is the gravity scale, and it also picks the start: 0 means thrown from the
    /// left, 1 means dropped from above.
    /// </summary>
    public static IEnumerable<object[]> SolverMoves()
    {
        yield return new object[] { "a kinematic probe with a velocity", BodyKind.Kinematic, 0f };
        yield return new object[] { "a dynamic probe thrown sideways", BodyKind.Dynamic, 0f };
        yield return new object[] { "a dynamic probe falling", BodyKind.Dynamic, 1f };
    }

    /// <summary>Bodies the solver moves are never teleported, yet their contacts must begin and end on time.</summary>
    [Theory]
    [MemberData(nameof(SolverMoves))]
    public void A_probe_moved_by_the_solver_alone_enters_and_exits(string moved, BodyKind kind, float gravityScale)
    {
        var rig = new Rig(new Vector2(-1f, 0f));
        rig.Probe.Kind = kind;
        rig.Probe.GravityScale = gravityScale;
        // Speed 10 is 0.2 a step, so the throw covers the 1.75 units from x -1 to past the zone in
        // about nine steps. The fall needs the same distance and takes about 21, which is why 25
        // are run.
        rig.Probe.Velocity = gravityScale == 0f ? new Vector2(10f, 0f) : Vector2.Zero;
        // Placed before the first step; after that only the solver moves the probe.
        rig.Probe.SetTransform(gravityScale == 0f ? new Vector2(-1f, 0f) : new Vector2(0f, 1f), 0f);

        // Quiet steps and stays are dropped, leaving just the changes; a contact that flickered
        // would leave more than two entries.
        var log = Enumerable.Range(0, 25).Select(_ => rig.Space.StepAndDescribe()).Where(e => e != "" && e != Stayed).ToList();

        Assert.True(new[] { Entered, Exited }.SequenceEqual(log), $"{moved}: {string.Join(" | ", log)}");
    }

    [Fact]
    public void A_probe_that_turns_static_inside_a_static_zone_exits_and_enters_when_it_can_move_again()
    {
        var rig = new Rig(Vector2.Zero);
        var log = new List<string> { rig.Space.StepAndDescribe() };
        // The shapes still overlap, but a pair of static bodies is not reported, so the contact
        // ends as if they had parted.
        rig.Probe.Kind = BodyKind.Static;
        log.Add(rig.Space.StepAndDescribe());
        log.Add(rig.Space.StepAndDescribe());
        rig.Probe.Kind = BodyKind.Kinematic;
        log.Add(rig.Space.StepAndDescribe());

        Assert.Equal(new[] { Entered, Exited, "", Entered }, log);
    }

    /// <summary>Enters and stays come in the order the triggers' bodies were made, whichever contact began first.</summary>
    [Fact]
    public void Pairs_are_reported_in_the_order_of_their_triggers_bodies()
    {
        var rig = new Rig(new Vector2(-3f, 0f));
        rig.Space.Box(BodyKind.Static, new Vector2(-3f, 0f), Vector2.One, trigger: true, name: "left");
        // Placed out of reach: the probe's top is at 0.25 and this zone begins at 0.5, so it must
        // not appear in the reports.
        rig.Space.Box(BodyKind.Static, new Vector2(-3f, 1f), Vector2.One, trigger: true, name: "above");

        var first = rig.Space.StepAndDescribe();
        // The probe now spans x -2.5..-2, touching the edge of "left", while the offset below
        // brings "zone" over it at -2.5..-1.5.
        rig.Probe.SetTransform(new Vector2(-2.25f, 0f), 0f);
        rig.ZoneShape.Offset = new Vector2(-2f, 0f);
        var second = rig.Space.StepAndDescribe();
        var third = rig.Space.StepAndDescribe();

        Assert.Equal("Enter left>probe, Enter probe>left", first);
        // "zone" was made before "left", so its new contact is listed ahead of the older one: the
        // order of bodies decides, not the age of the contact or whether it is an enter or a stay.
        Assert.Equal("Enter zone>probe, Enter probe>zone, Stay left>probe, Stay probe>left", second);
        Assert.Equal("Stay zone>probe, Stay probe>zone, Stay left>probe, Stay probe>left", third);
    }

    /// <summary>The contacts of a step cost what moved, not how many triggers the space holds.</summary>
    [Fact]
    public void A_step_looks_only_at_the_shapes_that_moved_or_changed()
    {
        var rig = new Rig(Vector2.Zero);
        for (var i = 0; i < 30; i++)
        {
            rig.Space.Box(BodyKind.Static, new Vector2(5f + 2f * i, 0f), Vector2.One, trigger: true, name: "far zone");
        }

        rig.Space.Step(Spaces.Dt);
        var still = rig.Space.StepAndDescribe();
        // Read before the next step, which gives the counter a new value.
        var lookedAtStill = rig.Space.ShapesLookedAt;
        rig.Probe.SetTransform(new Vector2(0.1f, 0f), 0f);
        var moved = rig.Space.StepAndDescribe();

        // With nothing moved no shape is looked at, yet the lasting contact is still reported.
        Assert.Equal((Stayed, 0), (still, lookedAtStill));
        // Only the probe is looked at, not the zone it touches or the 30 far ones.
        Assert.Equal((Stayed, 1), (moved, rig.Space.ShapesLookedAt));
    }
}
