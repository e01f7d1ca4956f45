/*
 * Checks the component that turns calls into animator parameters, sprite alpha and scale tweens,
 * using the real animator set-up on a single object. The constructor spawns that object but runs
 * no frame, so a test that wants the calls to work steps the host once before making them. After a
 * call the tests step again, because the animator changes state during frames.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

public class PlayerAnimationsTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Create(frameTime: 0.02f);
    private readonly GameObject _view = new("Sprite");
    private readonly Animator _animator;
    private readonly SpriteRenderer _sprite;
    private readonly PlayerAnimations _animations;

    public void Dispose() => _host.Dispose();

    public PlayerAnimationsTests()
    {
        _sprite = _view.AddComponent<SpriteRenderer>(s => s.Color = new Color(0.2f, 0.3f, 0.4f, 0.5f));
        _animator = _view.AddComponent<Animator>(a => PlayerAnimatorBuilder.Configure(a, _view.Transform));
        _animations = _view.AddComponent<PlayerAnimations>();
        // No step follows here: one test needs the time before the first frame, in which the
        // component ignores its calls.
        _host.World.Spawn(_view);
    }

    [Theory]
    [InlineData(-1, PlayerAnimatorBuilder.Walk)]
    [InlineData(0, PlayerAnimatorBuilder.Idle)]
    [InlineData(1, PlayerAnimatorBuilder.Walk)]
    public void Walking_parameter_chooses_between_standing_and_walking(int speed, string state)
    {
        _host.Step();

        _animations.ChangeSpeed(speed);
        // Speed −1 and 1 both lead to walking, so the sign plays no part in the choice.
        _host.Step(2);

        Assert.Equal(state, _animator.CurrentState?.Name);
        _animations.ChangeSpeed(0);
        _host.Step(2);
        Assert.Equal(PlayerAnimatorBuilder.Idle, _animator.CurrentState?.Name);
    }

    [Fact]
    public void Portal_triggers_enter_their_walks_from_any_state_and_idle_hands_back_to_walking()
    {
        _host.Step();
        _animations.ChangeSpeed(1);
        _host.Step();

        _animations.WalkIn();
        _host.Step();
        Assert.Equal(PlayerAnimatorBuilder.WalkIn, _animator.CurrentState?.Name);
        // Fifty frames are one second; Speed is still 1 all that time, and it does not pull the
        // animator out of the portal walk.
        _host.Step(50);
        Assert.Equal(PlayerAnimatorBuilder.WalkIn, _animator.CurrentState?.Name);

        _animations.WalkOut();
        _host.Step();
        Assert.Equal(PlayerAnimatorBuilder.WalkOut, _animator.CurrentState?.Name);

        _animations.Idle();
        // Two frames, as the animator passes through the idle state before Speed takes it on to
        // walking.
        _host.Step(2);
        Assert.Equal(PlayerAnimatorBuilder.Walk, _animator.CurrentState?.Name); // still walking: Speed is 1
    }

    [Fact]
    public void Calls_before_the_first_frame_change_nothing()
    {
        _animations.ChangeSpeed(1);
        _animations.WalkIn();
        _animations.EnableNimbet(false);

        Assert.Equal(0, _animator.GetInteger("Speed"));
        Assert.False(_animator.IsTriggerSet("OnWalkIn"));
        // The alpha is still the 0.5 from the constructor, so the call to hide was dropped and not
        // kept for later.
        Assert.Equal(0.5f, _sprite.Color.A);
    }

    [Fact]
    public void Hiding_and_showing_set_the_alpha_alone_and_show_fully()
    {
        _host.Step();

        _animations.EnableNimbet(false);
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 0f), _sprite.Color);

        _animations.EnableNimbet(true);
        // Showing sets the alpha to 1 and does not bring back the 0.5 the sprite had before it was
        // hidden.
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f, 1f), _sprite.Color);
    }

    [Fact]
    public void DoScale_tweens_the_uniform_scale_of_its_object()
    {
        _host.Step();

        _animations.DoScale(0.7f, 0.5f);
        // The tween's whole length, 25 frames of 0.02 seconds, so the scale must have reached its
        // end value.
        _host.StepSeconds(0.5f);

        Assert.Equal(new Vector3(0.7f), _view.Transform.LocalScale);
    }

    [Fact]
    public void Walking_bobs_and_leans_the_picture_without_touching_its_scale()
    {
        _host.Step();
        _animations.ChangeSpeed(1);

        var heights = new List<float>();
        // Twenty frames are 0.4 seconds, enough for the bob to pass both a high and a low point.
        for (var i = 0; i < 20; i++)
        {
            _host.Step();
            heights.Add(_view.Transform.LocalPosition.Y);
        }

        Assert.InRange(heights.Max(), 0.05f, 0.07f);
        Assert.InRange(heights.Min(), 0f, 0.02f);
        // 355 degrees is a lean of −5 degrees, as the angle is read in the range from 0 to 360.
        Assert.Equal(355f, _view.Transform.LocalEulerAngles.Z, 2);
        Assert.Equal(Vector3.One, _view.Transform.LocalScale);
    }
}
