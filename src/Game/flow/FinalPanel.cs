using Engine.Core;

/// <summary>
/// A result panel: an activation shows the panel's object half a second of game time later. The wait
/// belongs to the panel, so a showing still waiting when the panel is gone ends without touching anything.
/// </summary>
public class FinalPanel : Component
{
    public const float ShowDelaySeconds = 0.5f;

    internal GameObject finalPanel = null!;

    public virtual Task ActivatePanel() => ShowLater();

    private async Task ShowLater()
    {
        await Tasks.Delay(ShowDelaySeconds);
        finalPanel.SetActive(true);
    }
}
