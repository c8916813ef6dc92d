using Engine;

namespace Brelvik.Wheel;

/// <summary>The reward of a wheel slice.</summary>
public abstract class BaseWheelSlotDataAsset : DataAsset
{
    public Sprite Image;
    public string m_DisplayText = "";

    public virtual string DisplayText
    {
        get => m_DisplayText;
        set => m_DisplayText = value;
    }

    public abstract void ClaimReward();
}
