using Engine;

namespace tamsori.KLX;

/// <summary>The medic: shoots, and heals the units next to it on the grid on its power timer.</summary>
public class MedicUnit : ShootCharacter
{
    public Vector2Int[] m_GridToPerformPower = { new(0, 1), new(1, 0), new(-1, 0), new(0, -1) };

    public override void ComputeStats()
    {
        base.ComputeStats();
        m_PowerCooldown = m_UnitData.BasePowerCooldown + m_UnitData.PowerCooldownDecrement * (m_CharacterLevel - 1f);
        m_CurrentPowerCooldown = m_PowerCooldown;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdatePowerCooldown();
    }

    public override void Shoot() => Fire(BulletManager.Instance?.MedicBullet, LinearDamage());

    public override void TriggerCharacterPower() => TriggerHeal();

    /// <summary>Heals the live units on the neighbour cells of the grid, once per neighbour cell.</summary>
    public void TriggerHeal()
    {
        var grid = CharacterGridManager.Instance;
        if (grid == null)
            return;
        var data = (MedicUnitData)m_UnitData;
        var amount = data.BaseMedicAmount + data.HealMedicIncrement * (m_CharacterLevel - 1f);
        foreach (var offset in m_GridToPerformPower)
        {
            var cell = m_GridPosition + offset;
            if (!grid.IsInside(cell))
                continue;
            var neighbour = grid.CharacterGrid[cell.X, cell.Y].AttachedCharacter;
            if (neighbour != null)
                neighbour.Heal(amount);
        }
    }
}
