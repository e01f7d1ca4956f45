/// <summary>
/// Tests the lose panel inside a PanelsRig, whose scripted random values decide each chance draw.
/// The ad is called for when the draw is at most loseChance, and random.IntRanges tells how many
/// draws were taken. Once WasAdEnabled is true, by a draw or by AdWasEnabled, later activations
/// skip the draw and hide the ad button. The delayed showing of the panel and the respawn event are
/// tested separately.
/// </summary>
[Collection(CharacterCollection.Name)]
public class LosePanelTests
{
    [Fact]
    public void Draws_on_every_activation_until_one_calls_for_the_ad_then_hides_the_ad_control_for_good()
    {
        // 80 is above the chance of 50, so the first activation leaves the button visible; 30 is
        // below it, so the second one hides it.
        var random = new ScriptedRandom(80, 30);
        using var rig = new PanelsRig(random, loseChance: 50);

        rig.Lose.ActivatePanel();
        Assert.True(rig.AdButton.ActiveSelf);
        Assert.False(rig.Lose.WasAdEnabled);

        rig.Lose.ActivatePanel();
        Assert.False(rig.AdButton.ActiveSelf);
        Assert.True(rig.Lose.WasAdEnabled);

        // Switched on by hand, so the third activation has to hide the button itself. The draw
        // count staying at 2 shows that it did so without a new draw.
        rig.AdButton.SetActive(true);
        rig.Lose.ActivatePanel();
        Assert.False(rig.AdButton.ActiveSelf);
        Assert.Equal(2, random.IntRanges.Count);
    }

    /// <summary>The automatic rewarded advertisement, the five-second full-screen one, follows the chance draw.</summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(51, false)]
    public void Activation_shows_the_automatic_rewarded_ad_when_the_draw_is_at_most_the_chance(int draw, bool shown)
    {
        using var rig = new PanelsRig(new ScriptedRandom(draw), loseChance: 50);

        Assert.Equal(shown ? 5.0 : null, rig.AdSecondsAfter(rig.Lose.ActivatePanel));
        Assert.Equal(shown, rig.Lose.WasAdEnabled);
    }

    [Fact]
    public void Ad_marked_before_the_first_activation_skips_the_draw()
    {
        var random = new ScriptedRandom();
        using var rig = new PanelsRig(random, loseChance: 100);

        rig.Lose.AdWasEnabled();
        rig.Lose.ActivatePanel();

        Assert.Empty(random.IntRanges);
        Assert.False(rig.AdButton.ActiveSelf);
    }

    [Fact]
    public void Each_activation_shows_the_panel_half_a_second_later_and_respawn_raises_the_event()
    {
        using var rig = new PanelsRig(new ScriptedRandom(99, 99));
        var respawns = 0;
        void Count() => respawns++;
        // The event is static and outlives the rig, so without the removal in the finally block
        // this handler would stay registered for later tests.
        LosePanel.OnRespawn.Add(Count);
        try
        {
            rig.Lose.ActivatePanel();
            rig.Flow.Host.Step(10);
            rig.Lose.ActivatePanel();
            rig.Flow.Host.Step(16);
            Assert.True(rig.LoseShown.ActiveSelf);

            rig.Lose.Respawn();
            Assert.Equal(1, respawns);
        }
        finally
        {
            LosePanel.OnRespawn.Remove(Count);
        }
    }

    [Fact]
    public void Showing_still_waiting_when_the_panel_is_gone_ends_quietly()
    {
        using var rig = new PanelsRig(new ScriptedRandom(99));

        rig.Lose.ActivatePanel();
        rig.Flow.World.Destroy(rig.Lose.GameObject);
        // One second is longer than the half-second delay, so the pending showing comes due after
        // its panel is gone.
        rig.Flow.Host.StepSeconds(1f);

        Assert.DoesNotContain(rig.Flow.Host.Log.Entries, e => e.Level == Engine.Services.LogLevel.Error);
        Assert.True(rig.LoseShown.IsDestroyed);
    }
}
