using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The main menu: a black and a white half with the title across them and a small square hopping from one
/// half to the other between pauses; on the black half the play, levels and settings buttons, on the white
/// half the volumes. The levels button opens the list of passed levels over everything and offers the
/// levels-list interstitial by chance.
/// </summary>
internal static class MainMenuBuilder
{
    /// <summary>Percent chance of the interstitial each time the levels list is opened.</summary>
    public const int LevelsAdChance = 30;

    /// <summary>The list has an entry for every level of the game.</summary>
    public static int LevelsListCapacity => LevelCatalog.Count;

    public const float MinHopPause = 2f;
    public const float MaxHopPause = 5f;

    private const float HopSeconds = 1.2f;
    private const float EntryHeight = 72f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 ButtonColumn = new(0.25f, 0.5f);
    private static readonly Vector2 MainButtonSize = new(360f, 96f);
    private static readonly Vector2 SideButtonSize = new(360f, 80f);
    private static readonly Vector2 WindowSize = new(720f, 580f);
    private static readonly Vector2 ViewportSize = new(640f, 360f);
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color EntryColor = new(0.22f, 0.22f, 0.25f);
    private static readonly Color ViewportColor = new(0.05f, 0.05f, 0.06f, 0.8f);

    // The hopping square rests left of the divider on black and right of it on white, and takes the other
    // half's colour as it lands so that it always stands out.
    private static readonly Vector2 BlackRest = new(-160f, -230f);
    private static readonly Vector2 WhiteRest = new(160f, -230f);
    private static readonly Vector2 HopTop = new(0f, -185f);

    private static readonly Phrase NewGameCaption = Strings.Phrase("menu.newGame");
    private static readonly Phrase ContinueCaption = Strings.Phrase("menu.continue");
    private static readonly Phrase LevelsCaption = Strings.Phrase("menu.levels");
    private static readonly Phrase SettingsCaption = Strings.Phrase("menu.settings");
    private static readonly Phrase CloseCaption = Strings.Phrase("menu.close");
    private static readonly Phrase NoLevelsCaption = Strings.Phrase("menu.noLevels");
    private static readonly Phrase PlayLevelCaption = Strings.Phrase("menu.play");
    private static readonly Phrase LevelWord = Strings.Phrase("common.level");

    /// <summary>
    /// Adds the menu to <paramref name="scene"/>; <paramref name="openSettings"/> runs when the settings
    /// button is pressed (nothing by default).
    /// </summary>
    public static void Build(SceneBuilder scene, GameAudio audio, Action? openSettings = null)
    {
        scene.Add("Main Camera").AddComponent<Camera>(c => c.Background = LevelGeometry.Sky);
        var loadingScreen = LoadingScreenBuilder.Build(scene, GameComposition.Title);
        var manager = scene.Add("Scenes Manager").AddComponent<ScenesManager>(m =>
        {
            m.loadingScreen = loadingScreen;
            m.enableCloseAnimAtStart = true;
        });

        var canvas = UiFactory.Canvas(scene, "Menu Canvas");
        Half(canvas.Transform, "Black Half", Vector2.Zero, new Vector2(0.5f, 1f), LevelGeometry.BlackGround);
        Half(canvas.Transform, "White Half", new Vector2(0.5f, 0f), Vector2.One, LevelGeometry.WhiteGround);
        UiFactory.Label(canvas.Transform, "Title", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1000f, 120f), 84f, UiFactory.Accent)
            .Value = GameComposition.Title;
        Hopper(canvas.Transform);

        PlayButton(canvas.Transform, manager.StartLoadCurrentLevel);
        LevelsPanel? levels = null;
        UiFactory.Button(canvas.Transform, "Levels Button", ButtonColumn, new Vector2(0f, -70f), SideButtonSize, LevelsCaption, () =>
        {
            levels!.GameObject.SetActive(true);
            levels.Init();
            levels.EnableLevelsIntAd(LevelsAdChance);
        });
        UiFactory.Button(canvas.Transform, "Settings Button", ButtonColumn, new Vector2(0f, -170f), SideButtonSize, SettingsCaption, openSettings ?? (() => { }));

