/*
 * Puts the health indicators on a canvas in a headless world and runs one frame, then offers
 * properties that read the live objects on each access, so a test sees the state left by its
 * latest call or step.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Game.Tests.Hud;

/// <summary>A headless world with a canvas holding the built health indicators, past their first frame.</summary>
internal sealed class HudRig : IDisposable
{
    public HudRig(int maxHealth = 6)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        Indicators = HealthIndicatorBuilder.Build(canvas.Transform, maxHealth);
        Host = HeadlessHost.Create();
        Host.World.Spawn(canvas);
        Host.Step();
    }

    public HeadlessHost Host { get; }

    public HealthIndicators Indicators { get; }

    public RectTransform Bar => Indicators.healthBarRect;

    public Image Icon => Indicators.nimbetImage;

    public IEnumerable<Image> Hearts => Indicators.hearts.Select(h => h!);

    public Animator Screen => Indicators.damageScreen.animator!;

    /// <summary>
    /// Counts hearts by comparing each image's sprite with the full-heart art, so a heart showing
    /// another sprite is left out.
    /// </summary>
    public int FullHearts => Hearts.Count(h => h.Sprite == HudArt.Heart);

    /// <summary>
    /// Comes from the animator's integer parameter, not from the images, so it can be checked
    /// separately from FullHearts.
    /// </summary>
    public int HeartsCount => Screen.GetInteger(DamageScreen.HeartsCount);

    public static ElementSetting Setting(float x = 210f, float y = -60f, float scale = 1f, float alpha = 1f) =>
        new(new Vector2(x, y), scale, alpha);

    public void Dispose() => Host.Dispose();
}
