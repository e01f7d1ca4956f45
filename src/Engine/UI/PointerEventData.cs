using System.Numerics;

namespace Engine.UI;

/// <summary>One pointer event as an interface element sees it; positions in the element's canvas units.</summary>
public readonly struct PointerEventData
{
    public PointerEventData(int pointerId, Vector2 position, Vector2 delta, Vector2 screenPosition, Vector2 screenDelta)
    {
        PointerId = pointerId;
        Position = position;
        Delta = delta;
        ScreenPosition = screenPosition;
        ScreenDelta = screenDelta;
    }

    public int PointerId { get; }

    public Vector2 Position { get; }

    /// <summary>Movement since this pointer's previous event, in canvas units.</summary>
    public Vector2 Delta { get; }

    public Vector2 ScreenPosition { get; }

    /// <summary>Movement since this pointer's previous event, in screen pixels.</summary>
    public Vector2 ScreenDelta { get; }
}
