using Brelvik.MobileToolkit;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>Tells the start-up manager which scene follows: the intro until the main scene has been reached once.</summary>
public class SceneToLoadHelper : Behaviour
{
    public int m_MainScene = 2;
    public int m_IntroScene = 1;

    protected override void OnStart()
    {
        var data = Save.Load<Data>(null, Save.KEYNAME);
        MobileToolkitManager.Instance.SceneToLoad = data.IntroScene ? m_MainScene : m_IntroScene;
    }
}
