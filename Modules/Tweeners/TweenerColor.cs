using Engine;
using Engine.Tweening;

namespace Brelvik.Tweeners;

/// <summary>
/// Tweens the object's colour to a target colour. Sprite colours change additively, so several colour tweens on one
/// object add up; a material's colour property goes straight to the target.
/// </summary>
public sealed class TweenerColor : TweenerColorBase
{
    private readonly Color m_StartColor;
    private readonly Color m_TargetColor;
    private readonly float m_Duration;
    private readonly bool m_UseStartEndValues;

    /// <summary>From the colour the object has to the target.</summary>
    public TweenerColor(Color targetColor, int materialID, int propertyID, float duration) : base(materialID, propertyID)
    {
        m_TargetColor = targetColor;
        m_Duration = duration;
    }

    /// <summary>To the target; resets put the object at the start colour (the build itself does not).</summary>
    public TweenerColor(Color startColor, Color targetColor, int materialID, int propertyID, float duration) : base(materialID, propertyID)
    {
        m_StartColor = startColor;
        m_TargetColor = targetColor;
        m_Duration = duration;
        m_UseStartEndValues = true;
        m_InitialColor = startColor;
    }

    public override Engine.Tweening.Tweener Build(Transform t)
    {
        m_InitialColor = m_UseStartEndValues ? m_StartColor : GetColor(t);
        if (t.TryGetComponent<SpriteRenderer>(out var sprite)) return AdditiveColor(sprite, m_TargetColor, m_Duration);
        if (t.TryGetComponent<Renderer>(out var renderer))
        {
            var material = MaterialOf(renderer);
            var id = m_PropertyID;
            return Tweens.To(() => material.GetColor(id), c => material.SetColor(id, c), m_TargetColor, m_Duration).SetTarget(material);
        }
        throw ConfigurationError(NO_COLOR_TARGET, t);
    }

    /// <summary>Each step adds the change since the step before to the sprite's colour.</summary>
    private static Engine.Tweening.Tweener AdditiveColor(SpriteRenderer sprite, Color target, float duration)
    {
        var shown = Color.Clear;
        return Tweens.To(() => shown = sprite.Color, c =>
        {
            sprite.Color += c - shown;
            shown = c;
        }, target, duration).SetTarget(sprite);
    }
}
