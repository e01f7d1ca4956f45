namespace Engine.Animation;

/// <summary>
/// Values keyed at times, blended linearly between neighbouring keys and held flat before the first
/// key and after the last one.
/// </summary>
internal sealed class KeyedTrack<T> : IAnimationTrack
{
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private readonly (float Time, T Value)[] _keys;

    public KeyedTrack(Action<T> setter, Func<T, T, float, T> lerp, (float Time, T Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one key.", nameof(keys));
        }

        _setter = setter;
        _lerp = lerp;
        // A stable sort keeps two keys at one time in the order given, which makes a jump at that time.
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public void Apply(float time) => _setter(Sample(time));

    private T Sample(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            var (endTime, endValue) = _keys[i];
            if (time < endTime)
            {
                var (startTime, startValue) = _keys[i - 1];
                return _lerp(startValue, endValue, (time - startTime) / (endTime - startTime));
            }
        }

        return _keys[^1].Value;
    }
}
