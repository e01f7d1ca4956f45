/*
 * Checks that HealthIndicators sets up the chosen indicator, hides the other one and sends health
 * changes to the chosen one. Initialize has to come first, as it picks the type, applies the saved
 * placement when hearts are chosen and passes on the starting health. HudRig exposes both
 * indicators at once, so a test can also see that the one not chosen keeps its old value. The last
 * test covers how a scene makes the built object available for injection.
 */
using System.Numerics;
using Engine.Core;
using Engine.DI;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Hud;

public class HealthIndicatorsTests
{
    [Fact]
    public void Choosing_hearts_places_scales_fades_and_shows_the_bar_and_hides_the_screen()
    {
        using var rig = new HudRig();
        var tints = rig.Hearts.Prepend(rig.Icon).ToList();
        // Gives the images different reds, so the check below can tell that fading changed the
        // alpha and kept the rest of each colour.
        foreach (var (image, i) in tints.Select((image, i) => (image, i)))
        {
            image.Color = new Color(0.1f * i, 0.5f, 0.9f);
        }

        rig.Indicators.Initialize(HealthIndicatorType.Hearts, HudRig.Setting(x: 300f, y: -90f, scale: 1.25f, alpha: 0.4f), 4);

        Assert.True(rig.Bar.GameObject.ActiveInHierarchy);
        Assert.False(rig.Screen.GameObject.ActiveSelf);
        Assert.Equal(new Vector2(300f, -90f), rig.Bar.AnchoredPosition);
        Assert.Equal(new Vector3(1.25f), rig.Bar.Transform.LocalScale);
        Assert.All(tints.Select((image, i) => (image, i)), t => Assert.Equal(new Color(0.1f * t.i, 0.5f, 0.9f, 0.4f), t.image.Color));
        Assert.Equal(4, rig.FullHearts);
        // The animator still reads 0, so the starting health of 4 went to the hearts alone.
        Assert.Equal(0, rig.HeartsCount);
    }

    [Fact]
    public void Choosing_the_blinking_screen_hides_the_bar_and_ignores_the_saved_placement()
    {
        using var rig = new HudRig();
        // Remembered because the saved position, scale and alpha passed below must have no effect
        // on the bar here.
        var placed = rig.Bar.AnchoredPosition;

        rig.Indicators.Initialize(HealthIndicatorType.BlinkingScreen, HudRig.Setting(x: 300f, y: -90f, scale: 1.25f, alpha: 0.4f), 6);

        Assert.False(rig.Bar.GameObject.ActiveSelf);
        Assert.True(rig.Screen.GameObject.ActiveInHierarchy);
        Assert.Equal(placed, rig.Bar.AnchoredPosition);
        Assert.Equal(Vector3.One, rig.Bar.Transform.LocalScale);
        Assert.All(rig.Hearts.Prepend(rig.Icon), image => Assert.Equal(1f, image.Color.A));
        Assert.Equal(6, rig.HeartsCount);
    }

    /// <summary>Each step is an operation, its amount and the health the chosen indicator shows after it.</summary>
    [Theory]
    [InlineData(HealthIndicatorType.Hearts)]
    [InlineData(HealthIndicatorType.BlinkingScreen)]
    public void Calls_go_to_the_chosen_indicator_only(HealthIndicatorType type)
    {
        using var rig = new HudRig(maxHealth: 6);
        rig.Indicators.Initialize(type, HudRig.Setting(), 6);
        // From 6 the health runs 6 - 3 = 3, then 2, then 4; adding 0 keeps 4, 9 damage stops at 0
        // and setting 6 fills it again.
        var steps = new (string Operation, int Amount, int Shown)[]
        {
            ("Damage", 3, 3),
            ("Damage", 1, 2),
            ("AddHealth", 2, 4),
            ("AddHealth", 0, 4),
            ("Damage", 9, 0),
            ("SetHealth", 6, 6),
        };

        foreach (var (operation, amount, shown) in steps)
        {
            IndicatorOperations.Apply(rig.Indicators, operation, amount);

            if (type == HealthIndicatorType.Hearts)
            {
                Assert.Equal(shown, rig.FullHearts);
                Assert.Equal(0, rig.HeartsCount);
            }
            else
            {
                Assert.Equal(shown, rig.HeartsCount);
                // The hearts not in use keep the number of full pictures they were built with.
                Assert.Equal(DefaultLayoutAssets.PreviewHearts, rig.FullHearts);
            }
        }
    }

    [Theory]
    [InlineData("Damage")]
    [InlineData("AddHealth")]
    [InlineData("SetHealth")]
    public void Calls_before_Initialize_fail_naming_the_cause(string operation)
    {
        // The rig leaves Initialize to the test, so no indicator has been chosen at this point.
        using var rig = new HudRig();

        var error = Assert.Throws<InvalidOperationException>(() => IndicatorOperations.Apply(rig.Indicators, operation, 1));

        Assert.Contains("before Initialize", error.Message);
    }

    [Fact]
    public void Each_hearts_choice_builds_a_fresh_bar_from_the_current_health()
    {
        using var rig = new HudRig();
        rig.Indicators.Initialize(HealthIndicatorType.Hearts, HudRig.Setting(), 6);
        rig.Indicators.Damage(5);

        rig.Indicators.Initialize(HealthIndicatorType.Hearts, HudRig.Setting(), 3);
        // The second Initialize starts from 3, so one more gives 4. Had the first bar's remaining
        // 6 - 5 = 1 been carried over, the result would be 2.
        rig.Indicators.AddHealth(1);

        Assert.Equal(4, rig.FullHearts);
    }

    [Fact]
    public void The_scene_binds_the_built_indicators_for_injection()
    {
        using var host = Engine.Hosting.HeadlessHost.Create();
        HealthIndicators? built = null;
        host.World.Scenes.Register(new SceneDefinition("Hud", scene =>
        {
            var canvas = scene.Add("Canvas");
            canvas.AddComponent<Canvas>();
            // Captured while the scene is being built, so it can be compared with the instance the
            // receiver gets.
            built = HealthIndicatorBuilder.Build(canvas.Transform, 6);
            scene.Add("Health").AddComponent<IndicatorsReceiver>();
        }));

        host.World.Scenes.LoadScene("Hud");
        // The load is complete after this step, so the built object and the receiver can be
        // checked.
        host.Step();

        Assert.NotNull(built);
        Assert.Same(built, host.World.FindObjectOfType<IndicatorsReceiver>()!.Indicators);
    }

    /// <summary>
    /// Stands for a consumer in the scene: it asks for the indicators by type, and the property
    /// stays null until injection fills it.
    /// </summary>
    private sealed class IndicatorsReceiver : Component
    {
        [Inject]
        public HealthIndicators Indicators { get; private set; } = null!;
    }
}
