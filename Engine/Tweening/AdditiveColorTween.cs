namespace Engine.Tweening;

/// <summary>
/// Moves an object's colour by a change: each step adds to the colour the part of the change shown since the
/// step before, so several such tweens on one object add up, and so do changes made to the colour meanwhile.
/// </summary>
public abstract class AdditiveColorTween<TTarget> : TargetTweener<TTarget, Color, ColorArithmetic> where TTarget : EngineObject
{
    private Color m_Added;

    /// <summary>The colour of the object tweened.</summary>
    protected abstract Color SubjectColor { get; set; }

    protected sealed override Color Read() => m_Added;

    protected sealed override void Write(Color value)
    {
        SubjectColor += value - m_Added;
        m_Added = value;
    }

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        m_Added = default;
    }
}
