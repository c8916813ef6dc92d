namespace Engine;

/// <summary>Reads back the picture last drawn to the screen.</summary>
public interface IScreenCapture
{
    /// <summary>Fills <paramref name="into"/> with a block of pixels (origin bottom-left, rows bottom first); the block lies inside the screen.</summary>
    void ReadPixels(int x, int y, int width, int height, Span<Color32> into);
}
