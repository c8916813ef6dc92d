using System.Collections;
using Brelvik.Templates.Core;
using Brelvik.Tweeners;

namespace tamsori.KLX;

/// <summary>The lose screen: its retry button leads back to the menu through a transition.</summary>
public class CanvasLose : BaseCanvas
{
    public Tweener[] m_Tweeners = new Tweener[0];
    public bool m_SecurityOnClick;

    protected override void OnCreate() => base.OnCreate();

    protected override IEnumerator _Show()
    {
        yield break;
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    public void ButtonRetry()
    {
    }

    public void _ButtonRetry()
    {
    }
}
