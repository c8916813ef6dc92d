using Brelvik.Templates.Core;

namespace Brelvik.Shop.Demo;

/// <summary>The in-game screen: a way back to the menu.</summary>
public class DEMO_ShopCanvasInGame : BaseCanvas
{
    public void BackToMenu() => BaseGameManager.Instance.InMenu();
}
