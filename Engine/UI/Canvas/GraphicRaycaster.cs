namespace Engine;

/// <summary>
/// Lets the event system hit the graphics of the canvas on its object and of the canvases nested in it.
/// World-space canvases are hit through their canvas camera.
/// </summary>
[RequireComponent(typeof(Canvas))]
public class GraphicRaycaster : Behaviour
{
}
