using Engine;

namespace Brelvik.MobileToolkit.Native;

/// <summary>Sharing of text and images through the device's share sheet.</summary>
public interface ISocialSharing
{
    string GetShareImageLocation();
    void ShareText(string subject, string text);
    void ShareImageWithCaption(string subject, string text, Texture2D image);
}
