using System.Numerics;

namespace Engine;

/// <summary>One point of a 2D collision: where, the normal pointing toward this collider, and how deep (negative).</summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal, float Separation, Collider2D Collider, Collider2D OtherCollider);
