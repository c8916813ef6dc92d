using Engine;
using StbImageWriteSharp;

namespace Brelvik.MobileToolkit.Native.Android;

/// <summary>Sharing through the plugin's share sheet.</summary>
public class SocialSharing : ANFeature, ISocialSharing
{
    private const int JPEG_QUALITY = 90;

    protected override string m_FeatureName => "SocialSharing";

    public string GetShareImageLocation() =>
        Application.PersistentDataPath + "/" + m_Object.Call<string>("GetShareImageName");

    public void ShareText(string subject, string text) => m_Object.Call("ShareText", subject, text, "");

    /// <summary>Writes the image over the share file (replacing what was there) and shares it with the caption.</summary>
    public void ShareImageWithCaption(string subject, string text, Texture2D image)
    {
        string path = GetShareImageLocation();
        using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
            new ImageWriter().WriteJpg(TopDownRgba(image), image.Width, image.Height, ColorComponents.RedGreenBlueAlpha, file, JPEG_QUALITY);
        m_Object.Call("ShareText", subject, text, path);
    }

    /// <summary>The texture's pixels as RGBA bytes, top row first (textures keep their bottom row first).</summary>
    private static byte[] TopDownRgba(Texture2D image)
    {
        var pixels = image.GetPixels32();
        var bytes = new byte[pixels.Length * 4];
        int i = 0;
        for (int y = image.Height - 1; y >= 0; y--)
            for (int x = 0; x < image.Width; x++)
            {
                var pixel = pixels[y * image.Width + x];
                bytes[i++] = pixel.R;
                bytes[i++] = pixel.G;
                bytes[i++] = pixel.B;
                bytes[i++] = pixel.A;
            }
        return bytes;
    }
}
