using System.Numerics;

namespace Engine.Input;

/// <summary>One pointer (a mouse button or a finger) going down, moving or going up, in screen pixels (y down).</summary>
public readonly record struct PointerEvent(int PointerId, PointerPhase Phase, Vector2 Position);
