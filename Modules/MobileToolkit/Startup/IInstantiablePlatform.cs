using System.Collections;
using Engine;

namespace Brelvik.MobileToolkit.Common;

/// <summary>An outside platform that registers itself with the start-up manager and is created by it.</summary>
public interface IInstantiablePlatform
{
    /// <summary>Kinds of platform, created in this order.</summary>
    public enum PlatformType
    {
        Analytics = 0,
        Attribution = 1,
        ExtraAds = 2,
        Notification = 3,
        Other = 4,
    }

    /// <summary>Sets the platform up on its own child object of the start-up manager; run to its end.</summary>
    IEnumerator Instantiate(GameObject platformObject);

    /// <summary>The name given to the platform's object.</summary>
    string GetName();
}
