using System.Collections;
using Brelvik.Templates.Core;
using Tweener = Brelvik.Tweeners.Tweener;

namespace Brelvik.Wheel;

/// <summary>The wheel's screen: its show and hide wait for their tweens.</summary>
public class CanvasFortuneWheel : BaseCanvas
{
    public Tweener m_ShowTween;
    public Tweener m_HideTween;

    protected override IEnumerator _Show() => WaitFor(m_ShowTween);

    protected override IEnumerator _Hide() => WaitFor(m_HideTween);

    private static IEnumerator WaitFor(Tweener tween)
    {
        if (tween == null)
            yield return null;
        else
            yield return tween.WaitForCompletion();
    }
}
