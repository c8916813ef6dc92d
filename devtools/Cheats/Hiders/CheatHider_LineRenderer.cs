using Engine;

namespace Brelvik.Cheats;

/// <summary>Hides the object's line renderer.</summary>
public class CheatHider_LineRenderer : Behaviour, ICheatHider
{
    public LineRenderer m_LineRenderer;

    protected override void OnCreate() => m_LineRenderer = GetComponent<LineRenderer>();

    protected override void OnStart() => Toggle(HideEntityCheat.UIShown);

    public void Toggle(bool enable)
    {
        if (m_LineRenderer)
            m_LineRenderer.Enabled = enable;
    }
}
