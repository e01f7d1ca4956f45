/*
 * Builds both result screens under one canvas that Build never hides. The panel components,
 * LoseTitle and the installers sit on that canvas, so they stay active while the screens they
 * control are hidden. Screen makes a hidden backdrop with its title, then Build adds the buttons
 * and hands the screen to its panel component. Menu and continue clicks go to the given
 * ScenesManager, while both respawn controls go through LosePanel and end in the same local
 * function.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// The win and lose panels of the game scene with their controls and installers. Both panel objects start
/// hidden; the panels show them half a second after an activation, and a respawn hides the lose panel.
/// </summary>
internal static class ResultPanelsBuilder
{
    public const int WinAdChance = 30;
    /// <summary>
    /// LosePanel tries this chance on each activation until one automatic advertisement has been
    /// called for; from then on it also hides the respawn-by-advertisement button.
    /// </summary>
    public const int LoseAdChance = 20;

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 ButtonSize = new(440f, 90f);

    private static readonly Phrase WinTitle = Strings.Phrase("result.winTitle");
    private static readonly Phrase LoseTitle = Strings.Phrase("result.loseTitle");
    private static readonly Phrase TimeUpTitle = Strings.Phrase("result.timeUpTitle");
    private static readonly Phrase ContinueCaption = Strings.Phrase("result.continue");
    private static readonly Phrase MenuCaption = Strings.Phrase("common.menu");
    private static readonly Phrase RespawnCaption = Strings.Phrase("result.respawn");
    private static readonly Phrase AdRespawnCaption = Strings.Phrase("result.adRespawn");

    public static (WinPanel Win, LosePanel Lose) Build(SceneBuilder scene, ScenesManager scenes)
    {
        var canvas = UiFactory.Canvas(scene, "Result Panels", sortingOrder: 50);

        var (winShown, _) = Screen(canvas.Transform, "Win Screen", WinTitle);
        // Button centres lie 110 apart (y −10, −120, −230) and each is 90 high, which leaves a gap
        // of 20 between neighbours; keep that step when adding one.
        var next = UiFactory.Button(winShown.Transform, "Continue Button", Center, new Vector2(0f, -10f), ButtonSize, ContinueCaption, scenes.StartLoadCurrentLevel);
        UiFactory.Button(winShown.Transform, "Menu Button", Center, new Vector2(0f, -120f), ButtonSize, MenuCaption, () => scenes.StartLoadScene(GameComposition.MenuSceneIndex));
        var win = canvas.AddComponent<WinPanel>(p => (p.finalPanel, p.continueButton, p.adChance) = (winShown, next.GameObject, WinAdChance));
        canvas.AddComponent<WinPanelInstaller>(i => i.winPanel = win);

        var (loseShown, loseTitle) = Screen(canvas.Transform, "Lose Screen", LoseTitle);
        canvas.AddComponent<LoseTitle>(t => (t.title, t.hitTitle, t.timeUpTitle) = (loseTitle, LoseTitle, TimeUpTitle));
        // The buttons need the panel for their clicks, and the panel needs the advertisement
        // button, so the variable is declared first. The lambdas capture the variable, not its
        // value, and it is assigned before Build returns.
        LosePanel? lose = null;
        void RespawnAndHide()
        {
            lose!.Respawn();
            loseShown.SetActive(false);
        }

        UiFactory.Button(loseShown.Transform, "Respawn Button", Center, new Vector2(0f, -10f), ButtonSize, RespawnCaption, RespawnAndHide);
        var adButton = UiFactory.Button(loseShown.Transform, "Ad Respawn Button", Center, new Vector2(0f, -120f), ButtonSize, AdRespawnCaption, () => lose!.EnableRespawnAd());
        UiFactory.Button(loseShown.Transform, "Menu Button", Center, new Vector2(0f, -230f), ButtonSize, MenuCaption, () => scenes.StartLoadScene(GameComposition.MenuSceneIndex));
        lose = canvas.AddComponent<LosePanel>(p =>
        {
            p.finalPanel = loseShown;
            p.adButtonForRespawn = adButton.GameObject;
            p.chance = LoseAdChance;
            // The respawn advertisement gets this as its end callback, so a finished advertisement
            // respawns and hides the screen just as the plain button does.
            p.OnRespawnAdEnd = RespawnAndHide;
        });
        canvas.AddComponent<LosePanelInstaller>(i => i.losePanel = lose);
        return (win, lose);
    }

    private static (GameObject Shown, PhraseText Title) Screen(Transform canvas, string name, Phrase title)
    {
        var shown = new GameObject(name, canvas);
        shown.AddComponent<RectTransform>(r => r.Stretch());
        shown.AddComponent<Image>(i => i.Color = UiFactory.PanelColor.WithAlpha(0.75f));
        var label = UiFactory.Label(shown.Transform, "Title", Center, new Vector2(0f, 140f), new Vector2(1000f, 110f), 72f, UiFactory.Accent, title);
        shown.SetActive(false);
        // Never null here: Label adds a PhraseText whenever it is given a phrase, and title is
        // required.
        return (shown, label.GetComponent<PhraseText>()!);
    }
}
