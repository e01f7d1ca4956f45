namespace Game.Tests.Mechanisms;

/// <summary>A switchable part that only counts how it was driven.</summary>
internal sealed class RecordingPart : SwitchablePart
{
    public List<string> Calls { get; } = new();

    public override Task Enable()
    {
        Calls.Add("enable");
        return Task.CompletedTask;
    }

    public override Task Disable()
    {
        Calls.Add("disable");
        return Task.CompletedTask;
    }
}
