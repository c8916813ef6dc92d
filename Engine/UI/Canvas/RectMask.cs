namespace Engine;

/// <summary>Clips what is drawn below it to its rectangle, and lets the pointer hit it only inside.</summary>
[RequireComponent(typeof(RectTransform))]
public class RectMask : Behaviour
{
    public RectTransform RectTransform => (RectTransform)Transform;
}
