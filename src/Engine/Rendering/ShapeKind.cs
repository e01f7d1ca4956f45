namespace Engine.Rendering;

public enum ShapeKind
{
    Rectangle,
    RoundedRectangle,
    Ellipse,
    Triangle,
    /// <summary>An outline of a rectangle, one tenth of the smaller side thick.</summary>
    Frame,
}
