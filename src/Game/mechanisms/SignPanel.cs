using Engine.Core;
using Engine.Services;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// Shows the text of the sign the character stands at, in the current interface language, on a panel
/// that slides in and out along its anchored Y. The panel's object is switched off a slide's duration of
/// real time after it starts sliding out, so a paused game still clears it. An opening cancels that
/// wait, so reaching a sign while the panel is still sliding out of an earlier one keeps it shown; a
/// slide is never cancelled, the newer one takes over the anchored Y.
/// </summary>
public sealed class SignPanel : Component
{
    internal Text contentText = null!;
    internal RectTransform? signPanel = null;
    internal float speed = 0.3f;
    internal float activatedYAnchoredPos = 0f;
    internal float deactivatedYAnchoredPos = 0f;

    private Localization localizer = null!;
    private CancellationTokenSource _hiding = new();
    private Func<Task>? _hide;

    protected override void OnFirstFrame()
    {
        localizer = World.Localization;
        Listen(Sign.OnOpenSignPanel, ActivatePanel);
    }

    private void ActivatePanel(bool value, Phrase phrase)
    {
        if (value)
        {
            Show(phrase);
        }
        else
        {
            World.Tasks.Run(_hide ??= Hide);
        }
    }

    private void Show(Phrase phrase)
    {
        // Any language name other than the two translations, an empty one included, gives the English text.
        contentText.Value = phrase.Get(localizer.CurrentLanguageName);
        if (signPanel is null)
        {
            return;
        }

        _hiding.Cancel();
        signPanel.GameObject.SetActive(true);
        Tweens.AnchorPosY(signPanel, activatedYAnchoredPos, speed);
    }

    private async Task Hide()
    {
        if (signPanel is null)
        {
            return;
        }

        // Every wait since the latest opening shares one source, so the next opening cancels them all.
        if (_hiding.IsCancellationRequested)
        {
            _hiding = new CancellationTokenSource();
        }

        Tweens.AnchorPosY(signPanel, deactivatedYAnchoredPos, speed);
        await Tasks.DelayRealtime(speed, _hiding.Token);
        signPanel.GameObject.SetActive(false);
    }
}
