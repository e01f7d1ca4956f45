/*
 * Places triggers, doors, platforms and portals around a character on a CharacterStage, lets the
 * headless host run and reads health, input lock, parent and panels. The level is handed over as
 * an action that runs while the scene loads, so tests capture the objects they need later in
 * locals, or build them beforehand. Each test disposes its stage, which takes the character's
 * handlers off the static events. Frames last 1/60 second; tests wait by frames, by seconds or
 * until a condition holds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Mechanisms;

/// <summary>What the character's contacts do on the stage: the goal pool, spikes, doors and moving platforms.</summary>
[Collection(CharacterCollection.Name)]
public class PlayerContactTests
{
    /// <summary>
    /// The centre rests 0.6 above the ground, so the character starts 0.05 above its standing
    /// height and drops onto it.
    /// </summary>
    private static readonly Vector3 OnGround = new(0f, 0.65f, 0f);
    /// <summary>
    /// Centred at height 0.6 this spans −0.5 to 0.5 across and −0.1 to 1.3 upwards, so a character
    /// that stands at the origin is inside from the start.
    /// </summary>
    private static readonly Vector2 AroundTheCharacter = new(1f, 1.4f);

    /// <summary>
    /// The object that add returns is dropped here; a test that needs it later captures it inside
    /// its own function.
    /// </summary>
    private static Action<Transform> GroundWith(Func<Transform, GameObject> add) => level =>
    {
        CharacterStage.StandardGround(level);
        add(level);
    };

    // Walls hold the character whichever way it faces, so it can turn back on this floor.
    private static Action<Transform> WallFloorWith(Func<Transform, GameObject> add) => level =>
    {
        CharacterStage.Block(level, GameLayers.Wall, -20f, 20f, -0.5f, 0f);
        add(level);
    };

    /// <summary>
    /// The ground has a gap from −3 to 3 that a door six wide fills exactly; the floor at −6
    /// catches whatever falls through. The door was placed in world space before the level existed,
    /// so it keeps its world position when it gets its parent.
    /// </summary>
    private static Action<Transform> FloorWithDoor(GameObject door) => level =>
    {
        CharacterStage.Block(level, GameLayers.BlackGround, -20f, -3f, -0.5f, 0f);
        CharacterStage.Block(level, GameLayers.BlackGround, 3f, 20f, -0.5f, 0f);
        CharacterStage.Block(level, GameLayers.Wall, -20f, 20f, -6.5f, -6f);
        door.Transform.SetParent(level, keepWorld: true);
    };

    private static GameObject DoorAt(Vector2 centre, Vector2 size, bool movingAtStart = false)
    {
        var door = DoorObject.Build("door", size, d =>
        {
            d.offset = 0.3f;
            d.speed = 1f;
            d.axis = Axis.Y;
            d.enabledAtStart = movingAtStart;
        });
        door.Transform.Position = new Vector3(centre, 0f);
        return door;
    }

    /// <summary>
    /// The Door and DoorCollision rows show that a tag alone takes no health; the doors that hurt
    /// in the tests below carry the Door component.
    /// </summary>
    [Theory]
    [InlineData("Jacuzzi", 6, true)]
    [InlineData("Untagged", 6, false)]
    [InlineData("Door", 6, false)]
    [InlineData("DoorCollision", 6, false)]
    public void Standing_in_a_tagged_trigger_acts_on_entry_only(string tag, int health, bool wins)
    {
        using var stage = CharacterStage.Start(OnGround, level: GroundWith(level => CharacterStage.Trigger(level, tag, new Vector2(0f, 0.6f), AroundTheCharacter)));

        stage.Host.StepSeconds(2f);

        Assert.Equal(health, stage.Health.CurrentHealth);
        Assert.Equal(health, stage.FullHearts);
        Assert.True(stage.View.Enabled);
        Assert.Equal(wins, stage.Movement.IsInputLocked);
        Assert.Equal(wins, stage.WinShown.ActiveSelf);
        Assert.Equal(wins ? 1 : 0, stage.WinsRecorded);
        Assert.Null(stage.Player.Transform.Parent);
    }

    /// <summary>A respawn onto spikes does not leave the character standing on them alive for good.</summary>
    [Fact]
    public void A_character_respawned_onto_spikes_is_hurt_once_its_invulnerability_ends()
    {
        using var stage = CharacterStage.Start(OnGround, level: GroundWith(level => CharacterStage.Trigger(level, Tags.Spike, new Vector2(0f, 0.6f), AroundTheCharacter)));
        // A hit takes 3 of the 6 hearts. The second lands as soon as the protection after the
        // first has ended, so both fit into 1.2 seconds.
        stage.Host.StepSeconds(1.2f);
        Assert.True(stage.Health.IsDied);
        stage.Lose.Respawn();
        Assert.Equal(CharacterBuilder.MaxHealth, stage.Health.CurrentHealth);

        // Protection lasts longer after a respawn than after a hit: health is still full at 1.3
        // seconds, and one hit has landed by 1.8.
        stage.Host.StepSeconds(1.3f);
        Assert.Equal(CharacterBuilder.MaxHealth, stage.Health.CurrentHealth);
        stage.Host.StepSeconds(0.5f);
        Assert.Equal(CharacterBuilder.MaxHealth - 3, stage.Health.CurrentHealth);
    }

    /// <summary>The character touches the spikes with its body and its trigger at once, and still dies once.</summary>
    /// <summary>
    /// A collider over the character's body and trigger touches it twice; one that reaches the body only, beside
    /// a trigger narrowed for the test, touches it once. That single contact still wins, hurts or offers its
    /// portal, and its end withdraws the offer.
    /// </summary>
    [Theory]
    [InlineData("Jacuzzi")]
    [InlineData("Spike")]
    [InlineData("Portal")]
    public void A_collider_touching_the_character_once_acts_and_its_exit_ends_a_portal_offer(string kind)
    {
        // The sliver is 0.1 wide and centred 0.05 inside the body's side, so it covers the
        // outermost 0.1 of the body. The character's trigger, narrowed to 0.2 by 0.2, ends 0.1
        // from the centre and does not reach it.
        var rim = new Vector2(CharacterBuilder.BodySize.X / 2f - 0.05f, OnGround.Y);
        var sliver = new Vector2(0.1f, 0.4f);
        GameObject toucher = null!;
        // Declared before the stage, so it is there when the level loads and is disposed after the
        // stage.
        using var offers = new PortalOffers();
        using var stage = CharacterStage.Start(
            OnGround,
            level: GroundWith(level =>
            {
                toucher = kind == "Portal" ? PortalObject.Build("P", sliver, _ => { }, enabledAtStart: true) : CharacterStage.Trigger(level, kind, rim, sliver);
                // The trigger already has its parent but the portal has none, so parent and
                // position are set here for both kinds alike.
                toucher.Transform.SetParent(level, keepWorld: false);
                toucher.Transform.LocalPosition = new Vector3(rim, 0f);
                return toucher;
            }),
            character: c => c.GetComponents<BoxCollider>().Single(b => b.IsTrigger).Size = new Vector2(0.2f, 0.2f));
        stage.Host.Step(5);

        Assert.Equal(kind == Tags.Jacuzzi, stage.Movement.IsInputLocked);
        Assert.Equal(kind == Tags.Spike ? CharacterBuilder.MaxHealth - 3 : CharacterBuilder.MaxHealth, stage.Health.CurrentHealth);
        Assert.Equal(kind == "Portal" ? new[] { true } : [], offers.Events.Select(e => e.Offered));

        // The toucher is moved and not the character, because a win has locked the character's
        // input in the Jacuzzi case.
        toucher.Transform.Position = MechanismRig.Away;
        stage.Host.Step(2);

        Assert.Equal(kind == "Portal" ? new[] { true, false } : [], offers.Events.Select(e => e.Offered));
    }

    /// <summary>
    /// One hit takes 3, so the rows end at 3 − 3 = 0 and 2 − 3 = −1. Health is not held at zero,
    /// and death has to be recognised below zero as well.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(2, -1)]
    public void Spikes_that_take_the_last_hearts_kill_once(int maxHealth, int left)
    {
        using var stage = CharacterStage.Start(
            OnGround,
            level: GroundWith(level => CharacterStage.Trigger(level, Tags.Spike, new Vector2(0f, 0.6f), AroundTheCharacter)),
            character: c => c.GetComponent<PlayerHealth>()!.maxHealthCount = maxHealth);

        // Long enough for the lose panel's picture, which appears half a second after the
        // activation, and for a wrong second death to be counted.
        stage.Host.StepSeconds(1f);

        Assert.Equal(left, stage.Health.CurrentHealth);
        Assert.True(stage.Health.IsDied);
        Assert.False(stage.View.Enabled);
        Assert.Equal(1, stage.LoseActivations);
        Assert.True(stage.LoseShown.ActiveSelf);
    }

    [Fact]
    public void Walking_into_the_goal_pool_wins_each_time_and_the_win_panel_acts_once()
    {
        // The stage runs the hud action before the character action, so the button exists when it
        // is handed to the Player component.
        TeleportButton portalButton = null!;
        using var stage = CharacterStage.Start(
            OnGround,
            level: WallFloorWith(level => CharacterStage.Trigger(level, Tags.Jacuzzi, new Vector2(3f, 0.6f), new Vector2(1f, 1.2f))),
            hud: canvas => portalButton = PortalButton(canvas),
            character: c => c.GetComponent<Player>()!.buttons = portalButton);
        stage.Settle();

        stage.Hold(Key.D, () => stage.Movement.IsInputLocked);
        // Hold releases the key without running another frame, so this 0 comes from the win itself
        // and not from the key going up.
        Assert.Equal(0, stage.Animator.GetInteger("Speed"));
        Assert.Equal(0f, portalButton.teleportButton.GetComponent<Image>()!.Color.A);
        Assert.False(portalButton.teleportButton.Interactable);
        stage.Host.StepSeconds(FinalPanel.ShowDelaySeconds);
        Assert.True(stage.WinShown.ActiveSelf);

        // The win left the input locked. Unlocking it by hand lets the character walk out and
        // enter the pool a second time.
        stage.Movement.LockInput(false);
        // The pool spans 2.5 to 3.5, so at 1.5 the character has left it and the next walk is a
        // new entry.
        stage.Hold(Key.A, () => stage.Position.X < 1.5f);
        stage.Hold(Key.D, () => stage.Movement.IsInputLocked);
        Assert.Equal(0, stage.Animator.GetInteger("Speed"));
        stage.Host.StepSeconds(1f);

        // The second entry locked the input again, but the panel recorded progress at its first
        // activation only.
        Assert.Equal(1, stage.WinsRecorded);
        Assert.Equal(CharacterBuilder.MaxHealth, stage.Health.CurrentHealth);
    }

    [Fact]
    public void Character_rides_a_moving_platform_and_leaves_it_for_the_level_root_where_it_stands()
    {
        Transform level = null!;
        MovingPlatform platform = null!;
        // The platform's top is at 2 + 0.25 = 2.25, where the character's centre stands at 2.85;
        // it starts 0.1 above that and drops on.
        using var stage = CharacterStage.Start(new Vector3(0f, 2.95f, 0f), level: root =>
        {
            level = root;
            CharacterStage.StandardGround(root);
            var built = MovingPlatformObject.Build("platform", new Vector2(3f, 0.5f), p =>
            {
                p.offset = 2f;
                p.speed = 0.02f;
                p.axis = Axis.X;
            });
            // Ground for the feet, so that the character can jump off.
            built.Layer = GameLayers.BlackGround;
            built.Transform.Position = new Vector3(0f, 2f, 0f);
            built.Transform.SetParent(root, keepWorld: true);
            platform = built.GetComponent<MovingPlatform>()!;
        });

        stage.Host.StepUntil(() => stage.Player.Transform.Parent == platform.Transform, 60);
        stage.Host.Step(10);
        // Sampled ten frames after the ride began, so that the landing does not count in the
        // distances compared.
        var (characterFrom, platformFrom) = (stage.Position.X, platform.Transform.Position.X);
        stage.Host.Step(40);
        Assert.Equal(platform.Transform.Position.X - platformFrom, stage.Position.X - characterFrom, 2);
        // Without real movement the comparison above would also hold for two objects standing
        // still.
        Assert.True(platform.Transform.Position.X - platformFrom > 0.5f);

        stage.Host.Input.Press(Key.Space);
        // Holds the last position at which the character was still carried, for comparison with
        // the first one after it left.
        var before = stage.Position;
        stage.Host.StepUntil(() =>
        {
            var carried = stage.Player.Transform.Parent == platform.Transform;
            if (carried)
            {
                before = stage.Position;
            }

            return !carried;
        }, 60);
        stage.Host.Input.Release(Key.Space);

        Assert.Same(level, stage.Player.Transform.Parent);
        // Changing the parent must keep the world position: between the two frames the character
        // may move by a jump's step, but not by the platform's offset from the level root.
        Assert.InRange(Vector3.Distance(before, stage.Position), 0f, 0.3f);
        // Standing on the platform puts the centre at 2.85, so a height above 3 shows that it left
        // by jumping.
        Assert.True(stage.Position.Y > 3f);
    }

    /// <summary>
    /// A riding trigger at the top of the scene has no parent to give, and on leaving it becomes the parent
    /// itself. The floor moves (a kinematic body): on still ground nobody rides.
    /// </summary>
    [Fact]
    public void Riding_trigger_without_a_parent_leaves_no_parent_on_entry_and_is_the_parent_after_leaving()
    {
        GameObject zone = null!;
        using var stage = CharacterStage.Start(OnGround, level: l => CharacterStage.Block(l, GameLayers.Wall, -20f, 20f, -0.5f, 0f).AddComponent<Rigidbody2D>(b => b.Kind = BodyKind.Kinematic), scene: builder =>
        {
            zone = builder.Add(new GameObject("zone") { Tag = Tags.MovingPlatform });
            zone.AddComponent<BoxCollider>(b =>
            {
                b.Size = AroundTheCharacter;
                b.IsTrigger = true;
            });
            zone.Transform.Position = new Vector3(0f, 0.6f, 0f);
        });
        stage.Settle();
        Assert.Null(stage.Player.Transform.Parent);

        // The zone ends at 0.5, and the character leaves it once its whole width is past that
        // side, which is why the centre is then near 1.
        stage.Hold(Key.D, () => stage.Player.Transform.Parent is not null);
        Assert.Same(zone.Transform, stage.Player.Transform.Parent);
        Assert.InRange(stage.Position.X, 0.85f, 1.2f);

        // Walking back in is an entry again: the character takes the zone's own parent, which is
        // null.
        stage.Hold(Key.A, () => stage.Player.Transform.Parent is null);
        Assert.InRange(stage.Position.X, 0.8f, 1.2f);
    }

    /// <summary>
    /// A platform's rider zone reaches over the rim it docks at: a character standing on the rim used to be
    /// taken along into the pit. It rides only once it stands on the platform alone.
    /// </summary>
    [Fact]
    public void Standing_on_still_ground_inside_a_rider_zone_the_character_does_not_ride()
    {
        MovingPlatform platform = null!;
        using var stage = CharacterStage.Start(OnGround, level: root =>
        {
            CharacterStage.Block(root, GameLayers.BlackGround, -20f, 0.6f, -0.5f, 0f);
            var built = MovingPlatformObject.Build("platform", new Vector2(3f, 0.4f), p =>
            {
                p.offset = 3f;
                p.speed = 0.002f;
                p.axis = Axis.X;
            });
            built.Layer = GameLayers.Wall;
            // The left side is at 2.15 − 1.5 = 0.65, just past the rim at 0.6, and the top at
            // −0.25 + 0.2 = −0.05, just below it. The low speed keeps the platform almost docked
            // while the test runs.
            built.Transform.Position = new Vector3(2.15f, -0.25f, 0f);
            built.Transform.SetParent(root, keepWorld: true);
            platform = built.GetComponent<MovingPlatform>()!;
        });

        // Overhanging the rim, its body reaches into the zone of the platform docked beside it.
        stage.Hold(Key.D, () => stage.Position.X > 0.55f);
        stage.Host.Step(60);
        // Null or another object is accepted as the parent; riding means that the parent carries a
        // MovingPlatform.
        Assert.Null(stage.Player.Transform.Parent?.GameObject.GetComponent<MovingPlatform>());
        // The centre may lie past the rim at 0.6 while part of the body still rests on the ground.
        Assert.InRange(stage.Position.X, 0.6f, 0.95f);
        Assert.True(stage.Movement.IsGrounded, $"at {stage.Position}");

        // Walking on takes the last of the body off the rim, and from then on the platform is the
        // only thing under it.
        stage.Hold(Key.D, () => stage.Player.Transform.Parent == platform.Transform);
        Assert.True(stage.Position.X > 0.95f, $"at {stage.Position}");
    }

    /// <summary>
    /// A standing door under the feet, or spikes around them, hurt at once and again each time the blinking
    /// lets hits in; spikes used to hurt on entry only, leaving a character that stayed on them alive for good.
    /// </summary>
    [Theory]
    [InlineData("door")]
    [InlineData("spikes")]
    public void Standing_on_a_hazard_hurts_until_the_character_dies(string hazard)
    {
        // The door's top is at −0.25 + 0.25 = 0, level with the ground on both sides, so the
        // character stands on the door alone.
        var level = hazard == "door"
            ? FloorWithDoor(DoorAt(new Vector2(0f, -0.25f), new Vector2(6f, 0.5f)))
            : GroundWith(level => CharacterStage.Trigger(level, Tags.Spike, new Vector2(0f, 0.6f), AroundTheCharacter));
        using var stage = CharacterStage.Start(OnGround, level: level);

        // The first hit has brought 6 down to 3, and the protection after it still holds off the
        // second.
        stage.Host.StepSeconds(0.5f);
        Assert.Equal(3, stage.Health.CurrentHealth);
        Assert.False(stage.Health.IsDied);

        stage.Host.StepSeconds(1.5f);
        Assert.Equal(0, stage.Health.CurrentHealth);
        Assert.True(stage.Health.IsDied);
        // The hazard is still there after the death, but a dead character is not hurt again, so
        // the panel is activated once.
        Assert.Equal(1, stage.LoseActivations);
    }

    [Fact]
    public void Moving_door_under_the_feet_hurts_only_from_the_first_physics_step_after_it_stops()
    {
        // Offset and speed come from DoorAt; the door begins to slide when the scene starts, with
        // the character on top.
        var door = DoorAt(new Vector2(0f, -0.25f), new Vector2(6f, 0.5f), movingAtStart: true);
        using var stage = CharacterStage.Start(OnGround, level: FloorWithDoor(door), character: c => c.AddComponent<ContactRecorder>());
        var contacts = stage.Player.GetComponent<ContactRecorder>()!;
        var sliding = door.GetComponent<Door>()!;

        // Stops at whichever comes first, the end of the slide or a loss of health; the checks
        // below show that it was the end of the slide.
        var movingFrames = stage.Host.StepUntil(() => !sliding.IsSwitching || stage.Health.CurrentHealth < CharacterBuilder.MaxHealth, 120);
        Assert.False(sliding.IsSwitching);
        // About one second at 60 frames a second, so a speed of 1 does not mean one unit a second:
        // 0.3 units would then take 18 frames.
        Assert.InRange(movingFrames, 55, 62);
        Assert.Equal(CharacterBuilder.MaxHealth, stage.Health.CurrentHealth);
        // The feet touched the door while it moved, so the full health is not for want of contact.
        Assert.Contains(contacts.Entered, c => c.GetComponent<Door>() is not null);

        // The door was entered long before, so this hit comes from the contact that lasts and
        // needs no new entry.
        stage.Host.StepUntil(() => stage.Health.CurrentHealth < CharacterBuilder.MaxHealth, 2);
        Assert.Equal(3, stage.Health.CurrentHealth);
        Assert.True(stage.Movement.IsDoorUnderPlayer());
    }

    [Fact]
    public void Door_pushed_from_the_side_does_not_hurt()
    {
        // Spans 0.5 to 1.5 across and 0 to 3 upwards: it stands on the ground like a wall, to the
        // right of the character.
        var door = DoorAt(new Vector2(1f, 1.5f), new Vector2(1f, 3f));
        using var stage = CharacterStage.Start(OnGround, level: GroundWith(level =>
        {
            door.Transform.SetParent(level, keepWorld: true);
            return door;
        }), character: c => c.AddComponent<ContactRecorder>());

        stage.Host.Input.Press(Key.D);
        stage.Host.StepSeconds(1.5f);

        // Shows that the push reached the door; a character that stopped short would also keep its
        // health.
        Assert.Contains(stage.Player.GetComponent<ContactRecorder>()!.Entered, c => c.GetComponent<Door>() is not null);
        Assert.Equal(CharacterBuilder.MaxHealth, stage.Health.CurrentHealth);
    }

    /// <summary>
    /// Each row raises one static event by name and gives the state expected after the panels'
    /// delay. The scene's start locks the input without a win, and the lose panel opens although
    /// the character is alive.
    /// </summary>
    [Theory]
    [InlineData("LockPlayerMoveAfterTimer", true, false, false)]
    [InlineData("OnStartFinalScene", true, false, false)]
    [InlineData("EnableLosePanelAfterTimer", false, true, false)]
    [InlineData("OnFinalCutsceneEnd", true, false, true)]
    public void Last_level_events_lock_the_character_open_the_lose_panel_or_win(string raised, bool locked, bool lost, bool won)
    {
        using var stage = CharacterStage.Start(OnGround);

        Raise(raised);
        stage.Host.StepSeconds(FinalPanel.ShowDelaySeconds);

        Assert.Equal(locked, stage.Movement.IsInputLocked);
        // The move lock is separate from the input lock, and none of these events sets it.
        Assert.False(stage.Movement.IsMoveLocked);
        Assert.Equal(lost, stage.LoseShown.ActiveSelf);
        Assert.Equal(won, stage.WinShown.ActiveSelf);
        Assert.False(stage.Health.IsDied);
    }

    [Fact]
    public void Destroyed_character_no_longer_answers_the_last_level_events()
    {
        using var stage = CharacterStage.Start(OnGround);
        stage.World.Destroy(stage.Player);
        // The destruction takes effect during this frame, which removes the handlers before the
        // events are raised.
        stage.Host.Step();

        Raise("OnFinalCutsceneEnd");
        Raise("EnableLosePanelAfterTimer");
        // A respawn is the third event the character listens to, and it too must find nobody.
        stage.Lose.Respawn();
        stage.Host.StepSeconds(FinalPanel.ShowDelaySeconds);

        Assert.Equal(0, stage.WinsRecorded);
        Assert.Equal(0, stage.LoseActivations);
        // A handler left behind would run on a destroyed character, and its failure would show up
        // as an error in the log.
        Assert.DoesNotContain(stage.Host.Log.Entries, e => e.Level == Engine.Services.LogLevel.Error);
    }

    [Fact]
    public void Signs_and_secrets_know_the_character_by_its_hub_not_by_its_tag()
    {
        GameObject impostor = null!;
        using var stage = CharacterStage.Start(OnGround, level: level =>
        {
            CharacterStage.StandardGround(level);
            impostor = CharacterStage.Block(level, GameLayers.Wall, 5f, 6f, 0f, 1f, Tags.Player);
        });

        // Both the solid body and the trigger must be recognised, because either may be the one
        // that enters a sign.
        Assert.All(stage.Player.GetComponents<Collider>(), c => Assert.True(c.IsCharacter()));
        Assert.False(impostor.GetComponent<Collider>()!.IsCharacter());
    }

    /// <summary>
    /// Attribute arguments must be constants, so the rows pass names and this method maps them to
    /// calls. A name without its own case raises the start of the final scene.
    /// </summary>
    private static void Raise(string name)
    {
        switch (name)
        {
            case "LockPlayerMoveAfterTimer":
                LastLevelTimer.RaiseLockPlayerMoveAfterTimer();
                break;
            case "EnableLosePanelAfterTimer":
                LastLevelTimer.RaiseEnableLosePanelAfterTimer();
                break;
            case "OnFinalCutsceneEnd":
                LastLevelTimer.RaiseOnFinalCutsceneEnd();
                break;
            default:
                FinalCutsceneTrigger.RaiseOnStartFinalScene();
                break;
        }
    }

    // Shown at first, so that hiding it on a win can be seen.
    private static TeleportButton PortalButton(Transform canvas)
    {
        var go = new GameObject("Portal Button", canvas);
        go.AddComponent<RectTransform>();
        go.AddComponent<Image>(i => i.Color = Color.White);
        var button = go.AddComponent<Button>();
        var caption = new GameObject("Caption", go.Transform);
        caption.AddComponent<RectTransform>();
        caption.AddComponent<Text>();
        return go.AddComponent<TeleportButton>(t => t.teleportButton = button);
    }
}
