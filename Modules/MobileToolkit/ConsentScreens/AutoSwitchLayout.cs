using Engine;

namespace Brelvik.MobileToolkit.ConsentScreens;

/// <summary>Shows the landscape layout on a wide screen and the portrait layout otherwise.</summary>
public class AutoSwitchLayout : Behaviour
{
    public GameObject portraitModeLayoutTransform;
    public GameObject landscapeModeLayoutTransform;
    private float m_LastAspectRatio;

    protected override void OnUpdate()
    {
        var ratio = Screen.AspectRatio;
        if (Mathf.Approximately(ratio, m_LastAspectRatio) || portraitModeLayoutTransform == null || landscapeModeLayoutTransform == null)
            return;
        m_LastAspectRatio = ratio;
        var landscape = ratio > 1f;
        landscapeModeLayoutTransform.SetActive(landscape);
        portraitModeLayoutTransform.SetActive(!landscape);
    }
}
