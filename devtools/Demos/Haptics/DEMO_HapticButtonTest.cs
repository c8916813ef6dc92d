using Engine;
using Sdks.Haptics;

namespace Brelvik.Haptics.Demo;

/// <summary>A button that plays one pattern straight through the haptics package (the manager's switch does not apply).</summary>
public class DEMO_HapticButtonTest : Behaviour
{
    public HapticsPatternKind m_Type;

    public void Vibrate() => HapticsDevice.PlayPattern(m_Type, fallbackToVibration: true, controllerRumble: false);

    protected override void OnCreate()
    {
        GetComponentInChildren<TextGraphic>(true).Text = m_Type.ToString();
        GetComponent<Button>().OnClick.AddListener(Vibrate);
    }
}
