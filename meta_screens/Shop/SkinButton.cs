using Brelvik.Haptics;
using Brelvik.MobileToolkit.Analytics;
using Brelvik.Templates.Core;
using Engine;

namespace Brelvik.Shop.Core;

/// <summary>
/// One skin of a tab: shows it locked, unlocked or selected; a tap selects it and, when unlocked, equips it.
/// </summary>
public class SkinButton : Behaviour
{
    public GameObject m_LockedObject;
    public GameObject m_UnlockedObject;
    public GameObject m_SelectedObject;
    public GameObject m_LockText;
    public Image m_VisualSkin;
    public Button m_Button;
    public BaseShopTab m_BaseTab;
    public bool m_IsUnlocked;
    public bool m_IsSelected;
    public int m_SkinId;

    public bool IsUnlocked => m_IsUnlocked;
    public int SkinId => m_SkinId;

    public virtual void Initialize(BaseShopTab tab, int skinId)
    {
        m_BaseTab = tab;
        m_SkinId = skinId;
        m_Button?.OnClick.AddListener(OnClick);
    }

    protected sealed override void OnDestroy() => OnDestroyed();

    protected virtual void OnDestroyed() => m_Button?.OnClick.RemoveListener(OnClick);

    public virtual void OnClick() => m_BaseTab.SkinButtonClicked(this);

    public void SelectedButton(SkinButton clicked)
    {
        if (clicked == this)
            Select();
        else
            Unselect();
    }

    public void Select()
    {
        m_IsSelected = true;
        ActiveVisual(m_IsUnlocked, true);
        if (!m_IsUnlocked)
            return;
        BaseSkin skin = FindSkin();
        if (skin == null)
        {
            Debug.LogWarning($"[SkinButton] No skin with id {m_SkinId} to equip", this);
            return;
        }
        skin.Equip();
        // The record keeps the equipped skin, so the shop reopens on it.
        BaseData.Instance.CurrentSkinId = m_SkinId;
        SkinManager.Instance.OnSkinChanged?.Invoke(m_SkinId);
        BVAnalytics.LogEvent("Skin_equipped_id_" + m_SkinId);
        HapticsManager.Haptics(HapticPattern.LightImpact);
    }

    public void Unselect()
    {
        m_IsSelected = false;
        ActiveVisual(m_IsUnlocked, false);
    }

    /// <summary>Re-reads the locked and selected state from the saved record.</summary>
    public virtual void UpdateVisual()
    {
        BaseSkin skin = FindSkin();
        m_IsUnlocked = skin != null && skin.IsUnlocked;
        m_IsSelected = BaseData.Instance.CurrentSkinId == m_SkinId;
        if (m_VisualSkin != null)
            m_VisualSkin.Sprite = skin?.PreviewSprite;
        ActiveVisual(m_IsUnlocked, m_IsSelected);
    }

    /// <summary>Marks the button unlocked and unlocks its skin.</summary>
    public void RandomUnlockPicked()
    {
        m_IsUnlocked = true;
        FindSkin()?.Unlock();
    }

    private void ActiveVisual(bool unlocked, bool selected)
    {
        m_IsUnlocked = unlocked;
        m_UnlockedObject?.SetActive(unlocked && !selected);
        m_LockedObject?.SetActive(!unlocked && !selected);
        m_SelectedObject?.SetActive(selected);
        m_VisualSkin?.GameObject.SetActive(unlocked);
        m_LockText?.SetActive(!unlocked);
    }

    private BaseSkin FindSkin()
    {
        var skins = SkinManager.Instance;
        return skins != null ? skins.GetSkin(m_SkinId) : null;
    }
}
