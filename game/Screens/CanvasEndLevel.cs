using Brelvik.Templates.Core;

namespace tamsori.KLX;

/// <summary>The screen of the end-level state; it has no behaviour of its own.</summary>
public class CanvasEndLevel : BaseCanvas
{
}
