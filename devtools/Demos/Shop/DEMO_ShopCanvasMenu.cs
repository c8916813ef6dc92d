using Brelvik.Templates.Core;
using Engine;

namespace Brelvik.Shop.Demo;

/// <summary>The menu: play, and a button to the shop.</summary>
public class DEMO_ShopCanvasMenu : BaseCanvas
{
    public Button m_ShopButton;

    public void OpenShop() => BaseGameManager.Instance.InShop();

    public void Play() => BaseGameManager.Instance.InGame();

    protected override void OnCreate()
    {
        base.OnCreate();
        m_ShopButton.OnClick.AddListener(OpenShop);
    }
}
