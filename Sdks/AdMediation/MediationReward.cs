namespace Sdks.AdMediation;

public sealed record MediationReward(string Label, int Amount);
