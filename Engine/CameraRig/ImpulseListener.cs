namespace Engine;

/// <summary>Lets the virtual camera of its object feel the impulses of every <see cref="ImpulseSource"/>.</summary>
public class ImpulseListener : Behaviour
{
    public float Gain = 1f;
}
