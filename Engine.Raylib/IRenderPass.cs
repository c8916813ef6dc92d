namespace Engine.Raylib;

/// <summary>
/// One stage of drawing a frame into the game's picture, run in increasing <see cref="Order"/>: the world's cameras
/// draw at 0; other engine areas add their own passes (the UI draws over the world at 1000). Any non-abstract
/// implementation in this assembly with a parameterless constructor is created by the render system itself.
/// </summary>
public interface IRenderPass
{
    int Order { get; }

    /// <summary>Draws into the frame. The 2D state is set on entry: pixels from the top-left, y down, no depth test.</summary>
    void Render(RenderContext context);
}
