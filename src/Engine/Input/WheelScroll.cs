using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The mouse wheel turned during a frame, where the mouse stood, in screen pixels (y down). Amount counts
/// wheel notches, positive when the wheel turns away from the player (towards the top of a list).
/// </summary>
public readonly record struct WheelScroll(Vector2 Position, float Amount);
