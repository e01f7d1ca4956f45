using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Ads.Sdk;

/// <summary>
/// The countdown of a full-screen advertisement's panel. The close control stays faded until the
/// countdown is over; then the advertisement counts as watched. Counts real time, so a paused game
/// does not hold an advertisement on the screen. The countdown speaks the interface language.
/// </summary>
internal sealed class AdPanel : Component
{
    internal double seconds;
    internal Phrase countdownFormat = new();
    internal Phrase finishedText = new();
    internal Text countdown = null!;
    internal Engine.UI.Button closeButton = null!;
    internal Action onWatched = static () => { };

    private double _endsAt;
    private bool _watched;
    private int _shownWhole;
    private string? _shownFormat;
    private string? _shownText;

    protected override void OnCreate()
    {
        _endsAt = Time.RealtimeSinceStart + seconds;
        UpdateCountdown();
    }

    protected override void OnFrame() => UpdateCountdown();

    private string Language => World.Localization.CurrentLanguageName;

    private void UpdateCountdown()
    {
        if (_watched)
        {
            return;
        }

        var remaining = _endsAt - Time.RealtimeSinceStart;
        if (remaining > CallbackQueue.Tolerance)
        {
            var whole = (int)Math.Ceiling(remaining - CallbackQueue.Tolerance);
            var format = countdownFormat.Get(Language);
            // Made again only when the number, the language or the shown text changed: a running
            // countdown allocates nothing between its seconds.
            if (whole != _shownWhole || !ReferenceEquals(format, _shownFormat) || !ReferenceEquals(countdown.Value, _shownText))
            {
                _shownWhole = whole;
                _shownFormat = format;
                _shownText = string.Format(CultureInfo.InvariantCulture, format, whole);
                countdown.Value = _shownText;
            }

            return;
        }

        _watched = true;
        countdown.Value = finishedText.Get(Language);
        closeButton.Interactable = true;
        onWatched();
    }
}
