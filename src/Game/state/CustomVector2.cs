using System.Numerics;

/// <summary>A saved position. Kept apart from the engine's vector so the save file holds just "x" and "y".</summary>
public sealed class CustomVector2
{
    public float x;
    public float y;

    public CustomVector2(Vector2 vector)
    {
        x = vector.X;
        y = vector.Y;
    }

    public Vector2 ToVector2() => new(x, y);
}
