using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Engine;

namespace tamsori.KLX;

/// <summary>The first-time tutorials: the buy arrow on the second level and the merge tutorial on the third.</summary>
public class TutorialManager : SingletonComponent<TutorialManager>
{
    public int m_SortingLayer = 0x7FFF;
    public GameObject m_BuyUnitButton;
    public GameObject m_ArrowTutorial;
    public GameObject m_Mask;
    public Canvas m_CurrentCanvas;
    public GraphicRaycaster m_CurrentGraphicRaycaster;

    public void ShowTutorial()
    {
    }

    public void ShowTutorial_1()
    {
    }

    public void ShowTutorial_2()
    {
    }

    public void ShowMergeTutorial()
    {
    }

    public void RemoveTutorial()
    {
    }

    public void SaveSelectShown()
    {
    }

    public void OnStateChange(State state)
    {
    }
}
