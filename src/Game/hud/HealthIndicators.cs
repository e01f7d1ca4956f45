using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The health indicator service: the start-up picks the hearts bar or the blinking screen from the saved
/// layout, and every later hit or refill goes to the one picked. Exactly one of the two is visible after that.
/// </summary>
public sealed class HealthIndicators : Component
{
    internal List<Image?> hearts = new();
    internal Sprite heartSprite = null!;
    internal Sprite emptyHeartSprite = null!;
    // The icon and the hearts lie inside this rectangle, so they move, scale, show and hide with it.
    internal RectTransform healthBarRect = null!;
    internal Image nimbetImage = null!;
    internal DamageScreen damageScreen = null!;

    private IHealthIndicator? currentHealthIndicator;

    private IHealthIndicator Current => currentHealthIndicator
        ?? throw new InvalidOperationException($"The health indicator on '{GameObject.Name}' was used before Initialize chose one.");

    /// <summary>
    /// Shows the chosen indicator at <paramref name="health"/>. Only the hearts bar takes the saved
    /// position, scale and alpha; the blinking screen covers the whole screen whatever they say.
    /// </summary>
    public void Initialize(HealthIndicatorType healthIndicatorType, ElementSetting elementSettings, int health)
    {
        if (healthIndicatorType != HealthIndicatorType.Hearts)
        {
            currentHealthIndicator = damageScreen;
            damageScreen.SetHealth(health);
            healthBarRect.GameObject.SetActive(false);
            damageScreen.ScreenEnabled(true);
            return;
        }

        var healthBar = new HealthBar(hearts, heartSprite, emptyHeartSprite);
        currentHealthIndicator = healthBar;
        healthBar.SetHealth(health);

        healthBarRect.AnchoredPosition = elementSettings.AnchoredPos.ToVector2();
        healthBarRect.Transform.LocalScale = new Vector3(elementSettings.Scale);
        SetAlpha(nimbetImage, elementSettings.Alpha);
        foreach (var heart in hearts)
        {
            if (heart is not null)
            {
                SetAlpha(heart, elementSettings.Alpha);
            }
        }

        damageScreen.ScreenEnabled(false);
        healthBarRect.GameObject.SetActive(true);
    }

    public void Damage(int amount) => Current.Damage(amount);

    public void AddHealth(int amount) => Current.AddHealth(amount);

    public void SetHealth(int amount) => Current.SetHealth(amount);

    private static void SetAlpha(Image image, float alpha) => image.Color = image.Color.WithAlpha(alpha);
}
