using System.Numerics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using Brelvik.Core.Singletons;
using Brelvik.MobileToolkit.BuildSystem;
using Brelvik.TweenHelpers;
using Engine;
using Engine.Tweening;

namespace Brelvik.Cheats;

/// <summary>
/// The developer overlay listing every tagged cheat as an entry. An invisible open button in a screen corner
/// slides it in from the top; the close button or Escape slides it out. Only development builds that are not
/// playtest builds keep it.
/// </summary>
public class CheatMenuCanvas : SingletonComponent<CheatMenuCanvas>
{
    public const string DEFINE_SYMBOL = "CHEATS_ENABLED";
    public const float TIME_TO_SHOW_HIDE_MENU = 0.125f;

    public RectTransform m_MenuContainer;
    public RectTransform m_OpenButtonContainer;
    public RectTransform m_MethodsButtonsContainer;
    public Button m_OpenButton;
    public Button m_CloseButton;
    public CheatMenuButton m_CheatMenuButton;
    public CheatMenuDoOnce m_CheatMenuDoOnce;
    public CheatMenuToggle m_CheatMenuToggle;
    public CheatMenuDropdown m_CheatMenuDropdown;
    public CheatMenuSlider m_CheatMenuSlider;
    public CheatMenuSelection m_CheatMenuSelection;
    public bool m_UseCheatMenuInEditor = true;
    public CanvasAlignment m_CanvasAlignment = CanvasAlignment.UpperLeft;

    private List<MethodCall> m_Methods = new();
    private CanvasGroup m_MenuCanvasGroup;
    private CanvasGroup m_OpenButtonCanvasGroup;
    private bool m_CanShow = true;
    private bool m_IsOpen;
    private readonly ButtonPositions[] m_ButtonPositions =
    {
        new(0f, 1f, 0f, 1f),
        new(0.5f, 1f, 0.5f, 1f),
        new(1f, 1f, 1f, 1f),
        new(0f, 0.5f, 0f, 0.5f),
        new(0.5f, 0.5f, 0.5f, 0.5f),
        new(1f, 0.5f, 1f, 0.5f),
        new(0f, 0f, 0f, 0f),
        new(0.5f, 0f, 0.5f, 0f),
        new(1f, 0f, 1f, 0f),
    };

    /// <summary>Where the open button sits; <see cref="Custom"/> keeps the scene's placement.</summary>
    public enum CanvasAlignment
    {
        Custom = 0,
        UpperLeft = 1,
        UpperCenter = 2,
        UpperRight = 3,
        MiddleLeft = 4,
        MiddleCenter = 5,
        MiddleRight = 6,
        LowerLeft = 7,
        LowerCenter = 8,
        LowerRight = 9,
    }

    /// <summary>The pivot and anchors that place the open-button container at one alignment.</summary>
    public sealed class ButtonPositions
    {
        public Vector2 m_Pivot;
        public Vector2 m_Anchors;

        public ButtonPositions(float pivotX, float pivotY, float anchorsX, float anchorsY)
        {
            m_Pivot = new Vector2(pivotX, pivotY);
            m_Anchors = new Vector2(anchorsX, anchorsY);
        }
    }

    public RectTransform OpenButtonContainer => m_OpenButtonContainer;

    public CanvasAlignment GetCurrentCanvasAlignment => m_CanvasAlignment;

    /// <summary>The placements of the nine alignments, indexed by alignment value minus 1.</summary>
    public ButtonPositions[] GetButtonPositions => m_ButtonPositions;

    /// <summary>The cheats in menu order.</summary>
    public IReadOnlyList<MethodCall> Cheats => m_Methods;

    public bool IsOpen => m_IsOpen;

    /// <summary>Runs the cheat at <paramref name="index"/> with the arguments; what it raises reaches the caller unwrapped.</summary>
    public void OnTriggerCheat(int index, object[] parameters)
    {
        var method = m_Methods[index].Method;
        try
        {
            method.Invoke(null, parameters);
        }
        catch (TargetInvocationException e) when (e.InnerException != null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
        }
    }

    /// <summary>The descriptor's display name, or the operation's own name when it has none.</summary>
    public static string GetMethodName(CheatAttributeBase attribute, MethodCall call) =>
        string.IsNullOrEmpty(attribute?.DisplayName) ? call.Method.Name : attribute.DisplayName;

