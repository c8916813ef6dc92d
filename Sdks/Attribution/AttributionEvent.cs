namespace Sdks.Attribution;

/// <summary>An event to track: a token (which may be null) with callback and partner parameters in the order added.</summary>
public sealed class AttributionEvent
{
    private readonly List<KeyValuePair<string, string>> m_CallbackParameters = new();
    private readonly List<KeyValuePair<string, string>> m_PartnerParameters = new();

    public AttributionEvent(string eventToken) => EventToken = eventToken;

    public string EventToken { get; }
    public IReadOnlyList<KeyValuePair<string, string>> CallbackParameters => m_CallbackParameters;
    public IReadOnlyList<KeyValuePair<string, string>> PartnerParameters => m_PartnerParameters;

    public void AddCallbackParameter(string key, string value) => m_CallbackParameters.Add(new(key, value));

    public void AddPartnerParameter(string key, string value) => m_PartnerParameters.Add(new(key, value));
}
