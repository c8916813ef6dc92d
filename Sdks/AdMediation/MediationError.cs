namespace Sdks.AdMediation;

/// <summary>A load or display failure; its text form is what adapters report.</summary>
public sealed record MediationError(int Code, string Message)
{
    public override string ToString() => $"Code {Code}: {Message}";
}
