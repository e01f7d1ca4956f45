using Engine.Core;

namespace Engine.Tweens;

/// <summary>
/// Drives the tweens of one world. <see cref="Update"/> runs once per frame, after the resumed
/// tasks; every value is computed from the scaled clock, so a frozen time scale freezes tweens too.
/// </summary>
public sealed class TweenRunner
{
    private readonly Time _time;
    private readonly List<Tween> _tweens = new();

    public TweenRunner(Time time)
    {
        _time = time;
    }

    /// <summary>
    /// Tweens a value from what <paramref name="getter"/> returns now to <paramref name="endValue"/>
    /// over <paramref name="duration"/> scaled seconds, counted from this moment of the clock, so a
    /// tween made mid-frame first moves on the next frame's update. A duration of zero or less sets
    /// the end value (and completes) at once. A tween whose <paramref name="owner"/> is no longer
    /// alive is killed on the next update without touching the value.
    /// </summary>
    public Tween To(Func<float> getter, Action<float> setter, float endValue, float duration, ILifetime? owner = null)
    {
        var tween = new Tween(getter(), endValue, setter, _time.TimeSinceStart, duration, owner);
        if (owner is { IsAlive: false })
        {
            tween.Kill();
        }
        else if (duration > 0)
        {
            _tweens.Add(tween);
        }
        else
        {
            tween.Complete();
        }

        return tween;
    }

    /// <summary>Moves every running tween; tweens made during the update start on the next one.</summary>
    internal void Update()
    {
        var now = _time.TimeSinceStart;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            _tweens[i].Advance(now);
        }

        _tweens.RemoveAll(t => !t.IsActive);
    }
}
