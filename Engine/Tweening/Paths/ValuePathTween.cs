using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves any 3D value along a path through a getter and a setter.</summary>
public sealed class ValuePathTween : PathTween
{
    private Func<Vector3> m_Getter;
    private Action<Vector3> m_Setter;

    internal void Setup(Func<Vector3> getter, Action<Vector3> setter)
    {
        m_Getter = getter;
        m_Setter = setter;
    }

    protected override Vector3 Read() => m_Getter();

    protected override void Write(Vector3 value) => m_Setter(value);

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        m_Getter = null;
        m_Setter = null;
    }
}
