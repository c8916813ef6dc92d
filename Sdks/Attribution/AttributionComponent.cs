using Engine;

namespace Sdks.Attribution;

/// <summary>The attribution SDK's own component on the adapter's object.</summary>
public sealed class AttributionComponent : Behaviour
{
}
