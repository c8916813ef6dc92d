using Brelvik.Templates.Core;

namespace Brelvik.Shop.Demo;

/// <summary>Shows and hides the shop demo's screens for each state.</summary>
public class DEMO_ShopInterfaceManager : BaseInterfaceManager
{
    public override void Load(State state)
    {
        switch (state)
        {
            case State.MENU:
                Show(m_CNV_MENU, m_CNV_COINS);
                Hide(m_CNV_SETTINGS, m_CNV_INGAME, m_CNV_SHOP);
                break;
            case State.INGAME:
                Show(m_CNV_INGAME);
                Hide(m_CNV_SETTINGS, m_CNV_MENU);
                break;
            case State.SETTINGS:
                Show(m_CNV_SETTINGS);
                Hide(m_CNV_INGAME);
                break;
            case State.SHOP:
                Show(m_CNV_SHOP, m_CNV_COINS);
                Hide(m_CNV_MENU);
                break;
        }
    }

    private static void Show(params BaseCanvas[] canvases)
    {
        foreach (var canvas in canvases)
            canvas.Show();
    }

    private static void Hide(params BaseCanvas[] canvases)
    {
        foreach (var canvas in canvases)
            canvas.Hide();
    }
}
