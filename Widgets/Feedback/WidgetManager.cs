using Brelvik.Core.Singletons;
using Brelvik.Widgets;
using Engine;

namespace Brelvik.Templates.Core;

/// <summary>The scene's way to one flash effect and one shaker without holding them.</summary>
public class WidgetManager : SingletonComponent<WidgetManager>
{
    public FlashEffect m_Flash;
    public Shaker m_Shaker;

    public void SetFlash(FlashEffect flash) => m_Flash = flash;

    public void SetShaker(Shaker shaker) => m_Shaker = shaker;

    public void Flash(float? duration = null, Color? color = null, AnimationCurve curve = null, Sprite sprite = null, float? delay = null)
    {
        if (m_Flash == null)
        {
            Debug.LogWarning("[WidgetManager] No flash effect set");
            return;
        }
        m_Flash.Flash(duration, color, curve, sprite, delay);
    }

    public void Shake(float? duration = null, float? strength = null, AnimationCurve strengthCurve = null, bool? additiveShakes = null)
    {
        if (m_Shaker == null)
        {
            Debug.LogWarning("[WidgetManager] No shaker set");
            return;
        }
        m_Shaker.Shake(duration, strength, strengthCurve, additiveShakes);
    }
}
