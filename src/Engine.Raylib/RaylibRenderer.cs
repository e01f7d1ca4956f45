using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws a world: every active camera's view of the sprite renderers (by camera depth, then sorting order),
/// then every canvas (by sorting order, children over parents).
/// </summary>
public sealed class RaylibRenderer
{
    private readonly Font _font;
    private readonly List<(int Order, int Index, Component Item)> _drawables = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Canvas> _canvases = new();
    private readonly Dictionary<Camera, RenderTexture2D> _kept = new();

    private readonly ShapeDrawer _shapes;

    public RaylibRenderer(Font font)
    {
        _font = font;
        _shapes = new ShapeDrawer(Tally);
    }

    internal DrawTally Tally { get; } = new();

    internal Font Font => _font;

    public void Draw(World world)
    {
        Tally.BeginFrame();
        var screen = new Vector2(RL.GetScreenWidth(), RL.GetScreenHeight());
        RL.ClearBackground(Raylib_cs.Color.Black);
        DrawCameras(world, screen);
        DrawCanvases(world, screen);
    }

    private void DrawCameras(World world, Vector2 screen)
    {
        CollectCameras(world);
        CollectDrawables(world);
        foreach (var camera in _cameras)
        {
            var view = camera.Viewport.ToPixels(screen);
            if (!camera.KeepsLastImage)
            {
                RL.BeginScissorMode((int)view.X, (int)view.Y, (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height));
                DrawView(camera, screen, Vector2.Zero);
                RL.EndScissorMode();
                continue;
            }

            var (width, height) = ((int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height));
            if (width <= 0 || height <= 0)
            {
                continue;
            }

            if (camera.GameObject.ActiveInHierarchy)
            {
                var target = Target(camera, width, height);
                RL.BeginTextureMode(target);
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

    /// <summary>Active cameras, and switched-off ones that keep their last picture, by depth.</summary>
    private void CollectCameras(World world)
    {
        _cameras.Clear();
        foreach (var go in world.Objects)
        {
            if (go.IsDestroyed)
            {
                continue;
            }

            foreach (var camera in go.GetComponents<Camera>())
            {
                if (camera.Enabled && (go.ActiveInHierarchy || (camera.KeepsLastImage && _kept.ContainsKey(camera))))
                {
                    _cameras.Add(camera);
                }
            }
        }

        _cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));
    }

    private void CollectDrawables(World world)
    {
        _drawables.Clear();
        foreach (var sprite in world.FindObjectsOfType<SpriteRenderer>())
        {
            _drawables.Add((sprite.SortingOrder, _drawables.Count, sprite));
        }

        foreach (var text in world.FindObjectsOfType<WorldText>())
        {
            _drawables.Add((text.SortingOrder, _drawables.Count, text));
        }

        // Equal sorting orders keep creation order.
        _drawables.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
    }

    /// <summary>Draws what the camera sees; <paramref name="origin"/> is subtracted from every screen point.</summary>
    private void DrawView(Camera camera, Vector2 screen, Vector2 origin)
    {
        var view = camera.Viewport.ToPixels(screen);
        if (camera.ClearBackground)
        {
            var (x, y, w, h) = ((int)(view.X - origin.X), (int)(view.Y - origin.Y), (int)MathF.Ceiling(view.Width), (int)MathF.Ceiling(view.Height));
            Tally.Count();
            Tally.Keep(new DrawnShape(new Vector2[] { new(x, y), new(x, y + h), new(x + w, y + h), new(x + w, y) }, camera.Background.ToRaylib()));
            RL.DrawRectangle(x, y, w, h, camera.Background.ToRaylib());
        }

        foreach (var (_, _, item) in _drawables)
        {
            if (item is SpriteRenderer sprite)
            {
                var matrix = sprite.Transform.LocalToWorld;
                var size = sprite.Size;
                _shapes.Draw(sprite.Sprite, p => camera.WorldToScreen(Vector3.Transform(new Vector3(p.X * size.X, p.Y * size.Y, 0f), matrix), screen) - origin, sprite.Color);
            }
            else if (item is WorldText text)
            {
                DrawWorldText(text, camera, screen, origin);
            }
        }
    }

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
        foreach (var camera in _kept.Keys.Where(c => c.IsDestroyed).ToList())
        {
            RL.UnloadRenderTexture(_kept[camera]);
            _kept.Remove(camera);
        }
    }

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
        var lines = text.Value.Replace("\r\n", "\n").Split('\n');
        var lineHeight = fontSize * 1.15f;
        var y = centre.Y - lines.Length * lineHeight / 2f;
        var color = text.Color.ToRaylib();
        foreach (var line in lines)
        {
            var width = RL.MeasureTextEx(_font, line, fontSize, spacing).X;
            DrawLine(line, new Vector2(centre.X - width / 2f, y), fontSize, spacing, color);
            y += lineHeight;
        }
    }

    private void DrawCanvases(World world, Vector2 screen)
    {
        _canvases.Clear();
        _canvases.AddRange(world.FindObjectsOfType<Canvas>());
        _canvases.Sort((a, b) => a.SortingOrder.CompareTo(b.SortingOrder));
        foreach (var canvas in _canvases)
        {
            var canvasSize = canvas.SizeFor(screen);
            DrawTree(canvas.GameObject, canvas, canvasSize, screen);
        }
    }

    private void DrawTree(GameObject go, Canvas canvas, Vector2 canvasSize, Vector2 screen)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        foreach (var graphic in go.GetComponents<Graphic>())
        {
            if (!graphic.Enabled)
            {
                continue;
            }

            var rect = canvas.ToScreen(graphic.Rect.RectIn(canvasSize), screen);
            switch (graphic)
            {
                case Engine.UI.Image image:
                    _shapes.Draw(image.Sprite, p => new Vector2(rect.X + (p.X + 0.5f) * rect.Width, rect.Y + (0.5f - p.Y) * rect.Height), image.Color);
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
        if (clip is { } c)
        {
            RL.BeginScissorMode((int)c.X, (int)c.Y, (int)MathF.Ceiling(c.Width), (int)MathF.Ceiling(c.Height));
        }

        foreach (var child in go.Transform.Children)
        {
            DrawTree(child.GameObject, canvas, canvasSize, screen);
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
        var lines = TextLayout.Wrap(text.Value, rect.Width, s => RL.MeasureTextEx(_font, s, fontSize, spacing).X);
        var lineHeight = fontSize * 1.15f;
        var y = rect.Y + (rect.Height - lines.Count * lineHeight) / 2f;
        var color = text.Color.ToRaylib();
        foreach (var line in lines)
        {
            var width = RL.MeasureTextEx(_font, line, fontSize, spacing).X;
            var x = text.Alignment switch
            {
                TextAlignment.Left => rect.X,
                TextAlignment.Right => rect.X + rect.Width - width,
                _ => rect.X + (rect.Width - width) / 2f,
            };
            DrawLine(line, new Vector2(x, y), fontSize, spacing, color);
            y += lineHeight;
        }
    }

    private void DrawLine(string line, Vector2 at, float fontSize, float spacing, Raylib_cs.Color color)
    {
        Tally.Count();
        Tally.Keep(new DrawnShape(new[] { at }, color, line, fontSize, spacing));
        RL.DrawTextEx(_font, line, at, fontSize, spacing, color);
    }
}
