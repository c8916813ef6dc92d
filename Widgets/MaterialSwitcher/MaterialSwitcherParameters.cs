using Engine;

namespace Brelvik.Widgets;

/// <summary>One switch: the material and its optional restore and hold-off delays (real time).</summary>
[Serializable]
public class MaterialSwitcherParameters
{
    public Material Material;
    public bool UseResetDelay;
    public float ResetDelay = 1f;
    public bool UseRetriggerableDelay;
    public float RetriggerableDelay;
    public bool ForceSwitch;
}
