using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Drives the character's animator and its visibility. Sits on the object that carries the animator and
/// the sprite view; both are looked up on its first frame, so calls made earlier change nothing.
/// </summary>
public sealed class PlayerAnimations : Component
{
    // The animator's parameter names; its states are set up by PlayerAnimatorBuilder.
    internal const string OnWalkIn = "OnWalkIn";
    internal const string OnIdle = "OnIdle";
    internal const string OnWalkOut = "OnWalkOut";
    internal const string Speed = "Speed";

    private Animator? _animator;
    private SpriteRenderer? _spriteView;

    /// <summary>Sets the walking parameter: −1, 0 or 1.</summary>
    public void ChangeSpeed(int value) => _animator?.SetInteger(Speed, value);

    public void WalkIn() => _animator?.SetTrigger(OnWalkIn);

    public void Idle() => _animator?.SetTrigger(OnIdle);

    public void WalkOut() => _animator?.SetTrigger(OnWalkOut);

    /// <summary>Shows the picture fully (true) or makes it fully transparent (false), keeping its colour.</summary>
    public void EnableNimbet(bool value)
    {
        if (_spriteView is not null)
        {
            _spriteView.Color = _spriteView.Color.WithAlpha(value ? 1f : 0f);
        }
    }

    public void DoScale(float scale, float time) =>
        Tweens.UniformScale(Transform, scale, time);

    protected override void OnFirstFrame()
    {
        _animator = GetComponent<Animator>();
        _spriteView = GetComponent<SpriteRenderer>();
    }
}
