using Engine;

namespace Brelvik.Templates.Core;

/// <summary>A chest-room reward, claimed when the player opens it.</summary>
public abstract class BaseChestRoomReward : DataAsset
{
    public Sprite m_RewardSprite;

    public Sprite RewardSprite
    {
        get => m_RewardSprite;
        set => m_RewardSprite = value;
    }

    public abstract void Claim();
}
