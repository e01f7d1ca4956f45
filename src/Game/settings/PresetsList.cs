/*
 * Runs the switch as two frame-by-frame tasks: SwitchPanel moves the spacing and the panels below,
 * and starts SwitchTransparency for the fade. Both advance their own progress from 0 to 1 by frame
 * time, and share the open flag, which SwitchPanel flips before it starts the fade, because the
 * fade takes its direction from it. The width measured on the first frame sets how far the panels
 * travel, so it has to be known before a switch is requested.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The collapsible list of presets. Switching it widens or narrows the list's spacing and slides the
/// panels below it down or up, while the toggles fade at twice that rate: in the first half of an opening,
/// in the second half of a closing. It starts open; a request while a switch runs is dropped.
/// </summary>
public sealed class PresetsList : Component
{
    private const float FadeSpeedMultiplier = 2f;

    /// <summary>
    /// Needs at least one text: the fade reads its starting alpha from the first.
    /// </summary>
    internal List<Text> togglesTexts = new();
    internal List<Image> togglesImages = new();
    internal VerticalLayoutGroup togglesGroup = null!;
    internal RectTransform panelsUnderToggles = null!;
    internal float openedSpacing;
    internal float closedSpacing;
    /// <summary>
    /// Progress per second, so a slide lasts about 1 / speed seconds: at 2, half a second, with a
    /// fade of a quarter. It must be above zero, or the loops never end.
    /// </summary>
    internal float speed;
    /// <summary>
    /// Divides the group's width to give the panels' travel; it must not be zero.
    /// </summary>
    internal float targetYPosDivider;
    internal Image arrowImage = null!;
    internal Sprite enabledSprite = null!;
    internal Sprite disabledSprite = null!;

    private bool _canTogglePresets = true;
    private bool _isEnabled = true;
    private float togglesGroupWidth;

    /// <summary>True while the list is open or opening.</summary>
    public bool IsEnabled => _isEnabled;

    /// <summary>False while a switch runs.</summary>
    public bool CanTogglePresets => _canTogglePresets;

    public void StartSwitchPanel()
    {
        if (_canTogglePresets)
        {
            World.Tasks.Run(SwitchPanel);
        }
    }

    protected override void OnFirstFrame()
    {
        var rect = togglesGroup.GetComponent<RectTransform>()
            ?? throw new InvalidOperationException($"The presets group '{togglesGroup.GameObject.Name}' has no RectTransform.");
        var canvas = rect.Canvas
            ?? throw new InvalidOperationException($"The presets group '{togglesGroup.GameObject.Name}' is not under a canvas.");
        togglesGroupWidth = rect.RectIn(canvas.SizeFor(World.Ui.ScreenSize)).Width;
    }

    private async Task SwitchPanel()
    {
        var wasOpen = _isEnabled;
        _canTogglePresets = false;
        _isEnabled = !_isEnabled;
        var isStartedSwitchTransparency = false;
        var opening = !wasOpen;

        if (opening)
        {
            togglesGroup.GameObject.SetActive(true);
            StartFade();
            isStartedSwitchTransparency = true;
        }
        else
        {
            // Pointer hits stop at once on closing, before the toggles have begun to fade.
            foreach (var image in togglesImages)
            {
                image.RaycastTarget = false;
            }
        }

        var targetSpacing = opening ? openedSpacing : closedSpacing;
        var startSpacing = togglesGroup.Spacing;
        var startPanelsUnderYPos = panelsUnderToggles.AnchoredPosition.Y;
        // The travel follows the group's width, measured once, not its height.
        var offset = togglesGroupWidth / targetYPosDivider;
        // The target is relative to where the panels stand, so each switch must finish before the
        // next begins, or they would drift. With width 400 and divider 2, opening takes Y from 0
        // to -200 and closing returns it to 0.
        var targetPanelsUnderYPos = opening ? startPanelsUnderYPos - offset : startPanelsUnderYPos + offset;
        var t = 0f;
        arrowImage.Sprite = opening ? enabledSprite : disabledSprite;

        while (t <= 1f)
        {
            var c = Interpolation.Clamp01(t);
            togglesGroup.Spacing = startSpacing + (targetSpacing - startSpacing) * c;
            SetPanelsY(startPanelsUnderYPos + (targetPanelsUnderYPos - startPanelsUnderYPos) * c);
            t += Time.DeltaTime * speed;
            // Tested after the step, so even a long frame that takes t from 0.4 to 1.2 starts the
            // fade before the loop ends.
            if (!opening && t >= 0.5f && !isStartedSwitchTransparency)
            {
                StartFade();
                isStartedSwitchTransparency = true;
            }

            await Tasks.NextFrame();
        }

        // The last pass usually draws a t short of 1, so the exact end values are set here.
        togglesGroup.Spacing = targetSpacing;
        SetPanelsY(targetPanelsUnderYPos);
        if (!opening)
        {
            togglesGroup.GameObject.SetActive(false);
        }

        _canTogglePresets = true;
    }

    private void StartFade() => World.Tasks.Run(() => SwitchTransparency(FadeSpeedMultiplier));

    private async Task SwitchTransparency(float speedMultiplier)
    {
        var startTransparency = togglesTexts[0].Color.A;
        var targetTransparency = _isEnabled ? 1 : 0;
        var t = 0f;
        while (t <= 1f)
        {
            SetAlpha(startTransparency + (targetTransparency - startTransparency) * Interpolation.Clamp01(t));
            t += Time.DeltaTime * speed * speedMultiplier;
            await Tasks.NextFrame();
        }

        SetAlpha(targetTransparency);
        // The toggles take pointer hits again only once fully opaque.
        if (_isEnabled)
        {
            foreach (var image in togglesImages)
            {
                image.RaycastTarget = true;
            }
        }
    }

    /// <summary>
    /// Changes Y alone; X stays as it is.
    /// </summary>
    private void SetPanelsY(float y) => panelsUnderToggles.AnchoredPosition = panelsUnderToggles.AnchoredPosition with { Y = y };

    private void SetAlpha(float alpha)
    {
        foreach (var text in togglesTexts)
        {
            text.Color = text.Color.WithAlpha(alpha);
        }

        foreach (var image in togglesImages)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }
}
