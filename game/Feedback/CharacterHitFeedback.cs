namespace tamsori.KLX;

/// <summary>The hit flash of a unit: its renderers wear the hit material for <see cref="BaseHitFeedback.m_Duration"/> seconds of real time.</summary>
public class CharacterHitFeedback : BaseHitFeedback
{
    public override void Hit()
    {
        foreach (var renderer in Renderer)
            renderer.SharedMaterial = m_HitMaterial;
        ScheduleReset();
    }

    protected override void ResetFlash()
    {
        for (var i = 0; i < m_Mat.Length && i < Renderer.Length; i++)
            Renderer[i].SharedMaterial = m_Mat[i];
    }
}
