using Engine.Core;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;

namespace Game.Tests.Hud;

/// <summary>What lies over what on the play screen with the on-screen buttons and the banner showing.</summary>
[Collection(CharacterCollection.Name)]
public class PlayScreenLayoutTests
{
    private static readonly string[] PauseMenuControls = { "Resume Button", "Restart Button", "Menu Button", "Volume Panel" };

    [Fact]
    public void Open_pause_menu_keeps_every_control_and_both_volume_sliders_clear_of_the_banner()
    {
        using var rig = new PlayRig(keyboard: false);
        var banner = ScreenRect(rig.World, "Strip");

        rig.Find<Button>("Pause Button").Click();
        rig.Host.Step();

        Assert.True(rig.World.Objects.First(o => o.Name == "Pause Menu").ActiveSelf);
        foreach (var name in PauseMenuControls)
        {
            Assert.False(Overlap(ScreenRect(rig.World, name), banner), $"the banner covers the pause menu's {name}");
        }
    }

    /// <summary>Shown on the last level, the readout covers neither the hearts nor the countdown nor a control.</summary>
    [Fact]
    public void Performance_overlay_covers_no_part_of_the_play_screen()
    {
        using var rig = new PlayRig(level: 8, keyboard: false);
        rig.World.Objects.First(o => o.GetComponent<PerformanceOverlay>() is not null).SetActive(true);
        rig.Host.Step();

        var readout = ScreenRect(rig.World, "Readout");
        var covered = rig.World.FindObjectsOfType<Graphic>()
            .Where(g => g.GetComponentInParent<Canvas>()?.GameObject.Name == "HUD" && g.Enabled && g.Color.A > 0f)
            .Select(g => g.GameObject)
            .Append(rig.World.Objects.First(o => o.Name == "Countdown plate"))
            .Where(o => Overlap(ScreenRect(rig.World, o), readout))
            .Select(o => o.Name)
            .ToList();

        Assert.Empty(covered);
    }

    internal static PixelRect ScreenRect(World world, string name) =>
        ScreenRect(world, world.Objects.First(o => o.Name == name && o.ActiveInHierarchy));

    internal static PixelRect ScreenRect(World world, GameObject go)
    {
        var rect = go.GetComponent<RectTransform>()!;
        var canvas = rect.Canvas!;
        var screen = world.Ui.ScreenSize;
        return canvas.ToScreen(rect.RectIn(canvas.SizeFor(screen)), screen);
    }

    internal static bool Overlap(PixelRect a, PixelRect b) =>
        a.X < b.X + b.Width && a.X + a.Width > b.X && a.Y < b.Y + b.Height && a.Y + a.Height > b.Y;
}
