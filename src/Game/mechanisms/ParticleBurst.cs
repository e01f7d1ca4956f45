using System.Numerics;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// A one-shot burst of sparks: on <see cref="Play"/> its spark sprites fly out from the centre, evenly
/// spread around it, fading as they go, and are hidden again once <see cref="lifetime"/> has passed.
/// Playing again restarts the burst.
/// </summary>
public sealed class ParticleBurst : Component
{
    internal List<SpriteRenderer> sparks = new();
    internal float lifetime = 0.6f;
    internal float distance = 1f;

    private float age;

    public bool IsPlaying { get; private set; }

    public void Play()
    {
        IsPlaying = true;
        age = 0f;
        foreach (var spark in sparks)
        {
            spark.Enabled = true;
        }

        Place(0f);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        age += Time.DeltaTime;
        var t = lifetime > 0f ? Interpolation.Clamp01(age / lifetime) : 1f;
        Place(t);
        if (t < 1f)
        {
            return;
        }

        IsPlaying = false;
        foreach (var spark in sparks)
        {
            spark.Enabled = false;
        }
    }

    private void Place(float t)
    {
        for (var i = 0; i < sparks.Count; i++)
        {
            var angle = 2f * MathF.PI * i / sparks.Count;
            var spark = sparks[i];
            spark.Transform.LocalPosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f) * (distance * t);
            spark.Color = spark.Color.WithAlpha(1f - t);
        }
    }
}
