using System.Numerics;

namespace Engine;

/// <summary>One point of a collision: where, the normal pointing toward this collider, and how deep (negative).</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal, float Separation, Collider ThisCollider, Collider OtherCollider);
