/*
 * Checks the teleport button, which is shown by a portal offer and hidden by a withdrawal, both
 * raised as static events on Player. Tests raise those events directly, without building a portal,
 * then tap or click the button and look at what ran. A withdrawn button stays active in the scene
 * but is transparent and can't be used, so AssertShown checks its interactable flag together with
 * the alpha of the image and the label.
 */
using Engine.UI;

namespace Game.Tests.Hud;

[Collection(CharacterCollection.Name)]
public class TeleportButtonTests
{
    /// <summary>
    /// Image and label are looked up from the button on each call, so callers read current values.
    /// </summary>
    private static (Button Button, Image Image, Text Label) Parts(PlayScreenStage stage)
    {
        var button = stage.Hud.TeleportButton.teleportButton;
        return (button, button.GetComponent<Image>()!, button.GetComponentInChildren<Text>()!);
    }

    private static void AssertShown(PlayScreenStage stage, bool shown)
    {
        var (button, image, label) = Parts(stage);
        Assert.Equal(shown, button.Interactable);
        // Image and label must fade together, or a withdrawn button would leave its text floating
        // on the screen.
        Assert.Equal(shown ? 1f : 0f, image.Color.A);
        Assert.Equal(shown ? 1f : 0f, label.Color.A);
    }

    [Fact]
    public void The_button_starts_withdrawn_and_an_offer_shows_it_with_a_click_that_carries_the_offered_character()
    {
        using var stage = PlayScreenStage.Load();
        var carried = new List<Player>();
        AssertShown(stage, shown: false);

        Player.RaisePortalOffered(carried.Add, stage.Player);
        AssertShown(stage, shown: true);
        // A real tap goes through the pointer input, so this also shows that the offered button
        // can be reached by touch.
        stage.Tap(Parts(stage).Button.GetComponent<RectTransform>()!);

        Assert.Equal(new[] { stage.Player }, carried);
    }

    [Fact]
    public void A_later_offer_replaces_the_earlier_one_and_a_withdrawal_leaves_nothing_to_run()
    {
        using var stage = PlayScreenStage.Load();
        var runs = new List<string>();
        Player.RaisePortalOffered(_ => runs.Add("first"), stage.Player);
        // The second offer comes without a withdrawal between, so a button that collected handlers
        // would run both on the click.
        Player.RaisePortalOffered(_ => runs.Add("second"), stage.Player);

        Parts(stage).Button.Click();
        Player.RaisePortalWithdrawn();
        // The same click after the withdrawal must add nothing, which keeps the list at the single
        // "second".
        Parts(stage).Button.Click();

        Assert.Equal(new[] { "second" }, runs);
        AssertShown(stage, shown: false);
    }

    /// <summary>The toolkit's press tint would bring a faded button back when the finger is lifted after a withdrawal.</summary>
    [Fact]
    public void A_finger_lifted_after_the_withdrawal_leaves_the_button_transparent()
    {
        using var stage = PlayScreenStage.Load();
        Player.RaisePortalOffered(_ => { }, stage.Player);
        var at = ScreenPoint.CentreOf(Parts(stage).Button.GetComponent<RectTransform>()!);
        // The finger is already down when the withdrawal comes, so the release reaches a button
        // that has been faded in the meantime.
        stage.Host.Input.PointerDown(at);
        stage.Host.Step();

        Player.RaisePortalWithdrawn();
        stage.Host.Input.PointerUp(at);
        stage.Host.Step();

        AssertShown(stage, shown: false);
    }

    [Fact]
    public void A_win_withdraws_the_button_through_the_characters_reference()
    {
        using var stage = PlayScreenStage.Load();
        Player.RaisePortalOffered(_ => { }, stage.Player);

        // The character must hold the very button the HUD built, or the call below would hide a
        // different one. No win is staged; the method is called directly.
        Assert.Same(stage.Hud.TeleportButton, stage.Player.buttons);
        stage.Player.buttons!.DisableTeleportButton();

        AssertShown(stage, shown: false);
    }

    [Fact]
    public void A_destroyed_button_no_longer_hears_the_offers()
    {
        using var stage = PlayScreenStage.Load();
        stage.World.Destroy(stage.Hud.TeleportButton.GameObject);
        // A full frame runs after the destruction, so the offer is raised when the button is
        // already gone.
        stage.Host.Step();

        Player.RaisePortalOffered(_ => { }, stage.Player);

        // The event is static and outlives the button. A handler left on it would have raised the
        // old image's alpha to 1.
        Assert.Equal(0f, Parts(stage).Image.Color.A);
    }
}
