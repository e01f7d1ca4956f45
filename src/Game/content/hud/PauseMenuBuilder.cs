using System.Numerics;
using Engine.Core;
using Engine.UI;

/// <summary>
/// Builds the pause control and the pause menu: a 90 × 90 button pinned to the top-right corner by its
/// centre, and a closed full-screen menu over the rest of the play screen with resume, restart and
/// main-menu controls.
/// </summary>
internal static class PauseMenuBuilder
{
    public static readonly Vector2 PauseButtonSize = new(90f, 90f);

    /// <summary>Screen pixels each of two fingers must rise within one frame to open the menu in gesture mode.</summary>
    public const float SwipeStep = 10f;

    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 TopRight = Vector2.One;
    private static readonly Vector2 MenuButtonSize = new(380f, 90f);

    /// <summary>
    /// Where the scene puts the volume panel (200 high) on the menu: under the menu control and wholly above
    /// the 50-unit banner at the bottom of the screen.
    /// </summary>
    public static readonly Vector2 VolumePanelPosition = new(0f, -185f);

    private static readonly Phrase Title = Strings.Phrase("pause.title");
    private static readonly Phrase ResumeCaption = Strings.Phrase("pause.resume");
    private static readonly Phrase RestartCaption = Strings.Phrase("pause.restart");
    private static readonly Phrase MenuCaption = Strings.Phrase("common.menu");

    /// <param name="restart">Bound to the restart control.</param>
    /// <param name="toMenu">Bound to the main-menu control.</param>
    public static MenuPanel Build(Transform canvas, Action restart, Action toMenu)
    {
        var root = new GameObject("Pause", canvas);
        root.AddComponent<RectTransform>(r => r.Stretch());
        MenuPanel? menu = null;

        var button = UiFactory.Rect(root.Transform, "Pause Button", TopRight, DefaultLayoutAssets.PauseButton().DefaultPositions[0].anchorPos, PauseButtonSize);
        var buttonImage = button.AddComponent<Image>(i => i.Sprite = ControlArt.Pause);
        var pauseButton = button.AddComponent<Button>();

        // The menu covers the whole screen, so while it is open no touch reaches the controls beneath.
        var panel = new GameObject("Pause Menu", root.Transform);
        panel.AddComponent<RectTransform>(r => r.Stretch());
        panel.AddComponent<Image>(i => i.Color = UiFactory.PanelColor.WithAlpha(0.75f));
        UiFactory.Label(panel.Transform, "Title", Center, new Vector2(0f, 270f), new Vector2(1000f, 110f), 72f, UiFactory.Accent, Title);
        UiFactory.Button(panel.Transform, "Resume Button", Center, new Vector2(0f, 165f), MenuButtonSize, ResumeCaption, () => menu!.ClosePanel());
        UiFactory.Button(panel.Transform, "Restart Button", Center, new Vector2(0f, 70f), MenuButtonSize, RestartCaption, restart);
        UiFactory.Button(panel.Transform, "Menu Button", Center, new Vector2(0f, -25f), MenuButtonSize, MenuCaption, toMenu);
        panel.SetActive(false);

        menu = root.AddComponent<MenuPanel>(m =>
        {
            m.menuPanel = panel;
            m.deltaPosForOpen = SwipeStep;
            m.menuButtonRect = button.GetComponent<RectTransform>()!;
            m.menuButtonImage = buttonImage;
        });
        pauseButton.AddListener(menu.OpenPanel);
        return menu;
    }
}
