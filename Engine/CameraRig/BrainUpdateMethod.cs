namespace Engine;

public enum BrainUpdateMethod
{
    /// <summary>After every object's after-frame work, each frame.</summary>
    LateUpdate = 0,
    /// <summary>Only when <see cref="CameraBrain.ManualUpdate"/> is called.</summary>
    Manual = 1,
}
