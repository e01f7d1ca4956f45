using Engine.Core;
using Engine.Rendering;

/// <summary>
/// Moves the character into the colour world of the side it turned to: the physics layers change at
/// once, the picture's colour blends over the following frames.
/// </summary>
public sealed class ColorChanger : Component
{
    internal SpriteRenderer sprite = null!;
    internal GameObject[] objsToChangeLayer = Array.Empty<GameObject>();
    internal Color leftColor;
    internal Color rightColor;
    internal float speed;
    internal string leftLayerName = "";
    internal string rightLayerName = "";

    /// <summary>
    /// Switches the layers and starts the colour blend for the side given. Everything up to the first
    /// colour (the current one) happens before it returns; the blend then runs once per frame and ends
    /// with this component. A turn whose colour is already on the picture changes no layer.
    /// </summary>
    public Task ChangeColor(bool facingRight)
    {
        var target = facingRight ? rightColor : leftColor;
        var layerName = facingRight ? rightLayerName : leftLayerName;
        var initial = sprite.Color;
        if (DistanceSquared(initial, target) < 1e-10f)
        {
            return Task.CompletedTask;
        }

        var layer = World.Physics.LayerNames.LayerOf(layerName);
        GameObject.Layer = layer;
        foreach (var obj in objsToChangeLayer)
        {
            obj.Layer = layer;
        }

        return Blend(initial, target);
    }

    private static float DistanceSquared(Color a, Color b)
    {
        float r = a.R - b.R, g = a.G - b.G, bl = a.B - b.B, al = a.A - b.A;
        return r * r + g * g + bl * bl + al * al;
    }

    // A newer turn does not stop an older blend: both write each frame until the older one ends, and
    // since the newer one resumes after it, the newer colour is the one left on the picture.
    // The target itself is never written: the last colour is the one for the last t below 1.
    private async Task Blend(Color initial, Color target)
    {
        var t = 0f;
        while (t < 1f)
        {
            sprite.Color = Color.Lerp(initial, target, t);
            t += Time.DeltaTime * speed;
            await Tasks.NextFrame();
        }
    }
}
