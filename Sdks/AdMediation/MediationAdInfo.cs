namespace Sdks.AdMediation;

/// <summary>What the SDK tells about a served ad.</summary>
public sealed record MediationAdInfo(string AdUnitIdentifier, string AdFormat, string NetworkName, double Revenue, string Placement);
