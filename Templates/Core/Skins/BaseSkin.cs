using Engine;

namespace Brelvik.Templates.Core;

/// <summary>A cosmetic skin; its identifier is its index within its unlock method plus the method's value.</summary>
public abstract class BaseSkin : DataAsset
{
    public int m_ID = -1;
    public SkinUnlockMethod m_UnlockMethod = SkinUnlockMethod.ByDefault;
    public Sprite m_PreviewSprite;
    public GameObject m_PreviewObject;

    public SkinUnlockMethod UnlockMethod => m_UnlockMethod;
    public Sprite PreviewSprite => m_PreviewSprite;
    public GameObject PreviewObject => m_PreviewObject;

    public bool IsUnlocked => BaseData.Instance.HasUnlockedSkin(this);

    public abstract void Equip();

    public virtual void Unlock() => BaseData.Instance.UnlockSkin(this);

    public virtual int GetDisplayedIndex() => m_ID;

    public virtual int GetID() => m_ID + (int)m_UnlockMethod;
}
