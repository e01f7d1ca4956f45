namespace Ads.Sdk;

/// <summary>
/// Callbacks waiting for their time. Each is delivered by a later <see cref="Deliver"/> call, never inside
/// the call that posted it; one posted while callbacks are being delivered waits for the next delivery.
/// </summary>
internal sealed class CallbackQueue
{
    /// <summary>Frame times add up in floats, so a due time counts as reached a hair early rather than a frame late.</summary>
    public const double Tolerance = 1e-6;

    private readonly List<(double DueAt, Action Callback)> _pending = new();
    private readonly List<Action> _due = new();

    public void Post(Action callback, double dueAt) => _pending.Add((dueAt, callback));

    /// <summary>Runs, in posting order, every callback due at <paramref name="now"/>; a failing one is reported and the rest still run.</summary>
    public void Deliver(double now, Action<Exception> report)
    {
        var examined = _pending.Count;
        var kept = 0;
        for (var i = 0; i < examined; i++)
        {
            var item = _pending[i];
            if (item.DueAt <= now + Tolerance)
            {
                _due.Add(item.Callback);
            }
            else
            {
                _pending[kept++] = item;
            }
        }

        _pending.RemoveRange(kept, examined - kept);
        try
        {
            foreach (var callback in _due)
            {
                try
                {
                    callback();
                }
                catch (Exception e)
                {
                    report(e);
                }
            }
        }
        finally
        {
            _due.Clear();
        }
    }
}
