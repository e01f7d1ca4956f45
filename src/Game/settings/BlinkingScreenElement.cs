using Engine.Animation;
using Engine.Core;
using Engine.UI;

/// <summary>
/// A preview of the blinking-screen health indicator: a whole-number slider picks the number of hearts
/// the preview's animator shows, as the play screen's blinking screen does.
/// </summary>
public sealed class BlinkingScreenElement : Component
{
    internal Animator animator = null!;
    internal int maxValue;
    internal int minValue;
    internal Slider slider = null!;
    internal Text valueText = null!;

    /// <summary>Sets the slider up for whole counts from the minimum to the maximum and starts it full; false does nothing.</summary>
    public void InitSlider(bool value)
    {
        if (!value)
        {
            return;
        }

        slider.WholeNumbers = true;
        slider.MinValue = minValue;
        slider.MaxValue = maxValue;
        slider.Value = maxValue;
        valueText.Value = WholeNumber.Text(slider.Value);
    }

    public void OnChangeSliderValue(float value)
    {
        valueText.Value = WholeNumber.Text(value);
        animator.SetInteger(DamageScreen.HeartsCount, WholeNumber.Of(value));
    }
}
