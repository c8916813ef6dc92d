using Engine;

namespace tamsori.KLX;

/// <summary>Per-level block tables, indexed by block level − 1; a level past the last row reads the last row.</summary>
public class BlockInfo : DataAsset
{
    public float[] BaseBlockHP = { 100, 200, 300, 500, 1000 };
    public float[] BaseBlockDamage = { 10, 20, 30, 50, 100 };
    public float[] BaseProjectileDamage = { 10, 20, 30, 50, 100 };
    public float[] BaseCooldown = { 1, 1, 1, 1, 1 };
    public float[] CurrencyDropChance = { 100, 100, 100, 100, 100 };
    public int[] CurrencyDrop = { 1, 2, 3, 4, 5 };

    public float GetHP(int level) => Row(BaseBlockHP, level);

    public float GetDamage(int level) => Row(BaseBlockDamage, level);

    public float GetProjectileDamage(int level) => Row(BaseProjectileDamage, level);

    public float GetCooldown(int level) => Row(BaseCooldown, level);

    public float GetCurrencyDropChance(int level) => Row(CurrencyDropChance, level);

    public int GetCurrencyDrop(int level) => Row(CurrencyDrop, level);

    private static T Row<T>(T[] table, int level) => table[System.Math.Clamp(level - 1, 0, table.Length - 1)];
}
