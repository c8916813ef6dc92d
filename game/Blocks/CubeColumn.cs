using Engine;

namespace tamsori.KLX;

/// <summary>A stack of blocks of which only the bottom one takes hits; the rest sink when it breaks.</summary>
public class CubeColumn : Behaviour, IDamageable
{
    public List<BaseBlockBehaviour> m_CubeList = new();
    public BoxCollider m_Collider;

    public List<BaseBlockBehaviour> CubeList
    {
        get => m_CubeList;
        set => m_CubeList = value;
    }

    public virtual void ComputeDamage(float damage)
    {
    }

    public void TakeDamage(float damage) => ComputeDamage(damage);

    public void UpdateBoxCollider()
    {
    }
}
