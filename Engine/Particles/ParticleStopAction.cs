namespace Engine;

/// <summary>What happens when a system has stopped and its last particle died.</summary>
public enum ParticleStopAction
{
    None = 0,
    /// <summary>The object is deactivated.</summary>
    Disable = 1,
    /// <summary>The object is destroyed.</summary>
    Destroy = 2,
    /// <summary>"OnParticleSystemStopped" is sent to the object's components.</summary>
    Callback = 3,
}
