namespace Engine.Tweening;

/// <summary>A tween of any value through a getter and a setter.</summary>
public sealed class ValueTween<T, TMath> : Tweener<T, TMath> where TMath : struct, ITweenArithmetic<T>
{
    private Func<T> m_Getter;
    private Action<T> m_Setter;

    internal void Setup(Func<T> getter, Action<T> setter)
    {
        m_Getter = getter;
        m_Setter = setter;
    }

    protected override T Read() => m_Getter();

    protected override void Write(T value) => m_Setter(value);

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        m_Getter = null;
        m_Setter = null;
    }
}
