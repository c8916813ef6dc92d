using Brelvik.Templates.Core;
using Engine;
using tamsori.KLX;

namespace Content.Game.Units;

/// <summary>Keeps a preview stage's camera drawing only while the unit selection shows the offer cards.</summary>
public class PreviewCameraSwitch : Behaviour
{
    public Camera m_Camera;

    protected override void OnStart()
    {
        m_Camera.Enabled = BaseGameManager.Instance?.CurrentState == State.SELECT_UNIT;
        GameStateListener.Listen(OnStateChanged);
    }

    protected override void OnDestroy() => GameStateListener.StopListening(OnStateChanged);

    private void OnStateChanged(State state) => m_Camera.Enabled = state == State.SELECT_UNIT;
}
