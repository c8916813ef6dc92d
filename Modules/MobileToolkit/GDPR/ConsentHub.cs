using Engine;

namespace Brelvik.MobileToolkit.GDPR;

/// <summary>The consent hub's state for one run: the actions waiting for first consent and the change subscribers.</summary>
internal sealed class ConsentHub : WorldSystem
{
    public override SystemPhases Phases => SystemPhases.None;

    public readonly List<Action> ConsentCallbacks = new();

    public event Action ConsentChanged;

    public void RaiseConsentChanged() => ConsentChanged?.Invoke();
}
