using Engine.Core;
using Engine.DI;
using Engine.Rendering;
using Engine.Tweens;
using Engine.UI;

/// <summary>
/// The layout editor's side panel: slides between its closed and open places, opens when an element is
/// released, writes the save file on request and offers the settings interstitial by chance. It counts as
/// open from the start and stays where the scene put it until the first toggle.
/// </summary>
/// <remarks>
/// The panel docks on the half of the screen away from the element released last, so that the element
/// being edited is never hidden behind it: released on the panel's own half, the panel changes edges,
/// mirrored (its places, its open/close control and the control's arrows), and slides open there.
/// </remarks>
public sealed class ControlSettingsPanel : Component
{
    internal float closedXPos;
    internal float openedXPos;
    internal float time;
    internal Image openCloseButton = null!;
    internal Sprite leftArrow = null!;
    internal Sprite rightArrow = null!;

    private RectTransform _rect = null!;
    private RectTransform _buttonRect = null!;
    private bool _isOpened = true;
    private bool _dockedLeft;
    private Tween? _slide;

    [Inject]
    private Pouch pouch = null!;

    public static readonly StaticEvent<Action<bool>> OnEnablePanel = new();

    public static readonly StaticEvent<Action> OnTogglePanel = new();

    /// <summary>The end the panel is at or sliding to.</summary>
    public bool IsOpened => _isOpened;

    /// <summary>True while the panel stands at the screen's left edge instead of its right.</summary>
    public bool IsDockedLeft => _dockedLeft;

    internal static void RaiseEnablePanel(bool value) => OnEnablePanel.Raise(value);

    /// <summary>Nothing on the editor screen raises it: it is there for whatever else wants the panel flipped.</summary>
    internal static void RaiseTogglePanel() => OnTogglePanel.Raise();

    /// <summary>
    /// Slides to the other end from wherever the panel stands, taking only the share of the full time that
    /// is left of the way; a slide still running is stopped where it is.
    /// </summary>
    public void TogglePanel()
    {
        var (from, to, arrow) = _isOpened ? (openedXPos, closedXPos, leftArrow) : (closedXPos, openedXPos, rightArrow);
        _isOpened = !_isOpened;
        var t = from == to ? 0f : Math.Clamp((_rect.AnchoredPosition.X - from) / (to - from), 0f, 1f);
        var duration = time * (1f - t);
        openCloseButton.Sprite = arrow;
        _slide?.Kill();
        _slide = Tweens.AnchorPosX(_rect, to, duration);
    }

    public void SavePouch() => pouch.SavePouch();

    /// <summary>Shows the settings interstitial when the percent-chance rule calls for one.</summary>
    public void EnableSettingsAd(int chance) => pouch.SettingsIntAd.ShowInterstitialAdWithChance(chance);

    protected override void OnFirstFrame()
    {
        _rect = GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"'{GameObject.Name}' has a {nameof(ControlSettingsPanel)} but no RectTransform.");
        _buttonRect = openCloseButton.GetComponent<RectTransform>()!;
        Listen(OnEnablePanel, EnablePanel);
        Listen(OnTogglePanel, TogglePanel);
        Listen(ElementSettings.OnInitElement, DockAwayFrom);
    }

    private void DockAwayFrom(ControlSettingsElement element)
    {
        var canvas = element.ElementRect.Canvas;
        if (canvas is null)
        {
            return;
        }

        var size = canvas.SizeFor(World.Ui.ScreenSize);
        var onRightHalf = element.ElementRect.RectIn(size).Center.X > size.X / 2f;
        if (onRightHalf == _dockedLeft)
        {
            return;
        }

        _dockedLeft = onRightHalf;
        _rect.MirrorHorizontally();
        _buttonRect.MirrorHorizontally();
        (closedXPos, openedXPos) = (-closedXPos, -openedXPos);
        (leftArrow, rightArrow) = (rightArrow, leftArrow);

        // Slide in again from wherever the mirrored panel now stands, towards the end it was heading for.
        _isOpened = !_isOpened;
        TogglePanel();
    }

    private void EnablePanel(bool value)
    {
        if (value != _isOpened)
        {
            TogglePanel();
        }
    }
}
