/*
 * Turns one world into one frame of draw calls, and runs between the host's begin and end of
 * drawing. Draw first sorts the world's components into lists that live as long as the renderer,
 * then the camera pass and the canvas pass read those lists, so collecting has to come first.
 * Shapes go through the shape drawer and text lines through DrawLine, and both report to the same
 * tally. Two things outlast a frame: the laid-out text lines and the render textures of cameras
 * that keep their last image. Both are cleared of destroyed owners after use.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws a world: every active camera's view of the sprite renderers (by camera depth, then sorting order),
/// then every canvas (by sorting order, children over parents). One pass over the objects finds all three;
/// sprites outside a camera's view are skipped, and a frame allocates nothing once its texts are laid out.
/// </summary>
public sealed class RaylibRenderer
{
    /// <summary>
    /// Held in a static field so that passing it to the line cache in each frame creates no new
    /// delegate.
    /// </summary>
    private static readonly Func<object, bool> IsDestroyed = static o => o is Component { IsDestroyed: true };

    private readonly Font _font;
    private readonly ShapeDrawer _shapes;
    private readonly TextLines _lines;
    /// <summary>
    /// Index is the list's length at the time of adding. It breaks ties between equal orders,
    /// because List.Sort is not stable and could otherwise swap overlapping items from frame to
    /// frame.
    /// </summary>
    private readonly List<(int Order, int Index, Component Item)> _drawables = new();
    private readonly List<WorldText> _worldTexts = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Canvas> _canvases = new();
    /// <summary>
    /// Owns the render textures, one per camera that keeps its last image. An entry goes when its
    /// camera is destroyed, and its texture is replaced when the viewport's pixel size changes.
    /// </summary>
    private readonly Dictionary<Camera, RenderTexture2D> _kept = new();
    private readonly List<Camera> _forgotten = new();

    public RaylibRenderer(Font font)
    {
        _font = font;
        _shapes = new ShapeDrawer(Tally);
        _lines = new TextLines(font);
    }

    internal DrawTally Tally { get; } = new();

    internal Font Font => _font;

    public void Draw(World world)
    {
        Tally.BeginFrame();
        var screen = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        // Parts of the window that no camera covers stay black, and a camera that does not clear
        // its background draws over whatever is already there.
        RL.ClearBackground(Raylib_cs.Color.Black);
        Collect(world);
        DrawCameras(screen);
        DrawCanvases(screen);
        // Runs after both passes, so that lines belonging to destroyed text components are not
        // held on to.
        _lines.Forget(IsDestroyed);
    }

    /// <summary>
    /// Active cameras (and switched-off ones that keep their last picture), the drawables of active objects
    /// (sprites, then world texts, each in object order) and the active canvases.
    /// </summary>
    private void Collect(World world)
    {
        _cameras.Clear();
        _drawables.Clear();
        _worldTexts.Clear();
        _canvases.Clear();
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.IsDestroyed)
            {
                continue;
            }

            var active = go.ActiveInHierarchy;
            var components = go.Components;
            for (var j = 0; j < components.Count; j++)
            {
                switch (components[j])
                {
                    // An inactive camera gets in only when a picture of it already exists;
                    // DrawCameras then shows that picture without drawing the world again.
                    case Camera camera when camera.Enabled && (active || (camera.KeepsLastImage && _kept.ContainsKey(camera))):
                        _cameras.Add(camera);
                        break;
                    case SpriteRenderer sprite when active && sprite.Enabled:
                        _drawables.Add((sprite.SortingOrder, _drawables.Count, sprite));
                        break;
                    case WorldText text when active && text.Enabled:
                        _worldTexts.Add(text);
                        break;
                    case Canvas canvas when active && canvas.Enabled:
                        _canvases.Add(canvas);
                        break;
                }
            }
        }

        // Added after the object walk, so texts get higher indexes than the sprites: at an equal
        // sorting order a text lies over a sprite, even if its object comes earlier.
        foreach (var text in _worldTexts)
        {
            _drawables.Add((text.SortingOrder, _drawables.Count, text));
        }

        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        // Equal sorting orders keep creation order.
        _drawables.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        _canvases.Sort(static (a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
    }

    private void DrawCameras(Vector2 screen)
    {
        foreach (var camera in _cameras)
        {
            var view = camera.Viewport.ToPixels(screen);
            if (!camera.KeepsLastImage)
            {
                // The corner is truncated and the size rounded up, since the scissor takes whole
                // pixels. Sprites may reach past the viewport, and this cuts them off there.
                RL.BeginScissorMode((int)view.X, (int)view.Y, (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height));
                DrawView(camera, screen, Vector2.Zero);
                RL.EndScissorMode();
                continue;
            }

            var (width, height) = ((int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height));
            // An empty viewport has nothing to show, and no render texture should be requested
            // with a zero side.
            if (width <= 0 || height <= 0)
            {
                continue;
            }

            // Only an active camera refreshes its picture. For an inactive one the texture from
            // its last active frame is left untouched and drawn below.
            if (camera.GameObject.ActiveInHierarchy)
            {
                var target = Target(camera, width, height);
                RL.BeginTextureMode(target);
                // The texture's own corner is (0, 0), so the viewport's corner is passed as the
                // origin to shift the drawing back by that much.
                DrawView(camera, screen, new Vector2(view.X, view.Y));
                RL.EndTextureMode();
            }

            if (_kept.TryGetValue(camera, out var picture))
            {
                // Render textures are stored bottom-up: a negative source height turns the picture the right way.
                Tally.Count();
                RL.DrawTextureRec(picture.Texture, new Rectangle(0, 0, picture.Texture.Width, -picture.Texture.Height), new Vector2(view.X, view.Y), Raylib_cs.Color.White);
            }
        }

        ForgetDestroyedCameras();
    }

    /// <summary>Draws what the camera sees; <paramref name="origin"/> is subtracted from every screen point.</summary>
    private void DrawView(Camera camera, Vector2 screen, Vector2 origin)
    {
        var view = camera.Viewport.ToPixels(screen);
        var target = new PixelRect(view.X - origin.X, view.Y - origin.Y, view.Width, view.Height);
        if (camera.ClearBackground)
        {
            var (x, y, w, h) = ((int)target.X, (int)target.Y, (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height));
            Tally.Count();
            // The corner array is built only while shapes are being recorded, which keeps ordinary
            // frames free of that allocation.
            if (Tally.Shapes is not null)
            {
                Tally.Keep(new DrawnShape(new Vector2[] { new(x, y), new(x, y + h), new(x + w, y + h), new(x + w, y) }, camera.Background.ToRaylib()));
            }

            RL.DrawRectangle(x, y, w, h, camera.Background.ToRaylib());
        }

        var worldToScreen = WorldToScreen(camera, view, origin);
        foreach (var (_, _, item) in _drawables)
        {
            if (item is SpriteRenderer sprite)
            {
                var matrix = sprite.Transform.LocalToWorld;
                // Applied left to right: size, then the x and y part of the object's world matrix,
                // then the camera. Depth is dropped, so only the sorting order decides what covers
                // what.
                var toScreen = Matrix3x2.CreateScale(sprite.Size)
                    * new Matrix3x2(matrix.M11, matrix.M12, matrix.M21, matrix.M22, matrix.M41, matrix.M42)
                    * worldToScreen;
                if (ShapeDrawer.MayShow(sprite.Sprite, toScreen, target))
                {
                    _shapes.Draw(sprite.Sprite, toScreen, sprite.Color);
                }
            }
            else if (item is WorldText text)
            {
                DrawWorldText(text, camera, screen, origin);
            }
        }
    }

    /// <summary>The camera's orthographic projection of the world's x and y onto the target, as <see cref="Camera.WorldToScreen"/> has it.</summary>
    private static Matrix3x2 WorldToScreen(Camera camera, PixelRect view, Vector2 origin)
    {
        // The orthographic size is half the visible height in world units. A view 720 pixels high
        // with size 5 gives 72 pixels per unit. With a 1280 by 720 view at (0, 0) and the camera
        // at (2, 1), the offsets become 496 and 432, so world point (2, 1) lands on (640, 360),
        // the middle. The y scale is negative because world y points up and screen y down.
        var pixelsPerUnit = view.Height / (2f * camera.OrthographicSize);
        var centre = camera.Transform.Position;
        return new Matrix3x2(
            pixelsPerUnit, 0f,
            0f, -pixelsPerUnit,
            view.X + view.Width / 2f - centre.X * pixelsPerUnit - origin.X,
            view.Y + view.Height / 2f + centre.Y * pixelsPerUnit - origin.Y);
    }

    /// <summary>
    /// Reuses the camera's texture while the size matches. On a change the old one is unloaded
    /// before its entry is overwritten, as nothing would refer to it afterwards. The result stays
    /// owned by _kept, so callers must not unload it.
    /// </summary>
    private RenderTexture2D Target(Camera camera, int width, int height)
    {
        if (_kept.TryGetValue(camera, out var existing))
        {
            if (existing.Texture.Width == width && existing.Texture.Height == height)
            {
                return existing;
            }

            RL.UnloadRenderTexture(existing);
        }

        var created = RL.LoadRenderTexture(width, height);
        _kept[camera] = created;
        return created;
    }

    private void ForgetDestroyedCameras()
    {
        foreach (var camera in _kept.Keys)
        {
            if (camera.IsDestroyed)
            {
                _forgotten.Add(camera);
            }
        }

        foreach (var camera in _forgotten)
        {
            RL.UnloadRenderTexture(_kept[camera]);
            _kept.Remove(camera);
        }

        // Left filled, the next call would look up cameras already removed from _kept and throw.
        _forgotten.Clear();
    }

    /// <summary>
    /// Converts the text's height from world units to pixels with the same scale as the sprites,
    /// times the object's vertical scale. Rotation is not applied: lines are always level.
    /// </summary>
    private void DrawWorldText(WorldText text, Camera camera, Vector2 screen, Vector2 origin)
    {
        if (string.IsNullOrEmpty(text.Value) || text.Color.A <= 0f)
        {
            return;
        }

        var centre = camera.WorldToScreen(text.Transform.Position, screen) - origin;
        var pixelsPerUnit = camera.Viewport.ToPixels(screen).Height / (2f * camera.OrthographicSize);
        var fontSize = text.Height * pixelsPerUnit * text.Transform.LossyScale.Y;
        var spacing = fontSize / 20f;
        // Infinite width means no line is too wide, so the width never forces a break.
        var lines = _lines.For(text, text.Value, fontSize, spacing, float.PositiveInfinity);
        var lineHeight = fontSize * 1.15f;
        // Centres the block on the object's position. Three lines at font size 40 are 46 pixels
        // each, 138 in all, so the first starts 69 above the centre.
        var y = centre.Y - lines.Lines.Length * lineHeight / 2f;
        var color = text.Color.ToRaylib();
        for (var i = 0; i < lines.Lines.Length; i++)
        {
            DrawLine(lines.Lines[i], new Vector2(centre.X - lines.Widths[i] / 2f, y), fontSize, spacing, color);
            y += lineHeight;
        }
    }

    private void DrawCanvases(Vector2 screen)
    {
        foreach (var canvas in _canvases)
        {
            var canvasSize = canvas.SizeFor(screen);
            DrawTree(canvas.GameObject, canvas, canvasSize, screen);
        }
    }

    /// <summary>
    /// Draws the object's own graphics, then recurses into its children in order, so later siblings
    /// cover earlier ones. An inactive object ends the walk for its whole subtree.
    /// </summary>
    private void DrawTree(GameObject go, Canvas canvas, Vector2 canvasSize, Vector2 screen)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true } graphic)
            {
                continue;
            }

            var rect = canvas.ToScreen(graphic.Rect.RectIn(canvasSize), screen);
            switch (graphic)
            {
                case Engine.UI.Image image:
                    // Maps a unit square centred on zero, with y up, onto the rectangle: (-0.5,
                    // 0.5) lands on its top left corner and (0.5, -0.5) on its bottom right.
                    var toScreen = new Matrix3x2(rect.Width, 0f, 0f, -rect.Height, rect.X + 0.5f * rect.Width, rect.Y + 0.5f * rect.Height);
                    _shapes.Draw(image.Sprite, toScreen, image.Color);
                    break;
                case Text text:
                    DrawText(text, rect, canvas.ScaleFor(screen));
                    break;
            }
        }

        // A scroll view shows its content only inside its own rectangle.
        var clip = go.GetComponent<ScrollView>() is not null && go.GetComponent<RectTransform>() is { } view
            ? canvas.ToScreen(view.RectIn(canvasSize), screen)
            : (PixelRect?)null;
        // Begins after the object's own graphics are drawn, so the clip applies to the children
        // only.
        if (clip is { } c)
        {
            RL.BeginScissorMode((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            DrawTree(children[i].GameObject, canvas, canvasSize, screen);
        }

        if (clip is not null)
        {
            RL.EndScissorMode();
        }
    }

    private void DrawText(Text text, PixelRect rect, float scale)
    {
        if (string.IsNullOrEmpty(text.Value) || text.Color.A <= 0f)
        {
            return;
        }

        var fontSize = text.FontSize * scale * text.Transform.LocalScale.Y;
        var spacing = fontSize / 20f;
        var lines = _lines.For(text, text.Value, fontSize, spacing, rect.Width);
        var lineHeight = fontSize * 1.15f;
        // Centres the block vertically. Two lines of 46 in a rectangle 100 high start 4 below its
        // top; a block taller than the rectangle gets a negative offset and sticks out equally
        // above and below.
        var y = rect.Y + (rect.Height - lines.Lines.Length * lineHeight) / 2f;
        var color = text.Color.ToRaylib();
        for (var i = 0; i < lines.Lines.Length; i++)
        {
            var width = lines.Widths[i];
            // Each line is placed by its own measured width: one 60 wide in a rectangle of 100
            // starts 0, 40 or 20 from the left edge for left, right and centred text.
            var x = text.Alignment switch
            {
                TextAlignment.Left => rect.X,
                TextAlignment.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            DrawLine(lines.Lines[i], new Vector2(x, y), fontSize, spacing, color);
            y += lineHeight;
        }
    }

    /// <summary>
    /// Both text paths end here, so a line is counted once as one draw, and its content is recorded
    /// only while the tally collects shapes.
    /// </summary>
    private void DrawLine(string line, Vector2 at, float fontSize, float spacing, Raylib_cs.Color color)
    {
        Tally.Count();
        if (Tally.Shapes is not null)
        {
            Tally.Keep(new DrawnShape(new[] { at }, color, line, fontSize, spacing));
        }

        RL.DrawTextEx(_font, line, at, fontSize, spacing, color);
    }
}