    public static string GetMethodName(MethodCall call) => GetMethodName(call.Attribute, call);

    public void Show(bool show, bool instant)
    {
        if (show)
        {
            m_MenuCanvasGroup.Alpha = 1f;
            m_MenuCanvasGroup.BlocksRaycasts = true;
            m_OpenButtonCanvasGroup.BlocksRaycasts = false;
        }
        m_MenuContainer.KillTweens();
        var duration = instant ? 0f : TIME_TO_SHOW_HIDE_MENU;
        if (show)
            m_MenuContainer.DOMoveInScreen(TweenScreenDirection.Up, duration);
        else
            m_MenuContainer.DOMoveOutOfScreen(TweenScreenDirection.Up, duration).OnComplete(OnMenuStopMoving);
        m_IsOpen = show;
    }

    public void OnOpenMenu()
    {
        if (!m_CanShow)
            return;
        m_CanShow = false;
        Show(true, false);
    }

    public void OnCloseMenu() => Show(false, false);

    public void DontUseCheatCanvas() => Destroy(GameObject);

    protected override void OnCreate()
    {
        if (BuildSettings.GetSettings()?.IsPlaytestBuild == true || !Debug.isDebugBuild)
            DontUseCheatCanvas();
    }

    protected override void OnStart()
    {
        m_MenuCanvasGroup = m_MenuContainer.GetComponent<CanvasGroup>();
        m_OpenButtonCanvasGroup = m_OpenButtonContainer.GetComponent<CanvasGroup>();
        m_MenuCanvasGroup.BlocksRaycasts = false;
        m_MenuCanvasGroup.Alpha = 0f;
        m_OpenButtonCanvasGroup.Alpha = 0f;
        GetComponent<Canvas>().Enabled = true;
        m_OpenButton.OnClick.AddListener(OnOpenMenu);
        m_CloseButton.OnClick.AddListener(OnCloseMenu);
        AddCheats(Methods.GetMethods(false));
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && m_IsOpen)
            Show(false, false);
    }

    private void AddCheats(List<MethodCall> methods)
    {
        if (methods.Count == 0)
            return;
        m_Methods = methods.OrderBy(GetMethodName, StringComparer.CurrentCulture).ToList();
        for (var i = 0; i < m_Methods.Count; i++)
        {
            var attribute = m_Methods[i].Attribute;
            var template = TemplateFor(attribute.CheatType);
            if (template == null)
                continue;
            var entry = Instantiate(template, m_MethodsButtonsContainer);
            entry.Transform.LocalPosition = Vector3.Zero;
            entry.Transform.LocalRotation = Quaternion.Identity;
            entry.Initialize(this, i, GetMethodName(attribute, m_Methods[i]));
            switch (entry, attribute)
            {
                case (CheatMenuToggle toggle, ToggleCheatAttribute descriptor):
                    toggle.SpecialInitialization(descriptor);
                    break;
                case (CheatMenuDropdown dropdown, DropdownCheatAttribute descriptor):
                    dropdown.SpecialInitialization(descriptor);
                    break;
                case (CheatMenuSlider slider, SliderCheatAttribute descriptor):
                    slider.SpecialInitialization(descriptor);
                    break;
                case (CheatMenuSelection selection, SelectionCheatAttribute descriptor):
                    selection.SpecialInitialization(descriptor);
                    break;
            }
        }
    }

    private CheatMenuBase TemplateFor(CheatType type) => type switch
    {
        CheatType.Button => m_CheatMenuButton,
        CheatType.DoOnce => m_CheatMenuDoOnce,
        CheatType.Toggle => m_CheatMenuToggle,
        CheatType.Dropdown => m_CheatMenuDropdown,
        CheatType.Slider => m_CheatMenuSlider,
        CheatType.Selection => m_CheatMenuSelection,
        _ => null,
    };

    private void OnMenuStopMoving()
    {
        m_MenuCanvasGroup.Alpha = 0f;
        m_OpenButtonCanvasGroup.BlocksRaycasts = true;
        m_MenuCanvasGroup.BlocksRaycasts = false;
        m_CanShow = true;
        m_MenuContainer.SetTop(0f).SetRight(0f).SetBottom(0f).SetLeft(0f);
    }
}
