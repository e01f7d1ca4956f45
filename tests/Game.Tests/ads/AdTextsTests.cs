/*
 * Sets the interface language before any advertisement is created, then reads the texts off the
 * banner strip, the interstitial panel and the rewarded panel in turn. The interstitial is run to
 * its end and closed before the rewarded one is shown, so the panel found last is the rewarded
 * one.
 */
using Ads.Sdk;
using Engine.UI;

namespace Game.Tests.Ads;

/// <summary>The stand-in advertisements speak the interface language: banner, both panels, their countdowns and the close control.</summary>
public class AdTextsTests
{
    [Theory]
    [InlineData("English", "Advertisement", "Your game continues after this message.", "Closes in 3", "Close", "Reward in 5")]
    [InlineData("Ukrainian", "Реклама", "Гра продовжиться після цього повідомлення.", "Закриється через 3", "Закрити", "Нагорода через 5")]
    [InlineData("Russian", "Реклама", "Игра продолжится после этого сообщения.", "Закроется через 3", "Закрыть", "Награда через 5")]
    public void Banner_and_panels_show_their_texts_in_the_interface_language(string language, string title, string body, string countdown, string close, string reward)
    {
        using var rig = new AdsRig();
        rig.World.Localization.CurrentLanguageName = language;
        var interstitial = rig.Interstitial();
        var rewarded = rig.Rewarded();
        rig.Spawn<Banner>(b => (b.bannerID, b.loadAtStart, b.keyword) = ("banner-unit", true, "puzzle"));
        rig.Host.Step(AdsRig.FramesToFirstLoad);

        Assert.Contains(title, Texts(rig, "Strip"));
        interstitial.ShowAd();
        rig.Host.Step();
        // The "AD" label is left out of the comparison; the remaining texts must come in exactly
        // this order.
        Assert.Equal(new[] { title, body, countdown, close }, Texts(rig, "Advertisement panel").Where(t => t != "AD"));

        // Three seconds at a quarter second a frame are 12 frames, after which the close control
        // takes the tap.
        rig.StepSeconds(AdsRig.Settings.InterstitialSeconds);
        rig.TapClose();
        rewarded.ShowRewardedAd(() => { });
        rig.Host.Step();
        Assert.Equal(reward, rig.Panel!.countdown.Value);
    }

    private static List<string> Texts(AdsRig rig, string overlay) =>
        rig.World.Objects.First(o => o.Name == overlay && !o.IsDestroyed).GetComponentsInChildren<Text>().Select(t => t.Value).ToList();
}
