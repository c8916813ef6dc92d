using Engine;

namespace Brelvik.SplashScreen;

/// <summary>Mirrors the start-up manager's loading progress on a filled bar.</summary>
public class LoadingScene : Behaviour
{
    public Image m_LoadingBar;

    protected override void OnUpdate()
    {
        var manager = Brelvik.MobileToolkit.MobileToolkitManager.Instance;
        if (manager != null && m_LoadingBar != null)
            m_LoadingBar.FillAmount = manager.LoadingProgress;
    }
}
