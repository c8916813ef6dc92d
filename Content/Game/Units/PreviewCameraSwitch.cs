using Brelvik.Templates.Core;
using Engine;

namespace Content.Game.Units;

/// <summary>Keeps a preview stage's camera drawing only while the unit selection shows the offer cards.</summary>
public class PreviewCameraSwitch : Behaviour
{
    public Camera m_Camera;

    [NonSerialized] private Subscription m_StateListener;

    protected override void OnStart()
    {
        m_Camera.Enabled = BaseGameManager.Instance?.CurrentState == State.SELECT_UNIT;
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);
    }

    protected override void OnDestroy() => m_StateListener.Dispose();

    private void OnStateChanged(State state) => m_Camera.Enabled = state == State.SELECT_UNIT;
}
