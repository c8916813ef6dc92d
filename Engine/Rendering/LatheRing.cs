using System.Numerics;

namespace Engine;

/// <summary>One ring of a surface of revolution about y: height, radius, normal as (radial, up), texture v.</summary>
internal readonly record struct LatheRing(float Y, float Radius, Vector2 Normal, float V);
