using Engine;

namespace Brelvik.MobileToolkit.GDPR;

/// <summary>What the consent panels share: making a panel from its template and filling a label.</summary>
internal static class GDPRTemplates
{
    public static GameObject Instantiate(ProjectType type, string production, string vZero)
    {
        var name = type switch
        {
            ProjectType.Production => production,
            ProjectType.VZero => vZero,
            _ => null,
        };
        if (name == null)
            return null;
        var template = Resources.Load<GameObject>(name);
        if (template == null)
        {
            Debug.LogError($"[GDPR] No panel template {name}");
            return null;
        }
        return EngineObject.Instantiate(template);
    }

    public static void SetText(TextGraphic label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
