namespace Brelvik.Templates.Core;

/// <summary>A chest-room reward that unlocks a skin.</summary>
public class SkinChestRoomReward : BaseChestRoomReward
{
    public BaseSkin m_Skin;

    public BaseSkin Skin
    {
        get => m_Skin;
        set => m_Skin = value;
    }

    public override void Claim() => m_Skin.Unlock();
}
