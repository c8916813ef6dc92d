using Engine;

namespace Brelvik.Widgets;

/// <summary>The settings of one shake.</summary>
[Serializable]
public class ShakeParameters
{
    public float Strength = 50f;
    public float Duration = 0.5f;
    public AnimationCurve StrengthCurve = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public bool AdditiveShake;
}
