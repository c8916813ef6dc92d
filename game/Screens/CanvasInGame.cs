using System.Collections;
using System.Numerics;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>The screen of a run; on the first level it fades in a steering hint until the first drag.</summary>
public class CanvasInGame : BaseCanvas
{
    public CanvasGroup m_TutorialCanvasGroup;

    protected override IEnumerator _Show()
    {
        yield break;
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    public void HideTutorial(Vector2 position, Vector2 delta)
    {
    }

    public void BackToMenu()
    {
    }
}
