using Engine;
using tamsori.KLX;

namespace Content.Game.Blocks;

/// <summary>The block-info assets under "Data/Blocks"; a missing or broken one is logged and replaced by the default tables.</summary>
public static class BlockInfos
{
    public static BlockInfo Load(string name)
    {
        var info = Resources.Load<BlockInfo>("Data/Blocks/" + name);
        if (info != null && Complete(info))
            return info;
        Log.Error($"[Blocks] The block info \"{name}\" is missing or has an empty table; the default tables are used.");
        return new BlockInfo { Name = name };
    }

    private static bool Complete(BlockInfo info) =>
        info.BaseBlockHP is { Length: > 0 } && info.BaseBlockDamage is { Length: > 0 } && info.BaseProjectileDamage is { Length: > 0 }
        && info.BaseCooldown is { Length: > 0 } && info.CurrencyDropChance is { Length: > 0 } && info.CurrencyDrop is { Length: > 0 };
}
