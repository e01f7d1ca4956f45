using System.Numerics;
using Engine.Core;
using Engine.DI;
using Engine.UI;

/// <summary>
/// The side panel's editor of the element released last: shows its title, name and live position, and
/// sets its size, transparency and integer preview through three sliders, each mapped onto the family's
/// range. Size and transparency go straight into the element and its saved entry; the integer only
/// drives the preview. Selecting an element stores its current position.
/// </summary>
public sealed class ElementSettings : Component
{
    internal Text titleText = null!;
    internal Text elementNameText = null!;
    internal Text positionText = null!;
    internal Text sizeValueText = null!;
    internal Text transparencyValueText = null!;
    internal Text intFieldTitle = null!;
    internal Text intFieldValue = null!;
    internal Slider sizeSlider = null!;
    internal Slider transparencySlider = null!;
    internal Slider intFieldSlider = null!;
    internal GameObject? globalSettings;
    internal GameObject? elementSettings;
    internal GameObject? transparencyPanel;
    internal GameObject? intFieldPanel;

    private Phrases? localizer;
    private ControlSettingsElement? element;

    [Inject]
    private Pouch pouch = null!;

    public static readonly StaticEvent<Action<ControlSettingsElement>> OnInitElement = new();

    /// <summary>The element selected last; none until the first release on an element.</summary>
    public ControlSettingsElement? Element => element;

    internal static void RaiseInitElement(ControlSettingsElement element) => OnInitElement.Raise(element);

    /// <summary>
    /// Selects the element and fills the view from it. Setting the sliders runs their handlers when the
    /// values change, so an element outside its family's range is brought into it and stored.
    /// </summary>
    /// <exception cref="InvalidOperationException">The saved layout holds no entry for the element.</exception>
    public void InitElement(ControlSettingsElement element)
    {
        this.element = element;
        localizer ??= World.FindObjectOfType<Phrases>();
        UpdateTexts();
        InitScale();
        if (transparencyPanel is not null)
        {
            var changeAlpha = element.DefaultSetting.ChangeAlpha;
            if (changeAlpha)
            {
                InitTransparency();
            }

            transparencyPanel.SetActive(changeAlpha);
        }

        if (intFieldPanel is not null)
        {
            var haveIntValue = element.DefaultSetting.HaveIntValue;
            if (haveIntValue)
            {
                InitIntField();
            }

            intFieldPanel.SetActive(haveIntValue);
        }

        globalSettings?.SetActive(false);
        elementSettings?.SetActive(true);
        Setting(element).AnchoredPos = new CustomVector2(element.ElementRect.AnchoredPosition);
    }

    public void OnChangeScaleSlider(float sliderValue)
    {
        if (element is null)
        {
            return;
        }

        sizeValueText.Value = WholeNumber.Percent(sliderValue);
        var family = element.DefaultSetting;
        var s = Interpolation.Lerp(family.MinSize, family.MaxSize, sliderValue);
        element.ElementRect.Transform.LocalScale = new Vector3(s, s, s);
        Setting(element).Scale = s;
    }

    public void OnChangeTransparencySlider(float sliderValue)
    {
        if (element is null)
        {
            return;
        }

        transparencyValueText.Value = WholeNumber.Percent(sliderValue);
        var family = element.DefaultSetting;
        var a = Interpolation.Lerp(family.MinAlpha, family.MaxAlpha, sliderValue);
        element.OnChangeTransparency(element.Image.Color.WithAlpha(a));
        Setting(element).Alpha = a;
    }

    /// <summary>Hands the whole number to the element's preview; nothing is stored.</summary>
    public void OnChangeIntSlider(float floatValue)
    {
        if (element is null)
        {
            return;
        }

        intFieldValue.Value = WholeNumber.Text(floatValue);
        element.OnChangeIntValue(WholeNumber.Of(floatValue));
    }

    /// <summary>Puts the element back at its default place, size and transparency, and stores them.</summary>
    public void SetElementDefaultSettings()
    {
        if (element is null)
        {
            return;
        }

        element.SetDefaultPos();
        element.SetDefaultSize();
        element.SetDefaultTransparency();
        InitElement(element);
    }

    protected override void OnFirstFrame()
    {
        localizer = World.FindObjectOfType<Phrases>();
        Listen(OnInitElement, InitElement);
    }

    // The selected element's texts follow a change of language, also one made while the view was hidden.
    protected override void OnEnabled()
    {
        World.Localization.LanguageChanged += Refresh;
        Refresh(Language);
    }

    protected override void OnDisabled() => World.Localization.LanguageChanged -= Refresh;

    protected override void OnFrame()
    {
        if (element is not null)
        {
            var position = element.ElementRect.AnchoredPosition;
            positionText.Value = WholeNumber.Position(position.X, position.Y);
        }
    }

    // Without a localisation holder on the screen the world's own language is the current one.
    private string Language => localizer?.CurrentLanguageName ?? World.Localization.CurrentLanguageName;

    private ElementSetting Setting(ControlSettingsElement selected) =>
        LayoutPlacement.For(pouch.GetPouch().AllElements!.elementsSettings!, selected.ElementID);

    private void Refresh(string language)
    {
        if (element is null)
        {
            return;
        }

        UpdateTexts();
        if (element.DefaultSetting.HaveIntValue)
        {
            intFieldTitle.Value = element.DefaultSetting.IntFieldTitle.Get(Language);
        }
    }

    private void UpdateTexts()
    {
        var language = Language;
        titleText.Value = element!.Title.Get(language);
        elementNameText.Value = element.Name.Get(language);
    }

    private void InitScale()
    {
        var family = element!.DefaultSetting;
        var p = Interpolation.InverseLerp(family.MinSize, family.MaxSize, element.ElementRect.Transform.LocalScale.X);
        sizeSlider.Value = p;
        sizeValueText.Value = WholeNumber.Percent(p);
    }

    private void InitTransparency()
    {
        var family = element!.DefaultSetting;
        var p = Interpolation.InverseLerp(family.MinAlpha, family.MaxAlpha, element.GetTransparency());
        transparencySlider.Value = p;
        transparencyValueText.Value = WholeNumber.Percent(p);
    }

    private void InitIntField()
    {
        var family = element!.DefaultSetting;
        intFieldTitle.Value = family.IntFieldTitle.Get(Language);
        intFieldSlider.MaxValue = family.MaxValue;
        intFieldSlider.MinValue = family.MinValue;
        intFieldSlider.Value = intFieldSlider.MaxValue;
        intFieldValue.Value = WholeNumber.Text(intFieldSlider.MaxValue);
    }
}
