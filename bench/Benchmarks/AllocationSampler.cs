using System.Diagnostics.Tracing;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB allocated) and counts them by type,
/// to show where a replay's bytes go.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;

    public Dictionary<string, int> Samples { get; } = new();

    private bool _enabled;

    public void Enable() => _enabled = true;

    public void Disable() => _enabled = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_enabled || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null)
        {
            return;
        }

        var type = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        lock (Samples)
        {
            Samples[type] = Samples.GetValueOrDefault(type) + 1;
        }
    }
}
