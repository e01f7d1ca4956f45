using Engine.Core;
using Engine.UI;

/// <summary>
/// The pause menu: opening it pauses the character, closing it lets the character go on; the rest of the
/// game runs on meanwhile. The saved layout decides how it opens: by its pause button, or (in gesture mode,
/// with the button hidden) by a two-finger upward swipe or the back key. In button mode the swipe and the
/// back key do nothing.
/// </summary>
public sealed class MenuPanel : Component
{
    internal GameObject menuPanel = null!;
    // Screen pixels each of the two fingers must rise within one frame.
    internal float deltaPosForOpen;
    internal RectTransform menuButtonRect = null!;
    internal Image menuButtonImage = null!;

    private GestureMenuOpener? menuOpener;
    private bool _isOpened;

    /// <summary>Raised with true when the menu opens and with false when it closes (also when it was closed already).</summary>
    public static readonly StaticEvent<Action<bool>> OnPause = new();

    /// <summary>Shows the pause button at its saved placement, or hides it and listens for the gesture instead.</summary>
    public void Initialize(PauseTypes pauseType, ElementSetting setting)
    {
        if (pauseType == PauseTypes.Gesture)
        {
            menuButtonImage.GameObject.SetActive(false);
            menuOpener = new GestureMenuOpener(deltaPosForOpen, World.Input, World.Time);
            return;
        }

        LayoutPlacement.Place(menuButtonRect, setting);
        LayoutPlacement.Fade(menuButtonImage, setting.Alpha);
        menuOpener = null;
        menuButtonImage.GameObject.SetActive(true);
    }

    public void OpenPanel()
    {
        menuPanel.SetActive(true);
        _isOpened = true;
        OnPause.Raise(true);
    }

    public void ClosePanel()
    {
        menuPanel.SetActive(false);
        _isOpened = false;
        OnPause.Raise(false);
    }

    protected override void OnFrame()
    {
        if (menuOpener is null)
        {
            return;
        }

        // Asked on every frame, open or not, so the opener always knows where the fingers were a frame ago.
        var gesture = menuOpener.IsOpenMenu;
        if (!_isOpened && gesture)
        {
            OpenPanel();
        }
    }
}
