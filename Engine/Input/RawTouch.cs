using System.Numerics;

namespace Engine;

/// <summary>A finger the platform reports as down this frame (pixels, origin bottom-left); cancelled when the platform took it away.</summary>
public readonly record struct RawTouch(int Id, Vector2 Position, bool Cancelled = false);
