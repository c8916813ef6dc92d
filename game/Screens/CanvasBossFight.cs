using Brelvik.Templates.Core;

namespace tamsori.KLX;

/// <summary>The screen of the boss-fight state; it has no behaviour of its own.</summary>
public class CanvasBossFight : BaseCanvas
{
}
