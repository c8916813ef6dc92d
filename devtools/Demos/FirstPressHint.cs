using Engine;

namespace Brelvik.Demo;

/// <summary>A line saying what to press on a demo that starts empty; it goes at the first key, mouse button or finger.</summary>
public class FirstPressHint : Behaviour
{
    protected override void OnUpdate()
    {
        if (Input.AnyKey || Input.TouchCount > 0)
            GameObject.SetActive(false);
    }
}
