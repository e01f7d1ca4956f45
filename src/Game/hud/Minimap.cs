using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The minimap's frame on the play screen. The minimap camera draws straight into the screen, so the frame
/// keeps that camera's viewport on its own rectangle after every frame, whatever the window size; the
/// frame itself is drawn over the view. In play the minimap keeps the scene's placement; the layout
/// editor is where the player moves it.
/// </summary>
public sealed class Minimap : Component
{
    internal RectTransform minimapRect = null!;
    // The frame around the camera's view; the saved alpha fades the frame, not the view.
    internal Image minimapImage = null!;
    internal Camera minimapView = null!;

    /// <summary>Places, scales and fades the minimap from a saved setting.</summary>
    public void Initialize(ElementSetting elementSettings)
    {
        LayoutPlacement.Place(minimapRect, elementSettings);
        LayoutPlacement.Fade(minimapImage, elementSettings.Alpha);
    }

    protected override void OnLateFrame()
    {
        var canvas = minimapRect.Canvas
            ?? throw new InvalidOperationException($"The minimap '{GameObject.Name}' is not under a canvas.");
        var screen = World.Ui.ScreenSize;
        var pixels = canvas.ToScreen(minimapRect.RectIn(canvas.SizeFor(screen)), screen);
        minimapView.Viewport = new ViewportRect(pixels.X / screen.X, pixels.Y / screen.Y, pixels.Width / screen.X, pixels.Height / screen.Y);
    }
}
