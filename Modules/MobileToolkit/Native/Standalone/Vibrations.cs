namespace Brelvik.MobileToolkit.Native.Standalone;

public class Vibrations : StandaloneNativeFeature, IVibrations
{
    public bool HasVibration() => false;

    public void VibrateShort()
    {
    }
}
