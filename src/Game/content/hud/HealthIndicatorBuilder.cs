using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Builds the health indicator service under a canvas, with both of its indicators hidden until the
/// start-up picks one: the hearts bar (360 × 80, placed from the top-left corner by its centre; the
/// character's icon, then as many hearts as the layout editor's preview offers) and the full-screen
/// blinking screen. Build it before the on-screen controls so the red wash is drawn beneath them. Its
/// installer binds the service for the scene, so build it within a scene's builder for the character's
/// health component to receive it.
/// </summary>
internal static class HealthIndicatorBuilder
{
    public static readonly Vector2 BarSize = new(360f, 80f);

    private const float IconSize = 64f;
    private const float IconCentreX = 40f;
    private const float HeartSize = 44f;
    private const float HeartSpacing = 46f;
    private const float FirstHeartCentreX = 106f;

    /// <param name="maxHealth">The character's full health: the most the blinking screen counts.</param>
    public static HealthIndicators Build(Transform canvas, int maxHealth)
    {
        var root = new GameObject("Health Indicators", canvas);
        root.AddComponent<RectTransform>(r => r.Stretch());

        var damageScreen = BuildDamageScreen(root.Transform, maxHealth);
        var bar = new GameObject("Health Bar", root.Transform);
        var barRect = bar.AddComponent<RectTransform>(r =>
        {
            r.Anchor(new Vector2(0f, 1f), pivot: new Vector2(0.5f, 0.5f));
            r.SizeDelta = BarSize;
        });
        bar.SetActive(false);

        var icon = AddImage(bar.Transform, "Icon", HudArt.Icon, IconCentreX, IconSize);
        var hearts = new List<Image?>();
        for (var i = 0; i < DefaultLayoutAssets.PreviewHearts; i++)
        {
            hearts.Add(AddImage(bar.Transform, $"Heart {i + 1}", HudArt.Heart, FirstHeartCentreX + i * HeartSpacing, HeartSize));
        }

        var indicators = root.AddComponent<HealthIndicators>(h =>
        {
            h.hearts = hearts;
            h.heartSprite = HudArt.Heart;
            h.emptyHeartSprite = HudArt.EmptyHeart;
            h.healthBarRect = barRect;
            h.nimbetImage = icon;
            h.damageScreen = damageScreen;
        });
        root.AddComponent<HealthIndicatorInstaller>(i => i.damageScreen = indicators);
        return indicators;
    }

    // The count lives on a holder that stays active, so it keeps counting while the screen is hidden.
    private static DamageScreen BuildDamageScreen(Transform parent, int maxHealth)
    {
        var holder = new GameObject("Damage Screen", parent);
        holder.AddComponent<RectTransform>(r => r.Stretch());

        var screen = new GameObject("Blinking Screen", holder.Transform);
        screen.AddComponent<RectTransform>(r => r.Stretch());
        var image = screen.AddComponent<Image>(i =>
        {
            i.Color = HudArt.DamageRed.WithAlpha(0f);
            // A wash over the whole screen must let every touch through to the controls.
            i.RaycastTarget = false;
        });
        var animator = screen.AddComponent<Animator>(a => DamageScreenAnimatorBuilder.Configure(a, image, maxHealth));
        screen.SetActive(false);

        return holder.AddComponent<DamageScreen>(d =>
        {
            d.animator = animator;
            d.maxHealth = maxHealth;
        });
    }

    private static Image AddImage(Transform bar, string name, Sprite sprite, float centreX, float size)
    {
        var go = new GameObject(name, bar);
        go.AddComponent<RectTransform>(r =>
        {
            r.Anchor(new Vector2(0f, 0.5f), pivot: new Vector2(0.5f, 0.5f));
            r.AnchoredPosition = new Vector2(centreX, 0f);
            r.SizeDelta = new Vector2(size, size);
        });
        return go.AddComponent<Image>(i =>
        {
            i.Sprite = sprite;
            i.RaycastTarget = false;
        });
    }
}
