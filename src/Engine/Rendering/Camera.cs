using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// An orthographic view of the world centred on its object: <see cref="OrthographicSize"/> is half the visible
/// height in world units. With a viewport smaller than the screen it draws into that rectangle (a minimap);
/// higher <see cref="Depth"/> draws later.
/// </summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5f;

    public Color Background { get; set; } = Color.Black;

    /// <summary>Whether the background is cleared before this camera draws.</summary>
    public bool ClearBackground { get; set; } = true;

    /// <summary>Normalised screen rectangle (x, y from the top-left, width, height) the camera draws into.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    public int Depth { get; set; }

    /// <summary>
    /// The camera's picture is kept between the frames it draws: while its object is switched off, the last
    /// picture it drew stays on the screen (a minimap drawn every other step does not flicker).
    /// </summary>
    public bool KeepsLastImage { get; set; }

    /// <summary>Turns a world point into screen pixels for a screen of the given size.</summary>
    public Vector2 WorldToScreen(Vector3 world, Vector2 screen)
    {
        var view = Viewport.ToPixels(screen);
        var pixelsPerUnit = view.Height / (2f * OrthographicSize);
        var centre = Transform.Position;
        return new Vector2(
            view.X + view.Width / 2f + (world.X - centre.X) * pixelsPerUnit,
            view.Y + view.Height / 2f - (world.Y - centre.Y) * pixelsPerUnit);
    }

    public Vector3 ScreenToWorld(Vector2 point, Vector2 screen)
    {
        var view = Viewport.ToPixels(screen);
        var pixelsPerUnit = view.Height / (2f * OrthographicSize);
        var centre = Transform.Position;
        return new Vector3(
            centre.X + (point.X - view.X - view.Width / 2f) / pixelsPerUnit,
            centre.Y - (point.Y - view.Y - view.Height / 2f) / pixelsPerUnit,
            0f);
    }
}
