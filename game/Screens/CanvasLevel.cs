using System.Collections;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>The menu's level label.</summary>
public class CanvasLevel : BaseCanvas
{
    public const string PREFIX_LEVEL = "Level ";

    public RichTextLabel m_LevelText;

    protected override void OnCreate()
    {
    }

    protected override IEnumerator _Show()
    {
        yield break;
    }

    protected override IEnumerator _Hide()
    {
        yield break;
    }

    public void UpdateLevelText(int level)
    {
    }

    public void GameManager_OnStateChanged(State state)
    {
    }
}
