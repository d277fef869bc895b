using System.Numerics;

namespace Ragstick.Engine.Input;

public enum PointerPhase { Down, Drag, Up, Cancel }

/// <summary>One pointer event in screen pixels (origin top left); the mouse is pointer 0.</summary>
public readonly record struct PointerEvent(int PointerId, PointerPhase Phase, Vector2 Position, Vector2 Delta);
