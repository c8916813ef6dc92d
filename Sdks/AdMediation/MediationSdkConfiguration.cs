namespace Sdks.AdMediation;

/// <summary>What the SDK hands over when it has finished initialising.</summary>
public sealed record MediationSdkConfiguration(string CountryCode, bool HasUserConsent);
