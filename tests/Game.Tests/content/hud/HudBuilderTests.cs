using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Quillmoor.CustomInput;

namespace Game.Tests.Hud;

[Collection(CharacterCollection.Name)]
public class HudBuilderTests
{
    /// <summary>
    /// The portal button lies over the jump zone. Withdrawn, it is only transparent: it is still interface under
    /// the pointer and takes the touch, so the zone beneath is not held; only an offered one teleports.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_portal_button_takes_a_touch_from_the_zone_beneath_whether_offered_or_withdrawn(bool offered)
    {
        using var stage = PlayScreenStage.Load(layout => layout.PlayerControlType = PlayerControlType.Zones);
        var teleports = 0;
        if (offered)
        {
            Player.RaisePortalOffered(_ => teleports++, stage.Player);
        }

        var at = ScreenPoint.CentreOf(stage.Hud.TeleportButton.teleportButton.GetComponent<RectTransform>()!);
        stage.Host.Input.PointerDown(at);
        stage.Host.Step();
        var zoneHeld = stage.Registry.GetButton(ButtonActions.Jump) || stage.Registry.GetButton(ButtonActions.Right);
        stage.Host.Input.PointerUp(at);
        stage.Host.Step();

        Assert.False(zoneHeld);
        Assert.Equal(offered ? 1 : 0, teleports);
    }

    [Fact]
    public void A_character_without_its_hub_is_refused_by_name()
    {
        using var host = HeadlessHost.Create();
        Exception? error = null;
        host.World.Scenes.Register(new SceneDefinition("Built", scene =>
            error = Record.Exception(() => HudBuilder.Build(scene, new GameObject("Nobody"), scene.Add("Camera").AddComponent<Camera>(), () => { }, () => { }))));

        host.World.Scenes.LoadScene("Built");
        host.Step();

        Assert.IsType<InvalidOperationException>(error);
        Assert.Contains("'Nobody' has no Player", error.Message);
    }
}
