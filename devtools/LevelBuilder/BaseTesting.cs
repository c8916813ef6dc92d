using Engine;

namespace Brelvik.LevelBuilder;

/// <summary>A test that steps through a range by itself or by hand.</summary>
public abstract class BaseTesting : Behaviour
{
    public abstract void StartTest();

    public abstract void StopTest();

    public abstract void NextTest();

    public abstract void PreviousTest();

    public abstract void ResetTest();
}
