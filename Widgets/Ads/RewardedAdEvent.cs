using Engine;

namespace Brelvik.Widgets;

/// <summary>A listener list taking one flag: a rewarded video's readiness or its reward.</summary>
[Serializable]
public class RewardedAdEvent : UIEvent<bool>
{
}
