using Engine;

namespace Brelvik.Wheel;

/// <summary>One slice of the wheel: its reward, its colour and the view made for it.</summary>
[Serializable]
public struct WheelSlotData
{
    public BaseWheelSlotDataAsset baseWheelSlotDataAsset;
    public Color Color;
    public FortuneWheelSlot Slot;
}
