using System.Numerics;

namespace Engine;

/// <summary>
/// Turns pointer input into UI events. Each frame, for every pointer: a raycast over the canvases (topmost first),
/// enter and exit for the objects it moves onto and off, down, up and click for a press, and initialise-potential-drag,
/// begin-drag, drag and end-drag for a drag. Down, up, click and the drag events go to the first handler up the
/// hit object's parents; enter and exit go to every object between the hit and the one shared with the previous hit.
/// Also holds the selected object and answers whether a pointer is over UI. A scene need not have one.
/// </summary>
public class EventSystem : Behaviour
{
    private const float DoubleClickTime = 0.3f;

    private static readonly Action<IPointerEnterHandler, PointerEventData> s_Enter = (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> s_Exit = (h, d) => h.OnPointerExit(d);
    private static readonly Action<IPointerDownHandler, PointerEventData> s_Down = (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> s_Up = (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> s_Click = (h, d) => h.OnPointerClick(d);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> s_InitDrag = (h, d) => h.OnInitializePotentialDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> s_BeginDrag = (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> s_Drag = (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> s_EndDrag = (h, d) => h.OnEndDrag(d);
    private static readonly Action<ISelectHandler, BaseEventData> s_Select = (h, d) => h.OnSelect(d);
    private static readonly Action<IDeselectHandler, BaseEventData> s_Deselect = (h, d) => h.OnDeselect(d);
    private static readonly Action<IUpdateSelectedHandler, BaseEventData> s_UpdateSelected = (h, d) => h.OnUpdateSelected(d);
    private static readonly Action<IMoveHandler, AxisEventData> s_Move = (h, d) => h.OnMove(d);

    [NonSerialized] private readonly Dictionary<int, PointerEventData> m_Pointers = new();
    [NonSerialized] private readonly List<int> m_Gone = new();
    [NonSerialized] private readonly HashSet<int> m_SeenThisFrame = new();
    [NonSerialized] private readonly List<RaycastResult> m_Hits = new();
    [NonSerialized] private readonly UIRaycaster m_Raycaster = new();
    [NonSerialized] private BaseEventData m_BaseData;
    [NonSerialized] private AxisEventData m_AxisData;
    [NonSerialized] private bool m_Selecting;

    /// <summary>The first enabled event system of the world, or null.</summary>
    public static EventSystem Current => World.Current.GetSystem<UIInputSystem>().Current;

    /// <summary>The input the pointers, characters and keys come from (the engine's input by default); null means no events.</summary>
    [field: NonSerialized]
    public IUIInput Input { get; set; } = new EngineUIInput();

    /// <summary>How far in pixels a pressed pointer moves before a drag begins.</summary>
    public float DragThreshold { get; set; } = 10f;

    [field: NonSerialized]
    public GameObject CurrentSelectedGameObject { get; private set; }

    /// <summary>True while a selection change is being announced.</summary>
    public bool AlreadySelecting => m_Selecting;

    /// <summary>Whether the pointer with this id is over a UI graphic.</summary>
    public bool IsPointerOverUI(int pointerId) =>
        m_Pointers.TryGetValue(pointerId, out var data) && data.PointerEnter != null;

    /// <summary>Whether any pointer is over a UI graphic.</summary>
    public bool IsPointerOverUI()
    {
        foreach (var data in m_Pointers.Values)
        {
            if (data.PointerEnter != null)
                return true;
        }
        return false;
    }

    /// <summary>Every UI graphic under the screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results) =>
        m_Raycaster.Raycast(CanvasSystem.Current, screenPosition, results);

    /// <summary>Selects an object (or nothing): the old one gets deselect, the new one select. Ignored while a change is being announced.</summary>
    public void SetSelectedGameObject(GameObject selected)
    {
        if (m_Selecting)
        {
            Log.Error("[EventSystem] SetSelectedGameObject was called from a select or deselect handler.", this);
            return;
        }
        if (selected == CurrentSelectedGameObject)
            return;
        m_Selecting = true;
        try
        {
            var data = BaseData();
            ExecuteEvents.Execute(CurrentSelectedGameObject, data, s_Deselect);
            CurrentSelectedGameObject = selected;
            ExecuteEvents.Execute(selected, data, s_Select);
        }
        finally
        {
            m_Selecting = false;
        }
    }

    protected override void OnEnable() => World.Current.GetSystem<UIInputSystem>().Add(this);

    protected override void OnDisable()
    {
        foreach (var data in m_Pointers.Values)
            ReleaseAndLeave(data);
        m_Pointers.Clear();
        World.Current.GetSystem<UIInputSystem>().Remove(this);
    }

    internal void Process()
    {
        if (CurrentSelectedGameObject is { IsDestroyed: true })
            CurrentSelectedGameObject = null;
        var input = Input;
        m_SeenThisFrame.Clear();
        if (input != null)
        {
            for (var i = 0; i < input.PointerCount; i++)
            {
                var sample = input.GetPointer(i);
                m_SeenThisFrame.Add(sample.Id);
                ProcessPointer(sample);
            }
        }
        DropGonePointers();
        if (CurrentSelectedGameObject != null)
            ExecuteEvents.Execute(CurrentSelectedGameObject, BaseData(), s_UpdateSelected);
        if (input != null)
            SendMove(input);
    }

    private void ProcessPointer(in PointerSample sample)
    {
        if (!m_Pointers.TryGetValue(sample.Id, out var data))
        {
            data = new PointerEventData(this) { PointerId = sample.Id, Position = sample.Position };
            m_Pointers[sample.Id] = data;
        }
        data.Reset();
        data.Delta = sample.Position - data.Position;
        data.Position = sample.Position;
        data.Button = sample.Button;
        RaycastAll(sample.Position, m_Hits);
        data.PointerCurrentRaycast = m_Hits.Count > 0 ? m_Hits[0] : default;
        var current = data.PointerCurrentRaycast.GameObject;

        HandleEnterExit(data, current);
        if (sample.PressedThisFrame && !data.IsDown)
            Press(data, current);
        if (data.IsDown && (sample.ReleasedThisFrame || !sample.IsDown))
            Release(data, current);
        if (data.IsDown)
            Drag(data);
    }

    private void Press(PointerEventData data, GameObject current)
    {
        data.IsDown = true;
        data.EligibleForClick = true;
        data.Delta = Vector2.Zero;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = data.PointerCurrentRaycast;

        if (ExecuteEvents.GetEventHandler<ISelectHandler>(current) != CurrentSelectedGameObject)
            SetSelectedGameObject(null);

        var pressed = ExecuteEvents.ExecuteHierarchy(current, data, s_Down) ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        var time = Time.UnscaledTime;
        data.ClickCount = pressed != null && pressed == data.LastPress && time - data.ClickTime < DoubleClickTime ? data.ClickCount + 1 : 1;
        data.ClickTime = time;
        data.LastPress = pressed;
        data.PointerPress = pressed;
        data.RawPointerPress = current;
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(current);
        if (data.PointerDrag != null)
            ExecuteEvents.Execute(data.PointerDrag, data, s_InitDrag);
    }

    private void Release(PointerEventData data, GameObject current)
    {
        data.IsDown = false;
        ExecuteEvents.Execute(data.PointerPress, data, s_Up);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        if (data.PointerPress != null && data.PointerPress == clickHandler && data.EligibleForClick)
            ExecuteEvents.Execute(data.PointerPress, data, s_Click);
        if (data.PointerDrag != null && data.Dragging)
            ExecuteEvents.Execute(data.PointerDrag, data, s_EndDrag);
        data.EligibleForClick = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        data.Dragging = false;
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag == null || !data.IsPointerMoving)
            return;
        if (!data.Dragging && (!data.UseDragThreshold || Vector2.DistanceSquared(data.PressPosition, data.Position) >= DragThreshold * DragThreshold))
        {
            ExecuteEvents.Execute(data.PointerDrag, data, s_BeginDrag);
            data.Dragging = true;
        }
        if (!data.Dragging)
            return;
        if (data.PointerPress != data.PointerDrag)
        {
            ExecuteEvents.Execute(data.PointerPress, data, s_Up);
            data.EligibleForClick = false;
            data.PointerPress = null;
            data.RawPointerPress = null;
        }
        ExecuteEvents.Execute(data.PointerDrag, data, s_Drag);
    }

    /// <summary>Exits the objects the pointer left, up to the one shared with the new hit, and enters the new ones.</summary>
    private static void HandleEnterExit(PointerEventData data, GameObject entered)
    {
        if (entered == null || data.PointerEnter == null)
        {
            ExitAll(data);
            if (entered == null)
                return;
        }
        if (data.PointerEnter == entered)
            return;
        var shared = SharedAncestor(data.PointerEnter, entered);
        if (data.PointerEnter != null)
        {
            for (var t = data.PointerEnter.Transform; t != null && t != shared; t = t.Parent)
            {
                ExecuteEvents.Execute(t.GameObject, data, s_Exit);
                data.Hovered.Remove(t.GameObject);
            }
        }
        data.PointerEnter = entered;
        for (var t = entered.Transform; t != null && t != shared; t = t.Parent)
        {
            ExecuteEvents.Execute(t.GameObject, data, s_Enter);
            data.Hovered.Add(t.GameObject);
        }
    }

    private static void ExitAll(PointerEventData data)
    {
        foreach (var hovered in data.Hovered)
            ExecuteEvents.Execute(hovered, data, s_Exit);
        data.Hovered.Clear();
        data.PointerEnter = null;
    }

    private static Transform SharedAncestor(GameObject a, GameObject b)
    {
        if (a == null || b == null)
            return null;
        for (var t = a.Transform; t != null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
                return t;
        }
        return null;
    }

    /// <summary>Pointers not reported this frame (lifted fingers) are released where they were and leave.</summary>
    private void DropGonePointers()
    {
        m_Gone.Clear();
        foreach (var (id, data) in m_Pointers)
        {
            if (!m_SeenThisFrame.Contains(id))
                m_Gone.Add(id);
        }
        foreach (var id in m_Gone)
        {
            ReleaseAndLeave(m_Pointers[id]);
            m_Pointers.Remove(id);
        }
    }

    private void ReleaseAndLeave(PointerEventData data)
    {
        if (data.IsDown)
            Release(data, data.PointerEnter);
        ExitAll(data);
    }

    private void SendMove(IUIInput input)
    {
        var direction = input.WasKeyPressed(UIKey.Left) ? MoveDirection.Left
            : input.WasKeyPressed(UIKey.Right) ? MoveDirection.Right
            : input.WasKeyPressed(UIKey.Up) ? MoveDirection.Up
            : input.WasKeyPressed(UIKey.Down) ? MoveDirection.Down
            : MoveDirection.None;
        if (direction == MoveDirection.None || CurrentSelectedGameObject == null)
            return;
        m_AxisData ??= new AxisEventData(this);
        m_AxisData.Reset();
        m_AxisData.MoveDir = direction;
        m_AxisData.MoveVector = direction switch
        {
            MoveDirection.Left => -Vector2.UnitX,
            MoveDirection.Right => Vector2.UnitX,
            MoveDirection.Up => Vector2.UnitY,
            _ => -Vector2.UnitY,
        };
        ExecuteEvents.ExecuteHierarchy(CurrentSelectedGameObject, m_AxisData, s_Move);
    }

    private BaseEventData BaseData()
    {
        m_BaseData ??= new BaseEventData(this);
        m_BaseData.Reset();
        return m_BaseData;
    }
}
