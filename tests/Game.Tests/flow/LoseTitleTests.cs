/*
 * Plays levels in a PlayRig until the lose screen becomes active, once by letting the countdown
 * run out and once by putting the character on spikes, then compares the title with the expected
 * words. LoseShown supplies the condition that StepUntil polls, and Title reads the text from the
 * same screen object.
 */
using System.Numerics;
using Engine.UI;

namespace Game.Tests.Flow;

/// <summary>The lose panel's title says how the character lost.</summary>
[Collection(CharacterCollection.Name)]
public class LoseTitleTests
{
    /// <summary>Last level: the countdown runs out → "Time is up" → respawn → the next loss by a hit reads "You lost" again.</summary>
    [Fact]
    public void The_countdown_running_out_reads_time_is_up_and_a_respawn_brings_back_the_title_of_a_hit()
    {
        using var rig = new PlayRig(level: 8);
        rig.Host.StepUntil(LoseShown(rig), 120 * 60);
        rig.Host.Step(2);
        Assert.Equal("Time is up", Title(rig));

        rig.World.Objects.First(o => o.Name == "Respawn Button").GetComponent<Button>()!.Click();
        rig.Host.Step();

        Assert.Equal("You lost", Title(rig));
    }

    [Theory]
    [InlineData("English", "You lost")]
    [InlineData("Ukrainian", "Ти програв")]
    [InlineData("Russian", "Ты проиграл")]
    public void Losing_the_last_hearts_on_spikes_reads_you_lost(string language, string title)
    {
        using var rig = new PlayRig();
        rig.World.Localization.CurrentLanguageName = language;
        var health = rig.Character.GetComponent<PlayerHealth>()!;
        rig.Character.Transform.Position = new Vector3(TestLevel.PitLeft + 3f, -2f, 0f);
        // The wait has two stages: up to 120 frames for the first lost heart, then up to 600 for
        // the loss of the rest.
        rig.Host.StepUntil(() => health.CurrentHealth < health.maxHealthCount, 120);
        rig.Host.StepUntil(LoseShown(rig), 600);
        rig.Host.Step(2);

        Assert.Equal(title, Title(rig));
    }

    /// <summary>
    /// Looks the screen up anew on each poll. First throws when no object has the name, so the
    /// screen must exist even while it is inactive.
    /// </summary>
    private static Func<bool> LoseShown(PlayRig rig) => () => rig.World.Objects.First(o => o.Name == "Lose Screen").ActiveSelf;

    private static string Title(PlayRig rig) =>
        rig.World.Objects.First(o => o.Name == "Lose Screen").Transform.Find("Title")!.GameObject.GetComponent<Text>()!.Value;
}
