namespace Brelvik.MobileToolkit.Native;

public interface IVibrations
{
    bool HasVibration();
    void VibrateShort();
}
