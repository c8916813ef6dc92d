namespace Engine;

/// <summary>A collider component (3D or 2D) the physics world places and tests.</summary>
internal interface IShapeSource
{
    ColliderEntry Entry { get; }

    /// <summary>The shape in world space from the current transform.</summary>
    WorldShape ComputeShape();
}
