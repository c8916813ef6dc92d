using Brelvik.Templates.Core;
using Engine;

namespace Brelvik.Shop.Core;

/// <summary>The buy button of a currency tab: shows the next price, red while the currency does not cover it.</summary>
public class BaseBuyButton : Behaviour
{
    public Color m_DefaultColor = Color.White;
    public Color m_NoCoinsColor = Color.Red;
    public GameObject m_InteractableVisual;
    public GameObject m_UninteractableButton;
    public RichTextLabel m_PriceText;
    public Button m_Button;
    public BaseShopCurrencyTab MBaseShopCurrencyTab;

    public Button Button => m_Button;

    public virtual void Initialize(BaseShopCurrencyTab tab)
    {
        MBaseShopCurrencyTab = tab;
        CheckAvailableButton();
    }

    public virtual void CheckAvailableButton()
    {
        int locked = SkinManager.Instance.GetLockedSkins(MBaseShopCurrencyTab.UnlockMethod).Count;
        ShowInteractableVisual(locked > 0);
        if (locked > 0)
            ChangePriceAspect(MBaseShopCurrencyTab.GetSkinPrice());
    }

    public void ShowInteractableVisual(bool show)
    {
        m_InteractableVisual?.SetActive(show);
        m_UninteractableButton?.SetActive(!show);
    }

    public void ChangeButtonAspect(bool available) => ShowInteractableVisual(available);

    public void ChangePriceAspect(int price)
    {
        if (m_PriceText == null)
            return;
        m_PriceText.Color = MBaseShopCurrencyTab.GetCurrencyAmount() >= price ? m_DefaultColor : m_NoCoinsColor;
        m_PriceText.Text = MBaseShopCurrencyTab.GetSpriteAssetPrefix() + price;
    }
}
