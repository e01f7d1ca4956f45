using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The intro of the game scene: a title card above the game's loading screen, uncovered by its own loading
/// screen. It plays for <see cref="PlaySeconds"/>, or until its skip control fires "Transition", and then
/// ends through <see cref="IntroEnd"/>, which shows the level behind the game's loading screen.
/// </summary>
internal static class IntroBuilder
{
    public const float PlaySeconds = 2.5f;
    public const float OutroSeconds = 0.3f;

    private static readonly Phrase LevelWord = Strings.Phrase("common.level");
    private static readonly Phrase SkipCaption = Strings.Phrase("intro.skip");

    public static Cutscene Build(SceneBuilder scene, GameObject level, Animator gameLoadScreen)
    {
        var intro = UiFactory.Canvas(scene, "Intro", sortingOrder: 105);
        var background = intro.AddComponent<Image>(i => i.Color = LevelGeometry.BlackGround);
        var title = UiFactory.Label(intro.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(0f, 40f), new Vector2(900f, 120f), 80f, LevelGeometry.WhiteGround);
        intro.AddComponent<IntroTitle>(t => (t.levelWord, t.text) = (LevelWord, title));
        var introCover = LoadingScreenBuilder.Build(scene, string.Empty, sortingOrder: 110, name: "Intro Loading Screen", coveredBeforeFirstFrame: false);

        Cutscene? cutscene = null;
        var animator = intro.AddComponent<Animator>();
        cutscene = intro.AddComponent<Cutscene>(c =>
        {
            c.level = level;
            c.animator = animator;
            c.gameLoadScreen = gameLoadScreen;
            c.cutsceneLoadScreen = introCover;
        });
        intro.AddComponent<IntroEnd>(e => e.cutscene = cutscene);
        UiFactory.Button(intro.Transform, "Skip Button", new Vector2(1f, 0f), new Vector2(-150f, 70f), new Vector2(220f, 70f), SkipCaption, () => cutscene.Skip(false));

        var play = animator.AddState("Play", new AnimationClip("Play", PlaySeconds)
            .FloatKeys(s => title.Transform.LocalScale = new Vector3(s, s, 1f), (0f, 0.85f), (PlaySeconds, 1f))
            .Event(PlaySeconds, IntroEnd.FinishEvent));
        var outro = animator.AddState("Outro", new AnimationClip("Outro", OutroSeconds)
            .ColorKeys(c => background.Color = c, (0f, LevelGeometry.BlackGround), (OutroSeconds, LevelGeometry.BlackGround))
            .Event(OutroSeconds, IntroEnd.FinishEvent));
        play.AddTransition(outro, AnimatorCondition.Trigger("Transition"));
        return cutscene;
    }
}
