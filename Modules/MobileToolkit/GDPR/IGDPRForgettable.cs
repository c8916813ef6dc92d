namespace Brelvik.MobileToolkit.GDPR;

/// <summary>Something that holds data about the player and can erase it on request.</summary>
public interface IGDPRForgettable
{
    void GDPRForgetUser();
}
