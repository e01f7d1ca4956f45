using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The hearts bar in the layout editor, with a preview of the play screen's bar. Its transparency is the
/// icon's and the hearts': the element's own image only frames them, so a reset clears it.
/// </summary>
public sealed class HealthbarElement : ControlSettingsElement
{
    internal List<Image?> allHearts = new();
    internal Sprite heartSprite = null!;
    internal Sprite emptyHeartSprite = null!;
    internal Image nimbetIcon = null!;

    private HealthBar? healthBar;

    /// <summary>Applies the default alpha to the icon and the hearts, whatever the family allows.</summary>
    public override void SetDefaultTransparency()
    {
        elementImage.Color = elementImage.Color.WithAlpha(0f);
        OnChangeTransparency(elementImage.Color.WithAlpha(DefaultSetting.DefaultAlpha));
    }

    public override float GetTransparency() => nimbetIcon.Color.A;

    public override void OnChangeTransparency(Color color)
    {
        nimbetIcon.Color = color;
        foreach (var heart in allHearts)
        {
            heart!.Color = color;
        }
    }

    /// <summary>Shows the first <paramref name="value"/> hearts full.</summary>
    public override void OnChangeIntValue(int value) => healthBar!.SetHealth(value);

    /// <summary>The icon's colour, which stands for the whole bar's.</summary>
    public Color GetNimbetColor() => nimbetIcon.Color;

    // The list is shared with the preview, not copied.
    protected override void OnFirstFrame() => healthBar = new HealthBar(allHearts, heartSprite, emptyHeartSprite);
}