        var volumes = VolumePanelBuilder.Build(canvas.Transform, new Vector2(0.75f, 0.5f), new Vector2(0f, -60f), audio.Mixer.Master);
        canvas.AddComponent<MenuBootstrapper>(b => b.volumePanel = volumes);
        // Built last so that it covers the menu while it is open; the banner is the one the whole run keeps.
        levels = LevelsList(canvas.Transform, manager, scene.World.FindObjectOfType<Banner>(), LevelsListCapacity);
        levels.GameObject.SetActive(false);
        MusicBuilder.Build(scene, audio.Melodies, audio.Mixer.Music);
    }

    /// <summary>
    /// The levels list with <paramref name="capacity"/> entries, closed by its own control; each entry
    /// destroys <paramref name="banner"/> (when there is one) before its level loads.
    /// </summary>
    public static LevelsPanel LevelsList(Transform parent, ScenesManager manager, Banner? banner, int capacity)
    {
        var root = new GameObject("Levels Panel", parent);
        root.AddComponent<RectTransform>(r => r.Stretch());
        // Full-screen and hit-enabled, so the menu underneath takes no pointer while the list is open.
        root.AddComponent<Image>(i => i.Color = Dim);
        // Opaque: the menu's title and buttons showing through would read as part of the list.
        var window = UiFactory.Panel(root.Transform, "Levels Window", WindowSize, UiFactory.PanelColor with { A = 1f });
        UiFactory.Label(window.Transform, "Levels Title", new Vector2(0.5f, 1f), new Vector2(0f, -50f), new Vector2(600f, 70f), 48f, UiFactory.Accent, LevelsCaption);
        var viewport = UiFactory.Rect(window.Transform, "Levels Scroll View", Centre, new Vector2(0f, 10f), ViewportSize);
        viewport.AddComponent<Image>(i => i.Color = ViewportColor);
        // After the list's backdrop, so that the notice is drawn over it rather than dimmed under it.
        var noLevels = UiFactory.Label(window.Transform, "No Levels Text", Centre, new Vector2(0f, 10f), new Vector2(600f, 60f), 34f, Color.White, NoLevelsCaption).GameObject;
        var content = new GameObject("Levels", viewport.Transform);
        var contentRect = content.AddComponent<RectTransform>();
        content.AddComponent<VerticalLayoutGroup>(g => (g.Spacing, g.Padding) = (12f, 12f));
        var scrollView = viewport.AddComponent<ScrollView>(s => s.Content = contentRect);
        var entries = Enumerable.Range(1, capacity).Select(i => Entry(content.Transform, "Level Entry " + i, banner)).ToList();

        var panel = root.AddComponent<LevelsPanel>(p =>
        {
            p.levelsPanels = entries;
            p.scenesManager = manager;
            p.noLevelsText = noLevels;
            p.levels = content;
            p.scrollView = scrollView;
        });
        UiFactory.Button(window.Transform, "Close Levels Button", new Vector2(0.5f, 0f), new Vector2(0f, 56f), new Vector2(260f, 64f), CloseCaption, () => root.SetActive(false));
        return panel;
    }

    private static void Half(Transform canvas, string name, Vector2 anchorMin, Vector2 anchorMax, Color color)
    {
        var half = new GameObject(name, canvas);
        half.AddComponent<RectTransform>(r => (r.AnchorMin, r.AnchorMax, r.SizeDelta) = (anchorMin, anchorMax, Vector2.Zero));
        half.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (color, false));
    }

    private static void PlayButton(Transform canvas, Action play)
    {
        var go = UiFactory.Rect(canvas, "Play Button", ButtonColumn, new Vector2(0f, 40f), MainButtonSize);
        go.AddComponent<Image>(i => i.Color = UiFactory.ButtonColor);
        go.AddComponent<Button>().AddListener(play);
        var fontSize = MainButtonSize.Y * 0.45f;
        var newGame = UiFactory.Label(go.Transform, "New Game Caption", Centre, Vector2.Zero, MainButtonSize, fontSize, UiFactory.ButtonTextColor, NewGameCaption).GameObject;
        var resume = UiFactory.Label(go.Transform, "Continue Caption", Centre, Vector2.Zero, MainButtonSize, fontSize, UiFactory.ButtonTextColor, ContinueCaption).GameObject;
        resume.SetActive(false);
        go.AddComponent<PlayButton>(p => (p.newGameText, p.continueText) = (newGame, resume));
    }

    /// <summary>The square that hops over the divider; its animator and the idle animation live on it.</summary>
    private static void Hopper(Transform canvas)
    {
        var go = UiFactory.Rect(canvas, "Menu Hopper", new Vector2(0.5f, 1f), BlackRest, new Vector2(48f, 48f));
        var rect = go.GetComponent<RectTransform>()!;
        var image = go.AddComponent<Image>(i => (i.Color, i.RaycastTarget) = (LevelGeometry.WhiteGround, false));
        void Place(Vector3 p) => rect.AnchoredPosition = new Vector2(p.X, p.Y);
        void Paint(Color c) => image.Color = c;
        void Squash(Vector3 s) => go.Transform.LocalScale = s;
        var still = Vector3.One;
        var stretched = new Vector3(0.8f, 1.25f, 1f);

        AnimationClip Hop(string name, Vector2 from, Vector2 to, Color fromColor, Color toColor, string landing) =>
            new AnimationClip(name, HopSeconds)
                .VectorKeys(Place, (0f, new Vector3(from, 0f)), (HopSeconds / 2f, new Vector3(HopTop, 0f)), (HopSeconds, new Vector3(to, 0f)))
                .VectorKeys(Squash, (0f, still), (HopSeconds / 2f, stretched), (HopSeconds, still))
                .ColorKeys(Paint, (0f, fromColor), (HopSeconds, toColor))
                .Event(HopSeconds, landing);

        var animator = go.AddComponent<Animator>(a =>
        {
            a.AddState("Rest", new AnimationClip("Rest", 1f, loop: true).VectorKeys(Place, (0f, new Vector3(BlackRest, 0f))));
            // Landing on one half asks for the hop back after a pause.
            var toWhite = a.AddState("White", Hop("White", BlackRest, WhiteRest, LevelGeometry.WhiteGround, LevelGeometry.BlackGround, MenuAnimation.BlackHopEvent));
            var toBlack = a.AddState("Black", Hop("Black", WhiteRest, BlackRest, LevelGeometry.BlackGround, LevelGeometry.WhiteGround, MenuAnimation.WhiteHopEvent));
            a.AddAnyStateTransition(toWhite, AnimatorCondition.Trigger(MenuAnimation.WhiteTrigger));
            a.AddAnyStateTransition(toBlack, AnimatorCondition.Trigger(MenuAnimation.BlackTrigger));
        });
        go.AddComponent<MenuAnimation>(m => (m.animator, m.minCooldown, m.maxCooldown) = (animator, MinHopPause, MaxHopPause));
    }

    private static LevelPanel Entry(Transform content, string name, Banner? banner)
    {
        var go = new GameObject(name, content);
        go.AddComponent<RectTransform>(r => r.SizeDelta = new Vector2(0f, EntryHeight));
        // Hit-enabled without a handler of its own, so a drag that starts on an entry scrolls the list.
        go.AddComponent<Image>(i => i.Color = EntryColor);
        var text = UiFactory.Label(go.Transform, "Level Text", new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(280f, 60f), 34f, Color.White);
        var found = Marker(go.Transform, "Secret Found", UiFactory.Accent);
        var notFound = Marker(go.Transform, "Secret Not Found", LevelGeometry.Neutral);
        var entry = go.AddComponent<LevelPanel>(p =>
        {
            p.levelText = text;
            p.foundedText = found;
            p.notFoundedText = notFound;
            p.levelPhrase = LevelWord;
            p.adToDestroy = banner;
        });
        UiFactory.Button(go.Transform, "Play Level Button", new Vector2(1f, 0.5f), new Vector2(-90f, 0f), new Vector2(150f, 56f), PlayLevelCaption, entry.LoadLevel);
        return entry;
    }

    private static GameObject Marker(Transform entry, string name, Color color)
    {
        var go = UiFactory.Rect(entry, name, Centre, new Vector2(40f, 0f), new Vector2(34f, 34f));
        go.AddComponent<Image>(i => (i.Sprite, i.Color, i.RaycastTarget) = (Sprite.Shape(name, ShapeKind.Ellipse), color, false));
        return go;
    }
}
