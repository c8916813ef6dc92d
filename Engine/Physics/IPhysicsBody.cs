namespace Engine;

/// <summary>A rigid body component (3D or 2D) the physics world steps.</summary>
internal interface IPhysicsBody
{
    BodyMotion Motion { get; }
    bool Is2D { get; }
}
