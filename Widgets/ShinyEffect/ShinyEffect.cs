using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Brelvik.Widgets;

/// <summary>
/// Sweeps a shine sprite across its UI element, again and again while enabled, clipped by the element's
/// mask, and raises <see cref="OnFinished"/> once per sweep.
/// </summary>
[RequireComponent(typeof(RectMask))]
public class ShinyEffect : Behaviour
{
    public float m_Duration = 1f;
    public AnimationCurve m_Curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float m_Delay;
    public Sprite m_ShinySprite;
    public Color m_SpriteColor = Color.White;

    /// <summary>0 to 1; replaces the tint's alpha.</summary>
    public float m_SpriteAlpha = 1f;

    /// <summary>0 to 360 degrees about the screen's normal.</summary>
    public float m_SpriteRotation;

    /// <summary>0 to 1: the fraction of a sweep after which <see cref="OnFinished"/> is raised.</summary>
    public float m_EndEventTrigger = 1f;

    [NonSerialized] private Routine m_Routine;
    [NonSerialized] private GameObject m_EffectObject;
    [NonSerialized] private float m_SpanX;
    [NonSerialized] private bool m_HasTriggered;

    /// <summary>Raised once per sweep, <see cref="m_EndEventTrigger"/> of the way through it.</summary>
    public event Action OnFinished;

    /// <summary>The shine child, made at the first enable and kept.</summary>
    public GameObject EffectObject => m_EffectObject;

    protected override void OnEnable()
    {
        CreateEffect();
        UpdateShiny();
    }

    protected override void OnDisable()
    {
        Tweens.Kill(GetID());
        if (m_Routine != null)
            StopRoutine(m_Routine);
        m_Routine = null;
    }

    private void CreateEffect()
    {
        var element = (RectTransform)Transform;
        var height = element.Rect.Height;
        var width = height * SpriteAspect();
        m_SpanX = width + element.Rect.Width;
        if (m_EffectObject != null)
            return;

        m_EffectObject = new GameObject("Effect", typeof(RectTransform), typeof(Image)) { Layer = GameObject.Layer };
        var effect = (RectTransform)m_EffectObject.Transform;
        effect.SetParent(Transform, false);
        effect.LocalPosition = Vector3.Zero;
        effect.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, m_SpriteRotation * Mathf.Deg2Rad);
        effect.LocalScale = Vector3.One;
        effect.SizeDelta = new Vector2(width, height);

        var image = m_EffectObject.GetComponent<Image>();
        image.Sprite = m_ShinySprite;
        image.Color = m_SpriteColor with { A = m_SpriteAlpha };
        image.RaycastTarget = false;
    }

    private float SpriteAspect()
    {
        var texture = m_ShinySprite != null ? m_ShinySprite.Texture : null;
        if (texture == null || texture.Height == 0)
        {
            Debug.LogWarning($"{Name}: the shine has no sprite texture; it is drawn square", this);
            return 1f;
        }
        return texture.Width / (float)texture.Height;
    }

    private void UpdateShiny()
    {
        // A sweep that ended before its finish came due still counts once.
        if (m_Routine != null && !m_Routine.IsDone && !m_HasTriggered)
            OnFinished?.Invoke();
        if (m_Routine != null)
            StopRoutine(m_Routine);

        m_HasTriggered = false;
        var shine = m_EffectObject.Transform;
        shine.LocalPosition = new Vector3(-m_SpanX / 2f, 0f, 0f);
        shine.TweenLocalPosition(new Vector3(m_SpanX / 2f, 0f, 0f), m_Duration)
            .SetEase(m_Curve)
            .SetDelay(m_Delay)
            .SetId(GetID())
            .OnComplete(UpdateShiny);
        m_Routine = StartRoutine(Finish());
    }

    private IEnumerator Finish()
    {
        yield return new WaitSeconds(m_Delay);
        yield return new WaitSeconds(m_Duration * m_EndEventTrigger);
        if (m_HasTriggered)
            yield break;
        m_HasTriggered = true;
        OnFinished?.Invoke();
    }

    private string GetID() => GameObject.Name + GameObject.InstanceId;
}
