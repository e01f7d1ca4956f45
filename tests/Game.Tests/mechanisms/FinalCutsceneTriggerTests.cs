/*
 * Checks that the last level's trigger reacts to the character once, in a fixed order, and ignores
 * other bodies. The constructor builds the stage with the trigger in its level and then attaches
 * the event log, into which the trigger's two operations also write, so one list shows the order
 * of operations and game events. Tests walk the character by holding keys, or place a crate inside
 * the trigger.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;

namespace Game.Tests.Mechanisms;

/// <summary>
/// The final trigger three units right of a character standing on the stage's ground, with two scene
/// operations that note themselves among the last level's events.
/// </summary>
[Collection(CharacterCollection.Name)]
public sealed class FinalCutsceneTriggerTests : IDisposable
{
    private static readonly Vector2 TriggerCentre = new(3f, 1f);

    private readonly CharacterStage _stage;
    private readonly LastLevelEvents _events;
    private GameObject _trigger = null!;

    public FinalCutsceneTriggerTests()
    {
        // The operations are created while the stage is starting, but the log needs the finished
        // stage's world. They therefore capture this variable, which is filled afterwards; the
        // trigger must not fire before that assignment.
        LastLevelEvents? events = null;
        _stage = CharacterStage.Start(new Vector3(0f, 0.65f, 0f), level: level =>
        {
            CharacterStage.StandardGround(level);
            _trigger = FinalTriggerObject.Build(
                "final trigger",
                new Vector2(1f, 2f),
                new Action[] { () => events!.Note("camera"), () => events!.Note("cutscene") });
            _trigger.Transform.SetParent(level, keepWorld: false);
            _trigger.Transform.LocalPosition = new Vector3(TriggerCentre, 0f);
        });
        _events = events = new LastLevelEvents(_stage.World);
    }

    public void Dispose()
    {
        // The log goes first because it was built on the stage's world.
        _events.Dispose();
        _stage.Dispose();
    }

    /// <summary>
    /// Takes the trigger switching itself off as the sign that it fired, and limits the walk to 240
    /// frames.
    /// </summary>
    private void WalkIntoTheTrigger() => _stage.Hold(Key.D, () => !_trigger.ActiveSelf, maxFrames: 240);

    [Fact]
    public void Character_walking_in_runs_the_scene_operations_then_starts_the_final_scene_locked_and_switches_the_trigger_off()
    {
        WalkIntoTheTrigger();

        Assert.Equal(new[] { "camera", "cutscene", "final scene" }, _events.Names);
        Assert.False(_trigger.ActiveSelf);
        Assert.True(_stage.Movement.IsInputLocked);
    }

    [Fact]
    public void Trigger_fires_once_however_often_the_character_comes_back()
    {
        WalkIntoTheTrigger();
        // Firing locked the input, so without unlocking it the held keys could not move the
        // character.
        _stage.Movement.LockInput(false);

        // Each round goes left of 1 and then right of 5, crossing the trigger at 3 in both
        // directions.
        for (var i = 0; i < 2; i++)
        {
            _stage.Hold(Key.A, () => _stage.Position.X < 1f, maxFrames: 240);
            _stage.Hold(Key.D, () => _stage.Position.X > 5f, maxFrames: 240);
        }

        Assert.True(_stage.Position.X > 5f);
        Assert.Equal(1, _events.Count("final scene"));
        Assert.Equal(1, _events.Count("camera"));
    }

    [Theory]
    [InlineData("Movable")]
    [InlineData("Player")]
    public void Bodies_without_the_character_hub_do_not_fire_it(string tag)
    {
        var crate = new GameObject("crate") { Tag = tag };
        crate.Transform.Position = new Vector3(TriggerCentre, 0f);
        crate.AddComponent<Rigidbody2D>(b => b.Kind = BodyKind.Kinematic);
        crate.AddComponent<BoxCollider>(c => c.Size = new Vector2(0.5f, 0.5f));
        var contacts = crate.AddComponent<ContactRecorder>();
        _stage.World.Spawn(crate);

        _stage.Host.Step(10);

        // Proves that the crate really touched the trigger, so the empty log below means it was
        // ignored, not missed. The "Player" case shows that the tag alone is not enough.
        Assert.Contains(contacts.Entered, c => c.GameObject == _trigger);
        Assert.Empty(_events.Heard);
        Assert.True(_trigger.ActiveSelf);
    }
}
