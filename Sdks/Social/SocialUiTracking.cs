using Engine;

namespace Sdks.Social;

/// <summary>The social SDK's automatic UI-interaction tracking; it does nothing while disabled.</summary>
public sealed class SocialUiTracking : Behaviour
{
}
