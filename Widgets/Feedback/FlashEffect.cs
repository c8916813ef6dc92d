using System.Collections;
using Brelvik.Core.Singletons;
using Engine;

namespace Brelvik.Widgets;

/// <summary>
/// Covers the screen with a coloured image whose opacity follows a curve. Sits on an object with a full-screen
/// canvas, disabled while no flash shows, and an image.
/// </summary>
public class FlashEffect : SingletonComponent<FlashEffect>
{
    /// <summary>The template <see cref="GlobalFlash"/> instantiates when no flash effect has been looked up.</summary>
    public const string RESOURCE_NAME = "FlashEffect";

    private const float DEFAULT_DURATION = 0.5f;

    /// <summary>Opacity falling linearly from 1 to 0.</summary>
    public static readonly AnimationCurve CURVE_DEFAULT = FallingCurve();

    public float m_Duration = DEFAULT_DURATION;
    public Color m_Color = Color.White;
    public AnimationCurve m_AlphaAnimationCurve = FallingCurve();
    public Sprite m_Sprite;
    public float m_Delay;

    [NonSerialized] private Image m_Image;
    [NonSerialized] private Canvas m_Canvas;
    [NonSerialized] private Routine m_FlashRoutine;

    /// <summary>Flashes the scene's flash effect, created from the "FlashEffect" template when none has been looked up.</summary>
    public static void GlobalFlash(float duration = DEFAULT_DURATION, Color? color = null, AnimationCurve curve = null, Sprite sprite = null)
    {
        if (!IsCreated())
        {
            var template = Resources.Load<GameObject>(RESOURCE_NAME);
            if (template == null)
            {
                Debug.LogError("[Flash] No \"" + RESOURCE_NAME + "\" template to create a flash effect from");
                return;
            }
            Instantiate(template);
        }
        Instance?.Flash(duration, color ?? Color.White, curve ?? FallingCurve(), sprite, 0f);
    }

    public static void StaticFlash(float duration = DEFAULT_DURATION, Color? color = null, AnimationCurve curve = null, Sprite sprite = null)
    {
        Debug.LogWarning("[Flash] FlashEffect.StaticFlash method is deprecated, call FlashEffect.GlobalFlash instead");
        GlobalFlash(duration, color, curve, sprite);
    }

    /// <summary>Starts a flash, stopping the running one where it is; missing arguments take the component's settings.</summary>
    public void Flash(float? duration = null, Color? color = null, AnimationCurve curve = null, Sprite sprite = null, float? delay = null)
    {
        if (m_FlashRoutine != null)
            StopRoutine(m_FlashRoutine);
        m_FlashRoutine = StartRoutine(FlashRoutine(duration ?? m_Duration, color ?? m_Color, curve ?? m_AlphaAnimationCurve,
            sprite ?? m_Sprite, delay ?? m_Delay));
    }

    /// <summary>A flash with the component's settings (for buttons and animation events).</summary>
    public void SimpleFlash() => Flash();

    protected override void OnCreate()
    {
        m_Image = GetComponent<Image>();
        m_Canvas = GetComponent<Canvas>();
        m_Canvas.Enabled = false;
    }

    private IEnumerator FlashRoutine(float duration, Color color, AnimationCurve curve, Sprite sprite, float delay)
    {
        yield return new WaitSeconds(delay);
        m_Canvas.Enabled = true;
        m_Image.Color = color;
        m_Image.Sprite = sprite;
        curve ??= CURVE_DEFAULT;
        // A flash without length only shows its last step.
        if (duration > 0f)
        {
            for (var clock = 0f; clock <= duration; clock += Time.DeltaTime)
            {
                m_Image.Color = m_Image.Color.SetAlpha(curve.Evaluate(clock / duration));
                yield return null;
            }
        }
        m_Image.Color = m_Image.Color.SetAlpha(curve.Evaluate(1f));
        m_Canvas.Enabled = false;
        m_FlashRoutine = null;
    }

    private static AnimationCurve FallingCurve() => AnimationCurve.Linear(0f, 1f, 1f, 0f);
}
