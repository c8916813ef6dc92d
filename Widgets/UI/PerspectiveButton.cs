using System.Numerics;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Gives a UI button a pressed-down look: on press the body (and the elements moved with it) sinks onto its
/// shadow, on release it rises back.
/// </summary>
public class PerspectiveButton : Behaviour
{
    public RectTransform m_Body;
    public Image m_Background;
    public Image m_ShadowFill;
    public Shadow m_Shadow;
    public RectTransform m_Outline;
    public float m_Height;
    public RectTransform[] m_Elements = [];
    public Vector2 m_BodyStartPos;
    public List<Vector2> m_ElementsStartPos = new();
    public ButtonEventTrigger m_Trigger;

    protected override void OnCreate()
    {
        if (m_Body == null || m_Background == null || m_Shadow == null)
        {
            DestroyImmediate(this);
            return;
        }
        m_Trigger = GetComponent<ButtonEventTrigger>() ?? GameObject.AddComponent<ButtonEventTrigger>();
        m_Trigger.Down += OnDown;
        m_Trigger.Released += OnReleased;
        if (m_Height == 0f)
            m_Height = m_Shadow.EffectDistance.Y;
    }

    protected override void OnStart()
    {
        if (m_ShadowFill != null)
        {
            m_ShadowFill.Color = m_Shadow.EffectColor;
            var fill = m_ShadowFill.RectTransform;
            fill.SizeDelta = fill.SizeDelta with { Y = MathF.Abs(m_Height) };
            fill.LocalPosition = new Vector3(0f, m_Height * 0.5f, 0f);
        }
        m_BodyStartPos = new Vector2(m_Body.LocalPosition.X, m_Body.LocalPosition.Y);
        m_ElementsStartPos.Clear();
        foreach (var element in m_Elements)
            m_ElementsStartPos.Add(new Vector2(element.LocalPosition.X, element.LocalPosition.Y));
    }

    protected override void OnDestroy()
    {
        if (m_Trigger == null)
            return;
        m_Trigger.Down -= OnDown;
        m_Trigger.Released -= OnReleased;
    }

    private void OnDown() => SetPressed(true);

    private void OnReleased() => SetPressed(false);

    private void SetPressed(bool pressed)
    {
        var lift = pressed ? m_Height : 0f;
        m_Shadow.Enabled = !pressed;
        m_Body.LocalPosition = new Vector3(m_BodyStartPos.X, m_BodyStartPos.Y + lift, 0f);
        if (m_Outline != null)
            m_Outline.SizeDelta += new Vector2(0f, pressed ? m_Height : -m_Height);
        if (m_ShadowFill != null)
            m_ShadowFill.Enabled = !pressed;
        for (var i = 0; i < m_Elements.Length && i < m_ElementsStartPos.Count; i++)
            m_Elements[i].LocalPosition = new Vector3(m_ElementsStartPos[i].X, m_ElementsStartPos[i].Y + lift, 0f);
    }
}
