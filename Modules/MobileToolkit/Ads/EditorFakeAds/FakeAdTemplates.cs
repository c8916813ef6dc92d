using System.Collections;
using Engine;

namespace Brelvik.MobileToolkit.Ads.EditorFakeAds;

/// <summary>Builds the fake ads' scene objects from their templates and wires their buttons.</summary>
internal static class FakeAdTemplates
{
    /// <summary>A scene copy of the named template; null, with an error logged, when the template is missing.</summary>
    public static GameObject Create(string templateName)
    {
        var template = Resources.Load<GameObject>(templateName);
        if (template == null)
        {
            Debug.LogError("[AdFlow] Fake Ads - Missing template " + templateName);
            return null;
        }
        return EngineObject.Instantiate(template);
    }

    /// <summary>Adds <paramref name="action"/> to the button of the named child; logs an error when there is none.</summary>
    public static void OnChildButton(GameObject ad, string childName, Action action)
    {
        var child = ad.Transform.Find(childName);
        var button = child != null ? child.GetComponent<Button>() : null;
        if (button == null)
            Debug.LogError("[AdFlow] Fake Ads - " + ad.Name + " has no button " + childName);
        else
            button.OnClick.AddListener(action);
    }

    /// <summary>Waits <paramref name="delay"/> seconds when above 0, then runs the action.</summary>
    public static IEnumerator AddDelay(float delay, Action action)
    {
        if (delay > 0)
            yield return new WaitSeconds(delay);
        action();
    }

    /// <summary>Waits <paramref name="seconds"/>, then answers a fake load: success when <paramref name="available"/> says so.</summary>
    public static IEnumerator FakeLoad(BaseAd unit, float seconds, Func<bool> available, string error)
    {
        yield return new WaitSeconds(seconds);
        if (available())
            unit.OnLoadSuccess();
        else
            unit.OnLoadError(error);
    }
}
