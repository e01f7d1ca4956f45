using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tweens;

/// <summary>The tweens the game uses: an interface rectangle's anchored X or Y, and a uniform scale.</summary>
public static class TweenShortcuts
{
    public static Tween AnchorPosX(this TweenRunner tweens, RectTransform rect, float end, float duration, ILifetime? owner = null) =>
        tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration, owner ?? rect);

    public static Tween AnchorPosY(this TweenRunner tweens, RectTransform rect, float end, float duration, ILifetime? owner = null) =>
        tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration, owner ?? rect);

    /// <summary>Tweens x, y and z of the local scale together, starting from the current x.</summary>
    public static Tween UniformScale(this TweenRunner tweens, Transform transform, float end, float duration, ILifetime owner) =>
        tweens.To(() => transform.LocalScale.X, s => transform.LocalScale = new Vector3(s, s, s), end, duration, owner);
}
