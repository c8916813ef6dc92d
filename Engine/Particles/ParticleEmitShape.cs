namespace Engine;

/// <summary>Where particles start and which way they fly, in the system's local space.</summary>
public enum ParticleEmitShape
{
    /// <summary>From the centre in a cone about +z of <see cref="ParticleSystem.ShapeAngle"/> degrees.</summary>
    Cone = 0,
    /// <summary>From inside a sphere of <see cref="ParticleSystem.ShapeRadius"/>, outward.</summary>
    Sphere = 1,
    /// <summary>From a circle of <see cref="ParticleSystem.ShapeRadius"/> about +y (in the x–z plane), outward in that plane.</summary>
    Ring = 2,
}
