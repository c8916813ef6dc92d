using System.Numerics;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>A stack of blocks of which only the bottom one takes hits; the rest sink when it breaks.</summary>
public class CubeColumn : Behaviour, IDamageable
{
    private const float SINK_DURATION = 0.2f;

    public List<BaseBlockBehaviour> m_CubeList = new();
    public BoxCollider m_Collider;

    public List<BaseBlockBehaviour> CubeList
    {
        get => m_CubeList;
        set => m_CubeList = value;
    }

    protected override void OnStart() => UpdateBoxCollider();

    public virtual void ComputeDamage(float damage)
    {
        if (m_CubeList.Count == 0)
            return;
        var bottom = m_CubeList[0];
        bottom.TakeDamage(damage);
        if (bottom.CurrentLifePoints > 0)
            return;
        var height = bottom.Transform.LocalScale.Y;
        m_CubeList.RemoveAt(0);
        foreach (var block in m_CubeList)
        {
            var transform = block.Transform;
            transform.KillTweens();
            transform.TweenPositionY(transform.Position.Y - height, SINK_DURATION).SetEase(Ease.InOutBack);
        }
        UpdateBoxCollider();
    }

    public void TakeDamage(float damage) => ComputeDamage(damage);

    public void UpdateBoxCollider()
    {
        m_Collider = GetComponent<BoxCollider>();
        var height = 0f;
        foreach (var block in m_CubeList)
            height += block.Transform.LocalScale.Y;
        m_Collider.Center = new Vector3(0f, height / 2f, 0f);
        m_Collider.Size = new Vector3(1f, height, 1f);
    }
}
