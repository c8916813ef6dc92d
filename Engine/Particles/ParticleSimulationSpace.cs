namespace Engine;

public enum ParticleSimulationSpace
{
    /// <summary>Particles move with the system's object.</summary>
    Local = 0,
    /// <summary>Particles stay where they were emitted as the object moves.</summary>
    World = 1,
}
