using Engine;

namespace Brelvik.MobileToolkit.Native.Standalone;

/// <summary>No share sheet: sharing does nothing and there is no share file.</summary>
public class SocialSharing : StandaloneNativeFeature, ISocialSharing
{
    public string GetShareImageLocation() => throw new NotImplementedException("No share image location on this platform.");

    public void ShareText(string subject, string text)
    {
    }

    public void ShareImageWithCaption(string subject, string text, Texture2D image)
    {
    }
}
