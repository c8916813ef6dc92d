using System.Collections;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>Presents the unit unlocked at the new level; closing leads to the cinematic or the menu.</summary>
public class CanvasUnlock : BaseCanvas
{
    public Image m_NewUnitImage;
    public RichTextLabel m_UnitName;
    public RichTextLabel m_TextDescription;
    public RichTextLabel m_LifePointsStats;
    public RichTextLabel m_DamagePointsStats;
    public RichTextLabel m_FireRatesStats;
    public bool m_Close;

    protected override IEnumerator _Show()
    {
        yield break;
    }

    public void Close()
    {
    }

    public void BackInMenu()
    {
    }
}
