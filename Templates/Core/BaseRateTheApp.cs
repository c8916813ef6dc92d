using Brelvik.MobileToolkit.Native;
using Engine;

namespace Brelvik.Templates.Core;

/// <summary>
/// Opens the native store-rating dialog when the game enters the configured state and the concrete prompt agrees.
/// On its first frame it either removes itself for the whole scene or starts listening to the state changes.
/// </summary>
public abstract class BaseRateTheApp : Behaviour
{
    public State m_StateToShowRatePopup = State.MENU;

    [NonSerialized] private Subscription m_StateListener;

    protected abstract bool ShouldDestroy();

    protected abstract bool ShouldPromptRateDialog();

    protected override void OnStart()
    {
        if (ShouldDestroy())
        {
            Destroy(this);
            return;
        }
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChanged);
    }

    protected override void OnDestroy() => m_StateListener.Dispose();

    private void OnStateChanged(State state)
    {
        if (state != m_StateToShowRatePopup || !ShouldPromptRateDialog())
            return;
        if (ZPKNative.Instance == null)
        {
            Debug.LogWarning("The rate dialog cannot open: the scene was started without the native plugin bridge.");
            return;
        }
        ZPKNative.Dialogs.ShowRateDialog();
    }
}
