using Engine.Core;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>
/// The tweens of one owner, usually a component through its <c>Tweens</c>: each is killed, leaving the
/// value where it is, once the owner is destroyed.
/// </summary>
public readonly struct OwnedTweens(TweenRunner runner, ILifetime owner)
{
    public Tween AnchorPosX(RectTransform rect, float end, float duration) => runner.AnchorPosX(rect, end, duration, owner);

    public Tween AnchorPosY(RectTransform rect, float end, float duration) => runner.AnchorPosY(rect, end, duration, owner);

    public Tween UniformScale(Transform transform, float end, float duration) => runner.UniformScale(transform, end, duration, owner);
}
