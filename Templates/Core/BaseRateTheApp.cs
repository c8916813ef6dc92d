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

    protected abstract bool ShouldDestroy();

    protected abstract bool ShouldPromptRateDialog();

    protected override void OnStart()
    {
        if (ShouldDestroy())
        {
            Destroy(this);
            return;
        }
        BaseGameManager.Instance.OnStateChanged += OnStateChanged;
    }

    protected override void OnDestroy()
    {
        var gameManager = BaseGameManager.Instance;
        if (gameManager != null)
            gameManager.OnStateChanged -= OnStateChanged;
    }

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
