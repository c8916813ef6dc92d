using System.Numerics;

namespace Engine;

/// <summary>One finger this frame: position and delta in screen pixels (origin bottom-left, y up).</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
