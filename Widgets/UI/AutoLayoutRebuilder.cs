using System.Collections;
using Engine;

namespace Brelvik.Widgets;

/// <summary>Rebuilds the layout of its rect transform every frame, or once at the end of the frame on request.</summary>
public class AutoLayoutRebuilder : Behaviour
{
    protected override void OnUpdate() => Rebuild();

    public void RebuildLayout() => StartRoutine(RebuildAtEndOfFrame());

    private IEnumerator RebuildAtEndOfFrame()
    {
        yield return WaitEndOfFrame.Instance;
        Rebuild();
    }

    private void Rebuild() => LayoutRebuilder.ForceRebuildLayoutImmediate((RectTransform)Transform);
}
