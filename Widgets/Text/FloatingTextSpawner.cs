using System.Numerics;
using Brelvik.Pooling;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Spawns pooled floating texts ("+25") at itself or at a target. Without stacking one text shows at a time and
/// later requests wait in arrival order, each shown when the one before it ends.
/// </summary>
public class FloatingTextSpawner : Behaviour
{
    /// <summary>A waiting request: its text, optional colour and reference frame.</summary>
    public readonly record struct FloatingTextData(string Text, Color? Color, Space Space = Space.World);

    public GameObject m_TextTemplate;
    public int m_PoolCount = 5;
    public bool m_AllowStack;
    public float m_Duration = 1f;
    public float m_XTranslation;
    public float m_YTranslation = 100f;
    public Vector2 m_PositionRandomness;
    public Vector2 m_TranslationRandomness;
    public AnimationCurve m_AlphaCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public AnimationCurve m_ScaleCurve = AnimationCurve.Linear(0f, 1f, 1f, 1f);
    public AnimationCurve m_XCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public AnimationCurve m_YCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    [NonSerialized] private ObjectPool m_Pool;
    [NonSerialized] private Queue<FloatingTextData> m_TextWaitingRoom;
    [NonSerialized] private Action<FloatingText> m_OnFloatEnd;

    protected override void OnCreate()
    {
        m_Pool = GameObject.AddComponent<ObjectPool>();
        m_Pool.SetPoolData(m_TextTemplate, m_PoolCount);
        m_TextWaitingRoom = new Queue<FloatingTextData>();
        m_OnFloatEnd = OnFloatEnd;
    }

    public void Spawn(string text) => Spawn(text, null);

    public void Spawn(string text, Color? color, Space space = Space.World, Transform targetTransform = null)
    {
        if (!m_AllowStack && m_Pool.BusyCount > 0)
        {
            m_TextWaitingRoom.Enqueue(new FloatingTextData(text, color, space));
            return;
        }

        var instance = m_Pool.PoolTake();
        var floating = instance.GetComponent<FloatingText>();
        if (color is { } c)
            floating.SetColor(c);
        var anchor = Transform;
        if (targetTransform != null)
        {
            instance.Transform.Position = targetTransform.Position;
            anchor = targetTransform;
        }
        var travelX = m_XTranslation + (RandomSource.Value - 0.5f) * m_TranslationRandomness.X;
        var travelY = m_YTranslation + (RandomSource.Value - 0.5f) * m_TranslationRandomness.Y;
        floating.Float(anchor, m_PositionRandomness, text, m_Duration, travelX, travelY, m_AlphaCurve, m_ScaleCurve, m_XCurve,
            m_YCurve, space, m_OnFloatEnd);
    }

    /// <summary>Empties the waiting queue and returns every text in use; their floats end without the end callback.</summary>
    public void Clear()
    {
        m_TextWaitingRoom.Clear();
        m_Pool.Clear();
    }

    private void OnFloatEnd(FloatingText text)
    {
        m_Pool.PoolReturn(text.GameObject);
        if (m_TextWaitingRoom.Count > 0)
        {
            var next = m_TextWaitingRoom.Dequeue();
            Spawn(next.Text, next.Color, next.Space);
        }
    }
}
