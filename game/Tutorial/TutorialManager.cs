using Brelvik.Core.Singletons;
using Brelvik.Templates.Core;
using Engine;
using Engine.Tweening;

namespace tamsori.KLX;

/// <summary>
/// The first-time tutorials: on the second level an arrow points at the buy-unit button (the coins are topped up
/// to the price), and on the third level, once two level-1 Shooters stand on the grid, the merge tutorial opens.
/// </summary>
public class TutorialManager : SingletonComponent<TutorialManager>
{
    private const int BUY_TUTORIAL_LEVEL = 1;
    private const int MERGE_TUTORIAL_LEVEL = 2;
    private const float ARROW_FADE_DELAY = 3f;
    private const float ARROW_FADE_DURATION = 0.3f;
    private const float MERGE_TUTORIAL_DELAY = 0.5f;

    public int m_SortingLayer = 0x7FFF;
    public GameObject m_BuyUnitButton;
    public GameObject m_ArrowTutorial;
    public GameObject m_Mask;
    public Canvas m_CurrentCanvas;
    public GraphicRaycaster m_CurrentGraphicRaycaster;

    private bool m_ListensToStates;
    [NonSerialized] private Subscription m_StateListener;

    protected override void OnStart()
    {
        if (Record.TutoMergeSeen)
            return;
        ListenToStates();
        if (!Record.SelectUnit)
        {
            SelectUnitManager.Instance.OnBuy += SaveSelectShown;
            ShowTutorial();
        }
        else
        {
            // The grid's units start after this first frame: the merge check waits for the opening transition.
            Invoke(nameof(ShowTutorial), TransitionOpening());
        }
    }

    public void ShowTutorial()
    {
        if (Record.SelectUnit)
            ShowTutorial_2();
        else
            ShowTutorial_1();
    }

    /// <summary>On the second level: the arrow and the mask, with the buy button raised above the mask.</summary>
    public void ShowTutorial_1()
    {
        if (Record.Level != BUY_TUTORIAL_LEVEL)
            return;
        var cost = SelectUnitManager.Instance.GetCost();
        var coins = DataManager.Instance.Coins;
        if (coins < cost)
            DataManager.Instance.WinCoins(cost - coins);

        m_ArrowTutorial.SetActive(true);
        var arrowGroup = m_ArrowTutorial.GetComponent<CanvasGroup>();
        arrowGroup.KillTweens();
        arrowGroup.TweenAlpha(1f, ARROW_FADE_DURATION).SetDelay(ARROW_FADE_DELAY);
        m_Mask.SetActive(true);
        if (m_CurrentCanvas == null)
        {
            m_CurrentCanvas = m_BuyUnitButton.AddComponent<Canvas>();
            m_CurrentCanvas.OverrideSorting = true;
            m_CurrentCanvas.SortingOrder = m_SortingLayer;
            m_CurrentGraphicRaycaster = m_BuyUnitButton.AddComponent<GraphicRaycaster>();
        }
    }

    /// <summary>
    /// With two level-1 Shooters placed: the merge tutorial on the third level. The state listener goes once the
    /// tutorial has opened or the third level is past, so an earlier check leaves it for a later return to the menu.
    /// </summary>
    public void ShowTutorial_2()
    {
        var shooters = 0;
        foreach (var unit in UnitManager.Instance.CurrentUnit)
            if (unit.CharacterType == CharacterType.Shooter && (int)unit.CharacterLevel == 1)
                shooters++;
        var level = Record.Level;
        if (shooters < 2 || level < MERGE_TUTORIAL_LEVEL)
            return;
        if (level == MERGE_TUTORIAL_LEVEL)
            Invoke(nameof(ShowMergeTutorial), MERGE_TUTORIAL_DELAY);
        StopListeningToStates();
    }

    /// <summary>
    /// Opens the merge tutorial over the menu, once the menu's boss announcement (which the tutorial's screen would
    /// hide) has played out. When the menu has been left meanwhile, the next return to it checks again.
    /// </summary>
    public void ShowMergeTutorial()
    {
        var game = GameManager.Instance;
        if (game.CurrentState != State.MENU)
        {
            ListenToStates();
            return;
        }
        if (InterfaceManager.Instance?.m_CNV_MENU is CanvasMenu { IsAnnouncingBoss: true })
        {
            Invoke(nameof(ShowMergeTutorial), MERGE_TUTORIAL_DELAY);
            return;
        }
        game.InTutoMerge();
    }

    public void RemoveTutorial()
    {
        if (m_CurrentGraphicRaycaster != null)
            Destroy(m_CurrentGraphicRaycaster);
        if (m_CurrentCanvas != null)
            Destroy(m_CurrentCanvas);
        m_CurrentGraphicRaycaster = null;
        m_CurrentCanvas = null;
        m_ArrowTutorial.SetActive(false);
        m_Mask.SetActive(false);
    }

    /// <summary>The first purchase completes the buy tutorial for good.</summary>
    public void SaveSelectShown()
    {
        Record.SelectUnit = true;
        DataManager.Instance.PrepareSaveAndStore();
        SelectUnitManager.Instance.OnBuy -= SaveSelectShown;
    }

    public void OnStateChange(State state)
    {
        if (state == State.SELECT_UNIT)
        {
            RemoveTutorial();
            return;
        }
        if (state != State.MENU)
            return;
        var previous = GameManager.Instance.PreviousState;
        if (previous is State.WIN or State.LOSE or State.UNLOCK)
            Invoke(nameof(ShowTutorial), TransitionOpening());
    }

    /// <summary>Seconds until the screen transition has opened again.</summary>
    private static float TransitionOpening()
    {
        var flow = FlowManager.Instance;
        return flow.m_TransitionFadeOutDuration + flow.m_TransitionWaitingTimeBeforeFadeInFadeOut;
    }

    protected override void OnDestroy()
    {
        StopListeningToStates();
        if (SelectUnitManager.Instance != null)
            SelectUnitManager.Instance.OnBuy -= SaveSelectShown;
    }

    private void ListenToStates()
    {
        if (m_ListensToStates)
            return;
        m_StateListener = BaseGameManager.ListenToStateChanges(OnStateChange);
        m_ListensToStates = true;
    }

    private void StopListeningToStates()
    {
        m_StateListener.Dispose();
        m_ListensToStates = false;
    }

    private static Data Record => DataManager.Instance.Data;
}
