using Engine;

namespace tamsori.KLX;

/// <summary>The medic: shoots, and heals the units next to it on the grid on its power timer.</summary>
public class MedicUnit : ShootCharacter
{
    public Vector2Int[] m_GridToPerformPower = { new(0, 1), new(1, 0), new(-1, 0), new(0, -1) };

    public void TriggerHeal()
    {
    }
}
