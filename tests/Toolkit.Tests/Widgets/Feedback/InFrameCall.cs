using Engine;

namespace Toolkit.Tests.Widgets.Feedback;

/// <summary>Runs a call once from inside the next frame's update, as game code would.</summary>
public class InFrameCall : Behaviour
{
    public Action Call;

    protected override void OnUpdate()
    {
        Call?.Invoke();
        Call = null;
    }
}
