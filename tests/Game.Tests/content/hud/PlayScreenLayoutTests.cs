using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Services;
using Engine.UI;

namespace Game.Tests.Hud;

/// <summary>What lies over what on the play screen with the on-screen buttons and the banner showing.</summary>
[Collection(CharacterCollection.Name)]
public class PlayScreenLayoutTests
{
    /// <summary>How much of the way ahead a walking character sees: more than half the screen's width.</summary>
    private const float WayAhead = 11f;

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
            Assert.False(ScreenPoint.Overlap(ScreenRect(rig.World, name), banner), $"the banner covers the pause menu's {name}");
        }
    }

    /// <summary>
    /// Shown on the last level while the character reads its first sign, the readout covers neither the
    /// hearts nor the countdown nor a control nor the sign's text.
    /// </summary>
    [Fact]
    public void Performance_overlay_covers_no_part_of_the_play_screen()
    {
        using var rig = new PlayRig(level: 8, keyboard: false);
        rig.World.Objects.First(o => o.GetComponent<PerformanceOverlay>() is not null).SetActive(true);
        var sign = rig.World.Objects.First(o => o.Name == "Hint Sign").Transform.Position;
        rig.Character.Transform.Position = new Vector3(sign.X, sign.Y + 0.5f, 0f);
        rig.Host.StepSeconds(SignPanelBuilder.SlideSeconds + 0.5f);
        Assert.True(rig.World.Objects.First(o => o.Name == SignPanelBuilder.PanelName).ActiveInHierarchy, "the sign panel is not shown");

        var readout = ScreenRect(rig.World, "Readout");
        var covered = rig.World.FindObjectsOfType<Graphic>()
            .Where(g => g.GetComponentInParent<Canvas>()?.GameObject.Name == "HUD" && g.Enabled && g.Color.A > 0f)
            .Select(g => g.GameObject)
            .Append(rig.World.Objects.First(o => o.Name == "Countdown plate"))
            .Append(rig.World.Objects.First(o => o.Name == SignPanelBuilder.PanelName))
            .Where(o => ScreenPoint.Overlap(ScreenPoint.RectOf(o), readout))
            .Select(o => o.Name)
            .ToList();

        Assert.Empty(covered);
    }

    /// <summary>
    /// Walking right over the first level's bridge towards the riddle door, the character sees the way ahead
    /// of it and, three units below, the white floor with the goal pool, above the on-screen buttons and the
    /// banner.
    /// </summary>
    [Fact]
    public void Walking_along_the_bridge_keeps_the_pool_below_and_the_way_ahead_in_view()
    {
        using var rig = new PlayRig(keyboard: false);
        rig.Character.Transform.Position = new Vector3(TestLevel.RiddleDoorX - 6f, 0.6f, 0f);
        rig.Host.StepUntil(() => rig.Movement.IsGrounded, 120);
        var covers = new[] { "LeftButton", "RightButton", "JumpButton", "Strip" }.Select(n => ScreenRect(rig.World, n)).ToList();

        rig.WalkTo(TestLevel.RiddleDoorX - 2f);
        rig.Stop();
        rig.Host.Step(30);

        var camera = rig.World.FindObjectsOfType<Camera>().First(c => c.GameObject.Name == "Main Camera");
        var screen = rig.World.Ui.ScreenSize;
        var pool = camera.WorldToScreen(new Vector3(TestLevel.PoolLeft, TestLevel.WhiteFloorTop, 0f), screen);
        Assert.True(pool.Y < covers.Min(r => r.Y), $"the pool lies at {pool.Y} px, below the top of the buttons at {covers.Min(r => r.Y)} px");
        var ahead = camera.WorldToScreen(rig.Position with { X = rig.Position.X + WayAhead, Y = 0f }, screen);
        Assert.True(ahead.X < screen.X, $"the ground {WayAhead} units ahead is off the screen at {ahead}");
        Assert.DoesNotContain(covers, r => r.Contains(ahead));
    }

    private static PixelRect ScreenRect(World world, string name) =>
        ScreenPoint.RectOf(world.Objects.First(o => o.Name == name && o.ActiveInHierarchy));
}
