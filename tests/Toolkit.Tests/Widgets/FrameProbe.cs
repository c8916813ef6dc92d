using Engine;

namespace Toolkit.Tests.Widgets;

/// <summary>Runs a test's check in each frame after the routines and before the end of the frame.</summary>
public class FrameProbe : Behaviour
{
    [NonSerialized] public Action OnUpdated;

    protected override void OnLateUpdate() => OnUpdated?.Invoke();
}
