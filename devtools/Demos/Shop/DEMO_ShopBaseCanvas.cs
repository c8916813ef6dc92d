using Brelvik.Templates.Core;

namespace Brelvik.Shop.Core;

/// <summary>A screen with the framework's default show and hide.</summary>
public class DEMO_ShopBaseCanvas : BaseCanvas
{
}
