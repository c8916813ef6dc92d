using Engine;

namespace Brelvik.MobileToolkit.Native.Standalone;

/// <summary>Base of the standalone features, which answer without any native side.</summary>
public abstract class StandaloneNativeFeature : Behaviour
{
}
