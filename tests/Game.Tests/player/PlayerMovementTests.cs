/*
 * Drives a character through simulated frames and checks how it walks, jumps, turns, freezes and
 * comes back after a respawn. A test starts its own stage with a level built from blocks, presses
 * keys or sets locks, steps the host, and then reads position, velocity, layer and lock state.
 * Nothing happens to the body between steps, so a key must be held across at least one step to
 * count. Tests that need firm footing call Settle first, because the character starts slightly
 * above the ground. Respawns arrive through stage.Lose and pauses through stage.Menu, so those
 * tests also cover the link between these objects and the movement component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other. That matters here
/// because the pause tests raise events on the LastLevelTimer type itself, not on an object that
/// belongs to one stage.
/// </summary>
[Collection(CharacterCollection.Name)]
public class PlayerMovementTests
{
    /// <summary>
    /// The centre rests at 0.6 to 0.63 above a ground whose top is at 0, so this start leaves a
    /// drop of a few hundredths. Until that drop is over the character is not standing, hence the
    /// Settle calls.
    /// </summary>
    private static readonly Vector3 OnGround = new(0f, 0.65f, 0f);

    /// <summary>
    /// Returns a level builder, not a level: the ground and the block are laid when the stage
    /// invokes it. The numbers are world edges in the order left, right, bottom, top, so a swapped
    /// pair still compiles but gives a different block.
    /// </summary>
    private static Action<Transform> GroundWith(int layer, float left, float right, float bottom, float top, string tag = "Untagged") => level =>
    {
        CharacterStage.StandardGround(level);
        CharacterStage.Block(level, layer, left, right, bottom, top, tag);
    };

    [Fact]
    public void Holding_jump_hops_again_each_time_the_feet_find_ground()
    {
        using var stage = CharacterStage.Start(OnGround);
        stage.Settle();

        // The key stays down for all 180 frames, or 3 s. Three to four hops in that time means one
        // hop takes roughly 45 to 60 frames.
        stage.Host.Input.Press(Key.Space);
        var hops = 0;
        var high = false;
        for (var i = 0; i < 180; i++)
        {
            stage.Host.Step();
            var nowHigh = stage.Position.Y > 1.6f;
            // Counts only the frame in which the height passes 1.6 from below, so a hop that stays
            // above it for many frames adds one. A character that hung in the air would also score
            // just one and fail the range.
            hops += nowHigh && !high ? 1 : 0;
            high = nowHigh;
        }

        stage.Host.Input.Release(Key.Space);
        stage.Settle();
        // A further second without the key shows that the hopping ends with the release; the
        // height must then be the resting one.
        stage.Host.Step(60);

        Assert.InRange(hops, 3, 4);
        Assert.InRange(stage.Position.Y, 0.6f, 0.63f);
    }

    [Fact]
    public void One_jump_clears_a_two_unit_gap_and_climbs_a_one_and_a_half_unit_step()
    {
        using var stage = CharacterStage.Start(OnGround, level: level =>
        {
            // The gap runs from x = 2 to 4 and the step rises 1.5 at x = 10. The floor at −6
            // catches a missed jump, which then fails the height checks instead of falling without
            // end.
            CharacterStage.Block(level, GameLayers.BlackGround, -20f, 2f, -0.5f, 0f);
            CharacterStage.Block(level, GameLayers.BlackGround, 4f, 10f, -0.5f, 0f);
            CharacterStage.Block(level, GameLayers.BlackGround, 10f, 20f, -0.5f, 1.5f);
            CharacterStage.Block(level, GameLayers.Wall, -20f, 20f, -6.5f, -6f);
        });
        stage.Settle();
        stage.Host.Input.Press(Key.D);

        // Takes off about 0.7 before the edge at x = 2. The second jump starts just past x = 9,
        // about 1 before the step, so both have a run-up with D still held.
        stage.Host.StepUntil(() => stage.Position.X > 1.3f, 120);
        JumpOnce(stage);
        stage.Host.StepUntil(() => stage.Position.X > 9f, 120);
        Assert.InRange(stage.Position.Y, 0.6f, 0.63f);

        JumpOnce(stage);
        stage.Host.StepUntil(() => stage.Position.X > 11f, 120);
        stage.Host.Input.Release(Key.D);
        stage.Settle();
        // The resting height of 0.6 to 0.63 on top of the 1.5 step.
        Assert.InRange(stage.Position.Y, 2.1f, 2.13f);
    }

    [Fact]
    public void Holding_jump_against_a_wall_hops_on_the_ground_but_never_climbs_the_wall()
    {
        using var stage = CharacterStage.Start(new Vector3(0.5f, 0.65f, 0f), level: GroundWith(GameLayers.Wall, 1f, 2f, -0.5f, 20f));
        stage.Settle();
        stage.Host.Input.Press(Key.D);
        stage.Host.Input.Press(Key.Space);

        var highest = 0f;
        var groundedInTheAir = 0;
        for (var i = 0; i < 150; i++)
        {
            stage.Host.Step();
            highest = MathF.Max(highest, stage.Position.Y);
            // Touching the side of the wall must not pass for standing. Above 1 the feet are well
            // clear of the ground, so a grounded frame there could only come from the wall.
            groundedInTheAir += stage.Movement.IsGrounded && stage.Position.Y > 1f ? 1 : 0;
        }

        // This is the height of a single hop. A character that jumped again off the wall would
        // exceed 2.8, since the wall reaches up to 20 and would not stop it.
        Assert.InRange(highest, 2.4f, 2.8f);
        Assert.Equal(0, groundedInTheAir);
        Assert.InRange(stage.Position.X, 0.55f, 0.6f);
    }

    /// <summary>
    /// Holds the key for exactly one frame. Kept down until the landing it would start another hop,
    /// as the holding test shows, and the distance covered would no longer be that of one jump.
    /// </summary>
    private static void JumpOnce(CharacterStage stage)
    {
        stage.Host.Input.Press(Key.Space);
        stage.Host.Step();
        stage.Host.Input.Release(Key.Space);
    }

    [Theory]
    [InlineData("input locked")]
    [InlineData("move locked")]
    [InlineData("in the air")]
    public void Jump_does_nothing_while_a_lock_is_set_or_the_feet_are_off_the_ground(string situation)
    {
        // The airborne case starts at a height of 5 and skips Settle, which would bring it down to
        // the ground and remove the very condition under test.
        using var stage = CharacterStage.Start(situation == "in the air" ? new Vector3(0f, 5f, 0f) : OnGround);
        if (situation != "in the air")
        {
            stage.Settle();
        }

        if (situation == "input locked")
        {
            stage.Movement.LockInput(true);
        }
        else if (situation == "move locked")
        {
            stage.Movement.LockMove(true);
        }

        var y = stage.Position.Y;
        stage.Host.Input.Press(Key.Space);
        for (var i = 0; i < 20; i++)
        {
            stage.Host.Step();
            // Checked in every frame, because a jump shows first as upward speed; the height check
            // after the loop alone could miss a short hop that had already come down.
            Assert.True(stage.Body.Velocity.Y < 1f, $"frame {i}: vertical velocity {stage.Body.Velocity.Y}");
        }

        Assert.True(stage.Position.Y <= y + 0.001f);
    }

    [Fact]
    public void Inside_a_wall_it_walks_backwards_and_turns_only_once_it_is_out()
    {
        // The wall covers x from −1 to 1 and starts at a height of 0.5, below the resting centre
        // at about 0.6, so the character begins inside it. Passable walls let it walk out instead
        // of being held.
        using var stage = CharacterStage.Start(OnGround, level: GroundWith(GameLayers.Wall, -1f, 1f, 0.5f, 3f), passableWalls: true);
        stage.Settle();

        stage.Host.Input.Press(Key.A);
        stage.Host.StepUntil(() => stage.Position.X < -0.5f, 60);
        // At x = −0.5 it is still inside the wall: it moves left while its facing and its layer
        // both stay right. The layer has to change together with the facing, never ahead of it.
        Assert.False(stage.FacingLeft);
        Assert.Equal(GameLayers.PlayerRight, stage.Player.Layer);
        Assert.True(stage.Body.Velocity.X < -1f);

        stage.Host.StepUntil(() => stage.FacingLeft, 60);
        // The wall circle (0.3 around the centre) had just cleared the wall's side at x = −1 when the
        // step began, and the step then moved the character one more 0.1.
        Assert.InRange(stage.Position.X, -1.52f, -1.4f);
        Assert.Equal(GameLayers.PlayerLeft, stage.Player.Layer);
    }

    [Theory]
    [InlineData(Key.D, 1)]
    [InlineData(Key.A, -1)]
    public void With_only_input_locked_it_stands_but_the_walking_parameter_follows_the_control(Key key, int speed)
    {
        using var stage = CharacterStage.Start(OnGround);
        stage.Settle();
        stage.Movement.LockInput(true);
        var x = stage.Position.X;

        stage.Host.Input.Press(key);
        stage.Host.Step(30);

        // The input lock stops walking and turning but not the animator, so the walk state plays
        // on the spot. Speed carries the sign of the key, 1 for D and −1 for A, although the
        // body's velocity is zero.
        Assert.Equal(speed, stage.Animator.GetInteger("Speed"));
        Assert.Equal(PlayerAnimatorBuilder.Walk, stage.Animator.CurrentState?.Name);
        Assert.Equal(0f, stage.Body.Velocity.X);
        Assert.Equal(x, stage.Position.X, 3);
        Assert.False(stage.FacingLeft);
    }

    [Fact]
    public void With_move_locked_nothing_of_the_physics_step_runs_but_the_ground_is_still_tested()
    {
        using var stage = CharacterStage.Start(OnGround);
        stage.Settle();
        var safe = stage.Position;
        stage.Movement.LockMove(true);

        stage.Host.Input.Press(Key.A);
        stage.Host.Step(30);
        stage.Host.Input.Release(Key.A);
        Assert.Equal(0, stage.Animator.GetInteger("Speed"));
        Assert.False(stage.FacingLeft);
        Assert.False(stage.Body.Simulated);
        Assert.True(stage.Movement.IsGrounded);

        // Standing on ground elsewhere while frozen is not a safe position.
        stage.Player.Transform.Position = new Vector3(5f, 0.61f, 0f);
        // Ten frames give the ground test time to run at the new place. It reports ground there,
        // yet the respawn must still return to the spot recorded before the lock.
        stage.Host.Step(10);
        Assert.True(stage.Movement.IsGrounded);
        stage.Lose.Respawn();

        Assert.Equal(safe.X, stage.Position.X, 2);
        Assert.Equal(safe.Y, stage.Position.Y, 2);
        Assert.False(stage.Movement.IsMoveLocked);
        Assert.True(stage.Body.Simulated);
    }

    [Fact]
    public void Respawn_before_any_safe_ground_places_the_character_at_the_origin()
    {
        using var stage = CharacterStage.Start(new Vector3(6f, 8f, 0f));

        // The character is still high in the air and has never stood on ground, so there is no
        // recorded position to return to and the respawn falls back to the zero vector.
        stage.Lose.Respawn();

        Assert.Equal(Vector3.Zero, stage.Position);
    }

    /// <summary>
    /// A character that died facing the other way is put back in the colour world of its safe ground:
    /// kept in the world it died in, it would drop through the ground it is placed on.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Respawn_restores_the_colour_world_of_the_safe_ground_and_the_character_stays_there(bool safeOnWhite)
    {
        using var stage = CharacterStage.Start(OnGround);
        stage.Settle();
        if (safeOnWhite)
        {
            // Turning left drops the character through the ground it stands on. Passing −2 and
            // then settling leaves it at rest on lower ground that holds the left side, which
            // becomes the safe spot for this case.
            stage.Hold(Key.A, () => stage.Position.Y < -2f);
            stage.Settle();
        }

        var safe = stage.Position;
        // Turning drops the character through the ground of the world it stood in; it dies falling.
        stage.Hold(safeOnWhite ? Key.D : Key.A, () => stage.Position.Y < safe.Y - 0.5f);
        Assert.Equal(!safeOnWhite, stage.FacingLeft);
        // Dying sets both locks, so setting them by hand reproduces that state without going
        // through the health component. The body is frozen in mid-fall for the 30 frames before
        // the respawn.
        stage.Movement.LockInput(true);
        stage.Movement.LockMove(true);
        stage.Host.Step(30);
        stage.Lose.Respawn();

        Assert.Equal(safeOnWhite, stage.FacingLeft);
        Assert.Equal(safeOnWhite ? GameLayers.PlayerLeft : GameLayers.PlayerRight, stage.Player.Layer);
        // Five seconds are long enough for a fall to show. With the position restored but the
        // wrong layer, the checks straight after the respawn could pass and the character would
        // still sink.
        stage.Host.StepSeconds(5f);
        Assert.Equal(safe.X, stage.Position.X, 2);
        Assert.Equal(safe.Y, stage.Position.Y, 1);
        Assert.True(stage.Movement.IsGrounded);
    }

    /// <summary>Ground counts as safe only under the whole body: a character overhanging an edge is put back behind it.</summary>
    [Fact]
    public void Safe_ground_is_not_recorded_while_the_body_overhangs_an_edge()
    {
        using var stage = CharacterStage.Start(OnGround, level: level =>
        {
            CharacterStage.Block(level, GameLayers.BlackGround, -20f, 2f, -0.5f, 0f);
            CharacterStage.Block(level, GameLayers.Wall, -20f, 20f, -6.5f, -6f);
        });
        stage.Settle();

        // The feet circle still finds the ground with the centre up to 0.2 past the edge.
        stage.Hold(Key.D, () => stage.Position.X > 2.05f);
        stage.Host.Step(2);
        Assert.True(stage.Position.X is > 2f and < 2.3f, $"at {stage.Position}");
        // Freezes the character while it overhangs, before walking on can carry it off the edge.
        // The 30 frames that follow must not record the place either.
        stage.Movement.LockInput(true);
        stage.Movement.LockMove(true);
        stage.Host.Step(30);
        stage.Lose.Respawn();

        // The body reaches about 0.4 to either side of its centre, so with the edge at x = 2 the
        // last place with ground under all of it is near 1.6. The range also has to hold after 5
        // s, which proves that the spot carries the character.
        Assert.InRange(stage.Position.X, 1.3f, 1.65f);
        stage.Host.StepSeconds(5f);
        Assert.InRange(stage.Position.X, 1.3f, 1.65f);
        Assert.True(stage.Movement.IsGrounded);
    }

    /// <summary>A moving body is no safe ground: the character dies there and comes back where it last stood on still ground.</summary>
    [Fact]
    public void Safe_ground_is_not_recorded_on_a_moving_body()
    {
        using var stage = CharacterStage.Start(OnGround, level: level =>
        {
            CharacterStage.Block(level, GameLayers.BlackGround, -20f, 3f, -0.5f, 0f);
            // A step down onto the lift, as onto a platform, so no corner catches the feet.
            var lift = CharacterStage.Block(level, GameLayers.Wall, 3f, 8f, -0.55f, -0.05f);
            // Nothing here gives the lift a velocity. The kinematic body on it is enough for its
            // ground to be refused as safe, even while it stands still.
            lift.AddComponent<Engine.Physics.Rigidbody2D>(b => b.Kind = Engine.Physics.BodyKind.Kinematic);
        });
        stage.Settle();
        stage.Hold(Key.D, () => stage.Position.X > 2f);
        // Stopping here records a safe position on the still ground. It serves as the lower bound
        // later: the walk on towards the lift may move the record forward, but not back.
        stage.Settle();
        var safe = stage.Position;

        stage.Hold(Key.D, () => stage.Position.X > 6f);
        stage.Settle();
        Assert.True(stage.Movement.IsGrounded, $"at {stage.Position}");
        stage.Movement.LockInput(true);
        stage.Movement.LockMove(true);
        stage.Host.Step(30);
        stage.Lose.Respawn();

        // The last still ground under the whole body ends 0.4 short of the lift.
        Assert.InRange(stage.Position.X, safe.X, 2.65f);
        Assert.Equal(safe.Y, stage.Position.Y, 1);
    }

    [Fact]
    public void Safe_ground_is_not_recorded_over_a_door()
    {
        // The door lies inside the ground, its top 0.1 below the surface, so the character walks
        // over it without a bump and only the door test can tell it is there.
        using var stage = CharacterStage.Start(OnGround, level: GroundWith(GameLayers.Door, 2f, 10f, -0.3f, -0.1f, "DoorCollision"));
        stage.Settle();

        stage.Hold(Key.D, () => stage.Position.X > 4f);
        stage.Settle();
        Assert.True(stage.Movement.IsDoorUnderPlayer());
        stage.Movement.LockInput(true);
        stage.Movement.LockMove(true);
        stage.Lose.Respawn();

        // The door test looks beneath the centre, unlike the edge test, which needs ground under
        // the whole body. The record can therefore come right up to the door's side at x = 2, less
        // about one step of 0.1.
        Assert.InRange(stage.Position.X, 1.85f, 2f);
    }

    [Theory]
    [InlineData("DoorCollision", 0.1f, true)]
    [InlineData("Door", 0.1f, false)]
    [InlineData("DoorCollision", 0.45f, false)]
    [InlineData(null, 0f, false)]
    public void Door_under_the_feet_is_a_collider_tagged_door_collision_within_the_ray(string? tag, float depth, bool expected)
    {
        // Depth is measured from the ground's surface down to the block's top, and the block is
        // 0.1 thick: 0.1 gives −0.2 to −0.1, which the ray finds, while 0.45 gives −0.55 to −0.45,
        // which it does not reach. A null tag leaves the ground without a door.
        var level = tag is null ? CharacterStage.StandardGround : GroundWith(GameLayers.Door, -1f, 1f, -depth - 0.1f, -depth, tag);
        using var stage = CharacterStage.Start(OnGround, level: level);
        stage.Settle();

        Assert.Equal(expected, stage.Movement.IsDoorUnderPlayer());
    }

    /// <summary>
    /// The character falls onto ground of one colour after the turns given; the ground test counts what the
    /// body stands on, and ground the body falls through never counts, also after turning back to the right.
    /// </summary>
    [Theory]
    [InlineData("", GameLayers.BlackGround, true)]
    [InlineData("", GameLayers.WhiteGround, false)]
    [InlineData("left", GameLayers.BlackGround, false)]
    [InlineData("left", GameLayers.WhiteGround, true)]
    [InlineData("left right", GameLayers.BlackGround, true)]
    [InlineData("left right", GameLayers.WhiteGround, false)]
    public void Facing_right_stands_on_black_ground_and_facing_left_on_white(string turns, int groundLayer, bool holds)
    {
        using var stage = CharacterStage.Start(new Vector3(0f, 2f, 0f), level: level =>
        {
            CharacterStage.Block(level, groundLayer, -20f, 20f, -0.5f, 0f);
            CharacterStage.Block(level, GameLayers.Wall, -20f, 20f, -6.5f, -6f);
        });
        // An empty string yields no turns, so the character falls facing right as it started. The
        // turns happen during the fall from a height of 2, before the coloured ground has to hold
        // or let through.
        foreach (var turn in turns.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var left = turn == "left";
            stage.Hold(left ? Key.A : Key.D, () => stage.FacingLeft == left);
        }

        var groundedAboveTheFloor = false;
        for (var frame = 0; frame < 90; frame++)
        {
            stage.Host.Step();
            // On the floor at −6 the centre rests near −5.4, so the −5 limit leaves that landing
            // out. What remains is a grounded report at the coloured ground, even if it lasted a
            // single frame while falling through.
            groundedAboveTheFloor |= stage.Movement.IsGrounded && stage.Position.Y > -5f;
        }

        Assert.Equal(holds, stage.Position.Y > CharacterStage.GroundTop);
        Assert.Equal(holds, groundedAboveTheFloor);
        // True in both outcomes: the character ends on the coloured ground or on the wall-layer
        // floor, which holds either side.
        Assert.True(stage.Movement.IsGrounded);
    }

    [Fact]
    public void Two_quick_turns_take_the_layers_of_the_latest_side_and_the_colour_of_the_later_blend()
    {
        // Neutral ground holds both sides, so the character stays put while it turns.
        using var stage = CharacterStage.Start(OnGround, level: level => CharacterStage.Block(level, GameLayers.Wall, -20f, 20f, -0.5f, 0f));
        stage.Settle();

        stage.Hold(Key.A, () => stage.FacingLeft);
        Assert.Equal(GameLayers.PlayerLeft, stage.Player.Layer);
        stage.Host.Step(3);
        // Three frames into the turn the colour has left the right one but is still well short of
        // the left one. The second turn therefore starts while the first blend is running, which
        // is the overlap under test.
        Assert.InRange(stage.View.Color.R, CharacterBuilder.RightColor.R + 0.05f, CharacterBuilder.LeftColor.R - 0.3f);

        stage.Hold(Key.D, () => !stage.FacingLeft);
        Assert.Equal(GameLayers.PlayerRight, stage.Player.Layer);
        stage.Host.Step(60);
        var settled = stage.View.Color;
        stage.Host.Step(10);

        Assert.InRange(settled.R, CharacterBuilder.RightColor.R, CharacterBuilder.RightColor.R + 0.02f);
        // Ten more frames without a change show that no blend is still running. A leftover first
        // blend would pull the colour back towards the left one.
        Assert.Equal(settled, stage.View.Color);
        Assert.Equal(GameLayers.PlayerRight, stage.Player.Layer);
    }

    /// <summary>Closing the pause menu must not release a lock that somebody else set.</summary>
    [Theory]
    [InlineData(false, false, "", false, false)]
    [InlineData(true, false, "", true, false)]
    [InlineData(false, true, "", false, true)]
    [InlineData(false, true, "portal walk ends", false, false)]
    [InlineData(false, false, "dies", true, true)]
    [InlineData(true, false, "menu opened again", true, false)]
    public void Closing_the_pause_menu_restores_the_locks_in_force_beneath_it(
        bool inputBefore, bool moveBefore, string duringPause, bool inputAfter, bool moveAfter)
    {
        using var stage = CharacterStage.Start(OnGround);
        stage.Settle();
        stage.Movement.LockInput(inputBefore);
        stage.Movement.LockMove(moveBefore);

        stage.Menu.OpenPanel();
        // These changes reach the movement while the menu holds its own locks, so they must alter
        // only what comes back on closing. With the move lock set before and the portal walk
        // ending during the pause, the move lock still reads true until ClosePanel and false after
        // it. Opening the menu twice must not make its own locks look like earlier ones.
        switch (duringPause)
        {
            case "portal walk ends":
                stage.Movement.LockMove(false);
                break;
            case "dies":
                stage.Movement.LockInput(true);
                stage.Movement.LockMove(true);
                break;
            case "menu opened again":
                stage.Menu.OpenPanel();
                break;
        }

        stage.Host.Step(5);
        Assert.True(stage.Menu.menuPanel.ActiveSelf);
        Assert.True(stage.Movement.IsInputLocked);
        Assert.True(stage.Movement.IsMoveLocked);
        Assert.False(stage.Body.Simulated);

        stage.Menu.ClosePanel();

        Assert.False(stage.Menu.menuPanel.ActiveSelf);
        Assert.Equal(inputAfter, stage.Movement.IsInputLocked);
        Assert.Equal(moveAfter, stage.Movement.IsMoveLocked);
        Assert.Equal(!moveAfter, stage.Body.Simulated);
    }

    /// <summary>After several pauses opened and closed, every lock-setter of the game still reaches the character.</summary>
    [Theory]
    [InlineData("death", true, true)]
    [InlineData("win", true, false)]
    [InlineData("portal walk", false, true)]
    [InlineData("countdown", true, false)]
    public void After_several_pauses_death_win_portal_walk_and_countdown_still_lock_the_character(string cause, bool input, bool move)
    {
        Portal portal = null!;
        using var stage = CharacterStage.Start(OnGround, level: level =>
        {
            CharacterStage.StandardGround(level);
            // The two portals are joined because a teleport needs a destination. The variable
            // outside the lambda is filled when Start builds the level, so it must not be read
            // before that.
            var p = PortalObject.Build("P", new Vector2(1.4f, 2f), _ => { }, enabledAtStart: true);
            var q = PortalObject.Build("Q", new Vector2(1.4f, 2f), _ => { });
            p.Transform.SetParent(level, keepWorld: false);
            q.Transform.SetParent(level, keepWorld: false);
            q.Transform.LocalPosition = new Vector3(8f, 0f, 0f);
            portal = p.GetComponent<Portal>()!;
            portal.portalToTeleport = q.GetComponent<Portal>()!;
        });
        stage.Settle();
        // Three rounds, with a frame after each opening and closing, let anything a pause leaves
        // behind pile up before the cause is tried.
        for (var cycle = 0; cycle < 3; cycle++)
        {
            stage.Menu.OpenPanel();
            stage.Host.Step();
            stage.Menu.ClosePanel();
            stage.Host.Step();
        }

        // Both locks must be free at this point; otherwise a lock left over from a pause would
        // pass for one set by the cause below.
        Assert.False(stage.Movement.IsInputLocked);
        Assert.False(stage.Movement.IsMoveLocked);
        switch (cause)
        {
            case "death":
                stage.Health.OnDamage(stage.Health.maxHealthCount);
                break;
            case "win":
                LastLevelTimer.RaiseOnFinalCutsceneEnd();
                break;
            case "portal walk":
                portal.StartTeleportPlayer(stage.Player.GetComponent<Player>()!);
                break;
            default:
                LastLevelTimer.RaiseLockPlayerMoveAfterTimer();
                break;
        }

        // Gives the cause two frames to take effect. The expected pair differs by cause: death
        // sets both locks, the win and the countdown only the input lock, and the portal walk only
        // the move lock.
        stage.Host.Step(2);

        Assert.Equal(input, stage.Movement.IsInputLocked);
        Assert.Equal(move, stage.Movement.IsMoveLocked);
    }

    [Fact]
    public void Closing_a_menu_that_is_not_open_leaves_the_locks_alone()
    {
        using var stage = CharacterStage.Start(OnGround);
        stage.Movement.LockInput(true);
        stage.Movement.LockMove(true);

        // No pause has been opened, so there is no earlier state to put back. Restoring a default
        // one would free both locks.
        stage.Menu.ClosePanel();

        Assert.True(stage.Movement.IsInputLocked);
        Assert.True(stage.Movement.IsMoveLocked);
    }

    [Fact]
    public void A_destroyed_character_no_longer_hears_respawns()
    {
        using var stage = CharacterStage.Start(OnGround);
        // The reference is taken before the destruction so that the component's last state can
        // still be read afterwards.
        var movement = stage.Movement;
        stage.World.Destroy(stage.Player);
        stage.Host.Step();

        stage.Lose.Respawn();
        stage.Menu.OpenPanel();

        // A respawn that was heard would have put this character, which never settled on ground,
        // at the origin, and the opened menu would have set its move lock. A position other than
        // zero and a free lock show that neither arrived.
        Assert.NotEqual(Vector3.Zero, movement.Transform.Position);
        Assert.False(movement.IsMoveLocked);
    }
}
