using Brelvik.Templates.Core;

namespace Content.Game.Screens;

/// <summary>Fills the shop slot of the interface manager; the game never shows it.</summary>
internal sealed class ShopPlaceholderCanvas : BaseCanvas
{
}
