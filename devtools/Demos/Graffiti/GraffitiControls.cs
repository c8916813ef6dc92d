using System.Numerics;
using Brelvik.Controls;
using Engine;

namespace Brelvik.Graffiti.Demo;

/// <summary>Shows the spray while a finger is down and keeps it under the finger.</summary>
public class GraffitiControls : Controllable
{
    public GameObject m_Spray;

    public GraffitiControls(GameObject spray) => m_Spray = spray;

    protected override void OnInputPressed(int inputId, Vector2 position, float timeStamp)
    {
        m_Spray.SetActive(true);
        MoveSpray(position);
    }

    protected override void OnInputHeld(int inputId, Vector2 position, float timeStamp)
    {
    }

    protected override void OnInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp) => MoveSpray(position);

    protected override void OnInputReleased(int inputId, Vector2 position, float timeStamp) => m_Spray.SetActive(false);

    protected override void OnTapInput(int inputId, Vector2 position, float timeStamp)
    {
    }

    protected override void OnDoubleTapInput(int inputId, Vector2 position, float timeStamp)
    {
    }

    protected override void OnSwipeInput(int inputId, Vector2 direction, float timeStamp)
    {
    }

    protected override void OnAttitudeChanged(Quaternion orientation, float timeStamp)
    {
    }

    /// <summary>The spray goes to the main camera's world point of the finger, at its own depth.</summary>
    private void MoveSpray(Vector2 position)
    {
        var spray = m_Spray.Transform;
        spray.Position = Camera.Main.ScreenToWorldPoint(new Vector3(position, 0f)) with { Z = spray.Position.Z };
    }
}
