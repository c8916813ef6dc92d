using System.Numerics;
using Engine;

namespace Examples;

/// <summary>Moves its object sideways: arrow keys, or a finger (or the held left mouse button) on either half of the screen.</summary>
public sealed class Steering : Behaviour
{
    public float m_UnitsPerSecond = 4f;

    protected override void OnUpdate()
    {
        var direction = 0f;
        if (Input.GetKey(KeyCode.LeftArrow))
            direction -= 1f;
        if (Input.GetKey(KeyCode.RightArrow))
            direction += 1f;
        // The held left mouse button is finger 0, so this reads the mouse too.
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase != TouchPhase.Ended && touch.Phase != TouchPhase.Cancelled)
                direction = touch.Position.X < Screen.Width / 2f ? -1f : 1f;
        }
        Transform.Position += new Vector3(direction * m_UnitsPerSecond * Time.DeltaTime, 0f, 0f);
    }
}
