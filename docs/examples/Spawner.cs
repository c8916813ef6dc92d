using System.Numerics;
using Engine;

namespace Examples;

/// <summary>Every <see cref="m_Interval"/> seconds asks for something to drop at a random x across its width.</summary>
public sealed class Spawner : Behaviour
{
    public float m_Interval = 1f;
    public float m_HalfWidth = 2.5f;
    public float m_Top = 6f;
    public Action<Vector3> m_Spawn;

    [NonSerialized] private float m_UntilNext;

    protected override void OnStart()
    {
        m_UntilNext = m_Interval;
        if (m_Spawn == null)
            Log.Warning($"[Spawner] {Name} has no m_Spawn set: nothing will drop");
    }

    protected override void OnUpdate()
    {
        m_UntilNext -= Time.DeltaTime;
        if (m_UntilNext > 0f)
            return;
        m_UntilNext += m_Interval;
        m_Spawn?.Invoke(new Vector3(RandomSource.Range(-m_HalfWidth, m_HalfWidth), m_Top, 0f));
    }
}
