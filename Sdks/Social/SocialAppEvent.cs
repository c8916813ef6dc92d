namespace Sdks.Social;

/// <summary>One app event the social stand-in was asked to log; <see cref="Parameters"/> is null for an event without them.</summary>
public sealed record SocialAppEvent(string Name, float? ValueToSum, IReadOnlyDictionary<string, object> Parameters);
