using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Decodes image files through raylib's image loader (PNG, BMP, QOI and the other formats its build reads) into
/// engine textures, bottom row first. It needs no window, so headless runs and tests load pictures as the window does.
/// </summary>
public static class RaylibImageDecoder
{
    /// <summary>Makes this the engine's <see cref="Texture2D.Decoder"/>.</summary>
    public static void Install() => Texture2D.Decoder = Decode;

    /// <summary>
    /// The applied texture of an image file (its name with extension, its bytes), or null when raylib cannot read it.
    /// raylib's messages go through the engine log (its information only when a window host asks for it).
    /// </summary>
    public static unsafe Texture2D Decode(string fileName, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (!RaylibLog.IsInstalled)
            RaylibLog.Install(verbose: false);
        Raylib_cs.Image image;
        using (RaylibLog.Hold())
            image = LoadImageFromMemory(Path.GetExtension(fileName).ToLowerInvariant(), bytes);
        if (image.Width <= 0 || image.Height <= 0 || image.Data == null)
            return null;
        try
        {
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            ImageFlipVertical(ref image);
            var texture = new Texture2D(image.Width, image.Height) { Name = Path.GetFileNameWithoutExtension(fileName) };
            texture.SetPixels32(new ReadOnlySpan<Color32>(image.Data, image.Width * image.Height));
            texture.Apply();
            return texture;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
