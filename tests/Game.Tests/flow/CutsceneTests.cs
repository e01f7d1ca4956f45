/*
 * Checks how the cutscene reacts to the stored intro choice, to its skip control and to calls that
 * show or hide groups of objects. Build wires a cutscene to a hidden level and two screen
 * animators in the game scene, stores the choice, loads that scene and runs one frame. The tests
 * then read the triggers set on the animators and which objects are active.
 */
using Engine.Animation;
using Engine.Core;

public class CutsceneTests
{
    /// <summary>
    /// The text is read as a boolean regardless of surrounding spaces, so " false " skips: the
    /// level appears and the cutscene object goes off. A missing or unreadable value such as
    /// "maybe" sets neither Close trigger and leaves the level hidden.
    /// </summary>
    [Theory]
    [InlineData(null, "untouched")]
    [InlineData("True", "plays")]
    [InlineData(" false ", "skipped")]
    [InlineData("maybe", "untouched")]
    public void First_frame_plays_skips_or_leaves_the_intro_by_the_stored_choice(string? stored, string outcome)
    {
        var (rig, cutscene, level, gameScreen, introScreen) = Build(stored);
        using var owner = rig;

        Assert.Equal(outcome == "plays", introScreen.IsTriggerSet("Close"));
        Assert.Equal(outcome == "skipped", gameScreen.IsTriggerSet("Close"));
        Assert.Equal(outcome == "skipped", level.ActiveSelf);
        Assert.Equal(outcome != "skipped", cutscene.GameObject.ActiveSelf);
        Assert.Equal(outcome != "skipped", introScreen.Enabled);
    }

    [Fact]
    public void Skip_by_the_control_only_fires_the_transition()
    {
        var (rig, cutscene, level, gameScreen, _) = Build(null);
        using var owner = rig;

        // The call only starts the animation; the level stays hidden and the game screen is not
        // told to close.
        cutscene.Skip(false);

        Assert.True(cutscene.GetComponent<Animator>()!.IsTriggerSet("Transition"));
        Assert.False(level.ActiveSelf);
        Assert.False(gameScreen.IsTriggerSet("Close"));
    }

    [Fact]
    public void Object_groups_are_shown_and_hidden_for_every_group_with_the_id()
    {
        var (rig, cutscene, _, _, _) = Build(null);
        using var owner = rig;
        var a = new GameObject("a");
        var b = new GameObject("b");
        var c = new GameObject("c");
        foreach (var go in new[] { a, b, c })
        {
            go.SetActive(false);
            rig.World.Spawn(go);
        }

        cutscene.objects = new()
        {
            new ObjsIDPair { Id = 2, Objects = { a } },
            new ObjsIDPair { Id = 5, Objects = { b } },
            new ObjsIDPair { Id = 2, Objects = { c } },
        };
        // Id 2 stands in two pairs, so both a and c appear, while id 7 matches no pair and changes
        // nothing.
        cutscene.EnableObject(2);
        cutscene.DisableObject(7);

        Assert.Equal(new[] { true, false, true }, new[] { a.ActiveSelf, b.ActiveSelf, c.ActiveSelf });

        cutscene.EnableObject(5);
        cutscene.DisableObject(2);

        Assert.Equal(new[] { false, true, false }, new[] { a.ActiveSelf, b.ActiveSelf, c.ActiveSelf });
    }

    private static (FlowRig, Cutscene, GameObject, Animator, Animator) Build(string? stored)
    {
        Cutscene? cutscene = null;
        GameObject? level = null;
        Animator? gameScreen = null;
        Animator? introScreen = null;
        // The scene callback runs when scene 1 is loaded below, not when the rig is made, so these
        // locals are null until then.
        var rig = new FlowRig(scene =>
        {
            level = scene.Add("Level");
            level.SetActive(false);
            gameScreen = scene.Add("Game Screen").AddComponent<Animator>();
            introScreen = scene.Add("Intro Screen").AddComponent<Animator>();
            var intro = scene.Add("Intro");
            var animator = intro.AddComponent<Animator>();
            cutscene = intro.AddComponent<Cutscene>(c =>
            {
                c.level = level;
                c.animator = animator;
                c.gameLoadScreen = gameScreen;
                c.cutsceneLoadScreen = introScreen;
            });
        });
        // The choice must be stored before the scene loads, because the cutscene acts on it in its
        // first frame.
        if (stored is not null)
        {
            rig.World.Preferences.SetString("LoadCutscene", stored);
        }

        rig.World.Scenes.LoadScene(1);
        rig.Host.Step();
        return (rig, cutscene!, level!, gameScreen!, introScreen!);
    }
}
