using Engine;
using Engine.Tweening;

namespace Brelvik.Tweeners;

/// <summary>
/// Tweens the object's colour to a target colour. Graphic and sprite colours change additively, so several colour
/// tweens on one object add up; a canvas group's alpha and a material's colour property go straight to the target.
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
        if (t.TryGetComponent<Graphic>(out var graphic))
            return AdditiveColor(() => graphic.Color, c => graphic.Color = c, graphic);
        if (t.TryGetComponent<SpriteRenderer>(out var sprite))
            return AdditiveColor(() => sprite.Color, c => sprite.Color = c, sprite);
        if (t.TryGetComponent<CanvasGroup>(out var group))
            return Tweens.To(() => group.Alpha, a => group.Alpha = a, m_TargetColor.A, m_Duration).SetTarget(group);
        if (t.TryGetComponent<Renderer>(out var renderer))
        {
            var material = MaterialOf(renderer);
            var id = m_PropertyID;
            return Tweens.To(() => material.GetColor(id), c => material.SetColor(id, c), m_TargetColor, m_Duration).SetTarget(material);
        }
        throw TweenerErrors.For(TweenerErrors.NO_COLOR_TARGET, t);
    }

    /// <summary>
    /// Tweens the change from the colour read now to the target, adding at each step the part of it shown since the
    /// step before to the colour read then.
    /// </summary>
    private Engine.Tweening.Tweener AdditiveColor(Func<Color> read, Action<Color> write, EngineObject target)
    {
        var change = m_TargetColor - read();
        var shown = Color.Clear;
        return Tweens.To(() => Color.Clear, c =>
        {
            write(read() + c - shown);
            shown = c;
        }, change, m_Duration).SetTarget(target);
    }
}
