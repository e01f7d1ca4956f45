namespace Game.Tests.Hud;

/// <summary>Records every <see cref="MenuPanel.OnPause"/> while alive; disposing it leaves the static event.</summary>
internal sealed class PauseRecorder : IDisposable
{
    public PauseRecorder() => MenuPanel.OnPause.Add(Record);

    public List<bool> Raised { get; } = new();

    public void Dispose() => MenuPanel.OnPause.Remove(Record);

    private void Record(bool value) => Raised.Add(value);
}
