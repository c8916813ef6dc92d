using Brelvik.Templates.Core;
using Engine;

namespace Brelvik.Shop.Core;

/// <summary>Shows a model of a skin at a spawn point, in a hidden material while the skin is locked.</summary>
public abstract class BaseSkinPreview : Behaviour
{
    public SkinUnlockMethod m_SkinUnlockMethod = SkinUnlockMethod.ByDefault;
    public Camera m_Camera;
    public Material m_HiddenPreviewMaterial;
    public Transform m_PlaceToSpawnSkinPreview;

    public SkinUnlockMethod SkinUnlockMethod => m_SkinUnlockMethod;

    /// <summary>Previews the equipped skin when it belongs to this preview's unlock method.</summary>
    public virtual void Show()
    {
        if (NeedUpdateVisual(BaseData.Instance.CurrentSkinId, out BaseSkin skin))
            UpdateVisual(skin);
    }

    public virtual bool NeedUpdateVisual(int skinId, out BaseSkin skin)
    {
        var skins = SkinManager.Instance;
        skin = skins != null ? skins.GetSkin(skinId) : null;
        return skin != null && skin.UnlockMethod == m_SkinUnlockMethod;
    }

    public abstract void UpdateVisual(BaseSkin skin);

    public abstract void HideVisual();
}
