using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Brelvik.Wheel;

/// <summary>
/// A wheel of reward slices spun with a finger while activated. A fast release sets it free-wheeling: full speed
/// for a moment, then a linear decay; once stopped, the slice under the tick is claimed. The speed unit is the
/// degrees one drag movement turned the wheel; turning on its own, the wheel turns speed × 180 degrees a second.
/// </summary>
public class FortuneWheel : Behaviour
{
    private const float DEGREES_PER_SPEED_UNIT = 180f;
    private const float MAX_CHEAT_OFFSET = 15f;
    private const float CHEAT_KNOB_MARGIN = 1f;

    public event Action OnWheelMovedByPlayer;
    public event Action OnWheelReleasedByPlayer;
    public event Action<float> OnWheelRotating;
    public event Action OnWheelActivated;
    public event Action OnWheelDisabled;
    public event Action OnWheelFreeWheeling;
    public event Action OnWheelStopped;

    public FortuneWheelSlot m_WheelSlotToInstantiate;
    public Tick m_Tick;
    public Image m_Knob;
    public WheelSlotData[] m_Slots = Array.Empty<WheelSlotData>();
    public float m_SlowdownForce = 2f;
    public float m_ForceThreshold = 4f;
    public float m_MaximumRotationForce = 20f;
    public float m_TimeBeforeSlowDown = 1.5f;
    [NonSerialized] public RectTransform m_RectTransform;
    public bool m_IsActivated;
    public float m_RotationSpeed;
    public bool m_FreeWheel;
    [NonSerialized] public Routine m_SpinStopRoutine;
    public bool m_CanWheelSlowDown = true;
    public int m_CheatIndex = -1;
    public bool m_IsCheatRolling;
    public bool m_IsMovedByPlayer;

    public WheelSlotData[] Slots => m_Slots;

    protected override void OnCreate()
    {
        FortuneWheelControls.OnMove += OnMove;
        FortuneWheelControls.OnRelease += OnRelease;
        m_RectTransform = GetComponent<RectTransform>();
        Initialize();
    }

    protected override void OnDestroy()
    {
        FortuneWheelControls.OnMove -= OnMove;
        FortuneWheelControls.OnRelease -= OnRelease;
    }

    public void Initialize()
    {
        Transform.ClearChildren();
        GenerateWheel();
        PlaceKnobs();
    }

    public void SetSlots(WheelSlotData[] slots)
    {
        m_Slots = slots;
        Initialize();
    }

    private void GenerateWheel()
    {
        for (var i = 0; i < m_Slots.Length; i++)
        {
            FortuneWheelSlot slot = Instantiate(m_WheelSlotToInstantiate, Transform);
            slot.Initialize(m_Slots[i].baseWheelSlotDataAsset, GetFillAmount(), m_Slots[i].Color);
            slot.Transform.Rotate(Vector3.UnitZ, GetSlotRotationAngle(i));
            m_Slots[i].Slot = slot;
        }
    }

    /// <summary>A knob every 360/N degrees from the template's place on the rim.</summary>
    private void PlaceKnobs()
    {
        for (var i = 0; i < m_Slots.Length; i++)
        {
            Image knob = Instantiate(m_Knob, Transform);
            knob.Transform.RotateAround(Transform.Position, Vector3.UnitZ, GetSlotRotationAngle(i));
        }
    }

    public float GetSlotRotationAngle(int index) => 360f / m_Slots.Length * index;

    public float GetFillAmount() => 1f / m_Slots.Length;

    public void ActivateWheel()
    {
        m_IsActivated = true;
        OnWheelActivated?.Invoke();
    }

    public void DisableWheel()
    {
        m_IsActivated = false;
        OnWheelDisabled?.Invoke();
    }

    public void ForceRotation(float degrees)
    {
        Transform.Rotate(Vector3.UnitZ, degrees);
        OnWheelRotating?.Invoke(degrees);
    }

    /// <summary>Turns the wheel with the finger, one movement at a time, each capped.</summary>
    public void OnMove(Vector2 position, Vector2 delta)
    {
        if (!m_IsActivated || m_FreeWheel)
            return;
        m_IsMovedByPlayer = true;
        OnWheelMovedByPlayer?.Invoke();
        Vector3 centre = m_RectTransform != null ? m_RectTransform.Position : Transform.Position;
        var from = new Vector3(position.X - centre.X, position.Y - centre.Y, 0f);
        var to = new Vector3(position.X + delta.X - centre.X, position.Y + delta.Y - centre.Y, 0f);
        float angle = Vector3.SignedAngle(from, to, Vector3.UnitZ);
        m_RotationSpeed = Mathf.Sign(angle) * MathF.Min(MathF.Abs(angle), m_MaximumRotationForce);
        ForceRotation(m_RotationSpeed);
    }

    /// <summary>Ends a drag; a release faster than the threshold starts a free spin.</summary>
    public void OnRelease(Vector2 position)
    {
        m_IsMovedByPlayer = false;
        OnWheelReleasedByPlayer?.Invoke();
        if (MathF.Abs(m_RotationSpeed) <= m_ForceThreshold)
            return;
        m_FreeWheel = true;
        m_CanWheelSlowDown = false;
        StartRoutine(CO_ActivateWheelSlowDown());
        OnWheelFreeWheeling?.Invoke();
    }

    private IEnumerator CO_ActivateWheelSlowDown()
    {
        yield return new WaitSeconds(m_TimeBeforeSlowDown);
        m_CanWheelSlowDown = true;
    }

    protected override void OnUpdate()
    {
        HighlightSelectedSlot();
        RotateWheel();
        if (m_RotationSpeed == 0f)
            StopWheel();
    }

    private void RotateWheel()
    {
        if (m_RotationSpeed == 0f || m_IsCheatRolling || m_IsMovedByPlayer)
            return;
        if (m_CanWheelSlowDown)
        {
            if (m_FreeWheel && m_CheatIndex >= 0)
            {
                ActivateCheat();
                return;
            }
            m_RotationSpeed = Mathf.MoveTowards(m_RotationSpeed, 0f, m_SlowdownForce * Time.DeltaTime);
        }
        ForceRotation(m_RotationSpeed * DEGREES_PER_SPEED_UNIT * Time.DeltaTime);
    }

    private void StopWheel()
    {
        if (m_FreeWheel && m_SpinStopRoutine == null)
            m_SpinStopRoutine = StartRoutine(CO_StopWheel());
    }

    private IEnumerator CO_StopWheel()
    {
        yield return new WaitSeconds(1f);
        m_RotationSpeed = 0f;
        m_FreeWheel = false;
        m_IsCheatRolling = false;
        GetSelectedSlot().baseWheelSlotDataAsset?.ClaimReward();
        OnWheelStopped?.Invoke();
        m_SpinStopRoutine = null;
    }

    public void Cheat(int index) => m_CheatIndex = index;

    public void DisableCheat() => m_CheatIndex = -1;

    /// <summary>
    /// Turns the wheel to the armed slice in whole extra turns, one second per speed unit. The slice's middle
    /// lands under the tick, offset at random but never so far that a knob stays against the tick.
    /// </summary>
    private void ActivateCheat()
    {
        float slice = 360f / m_Slots.Length;
        int duration = System.Math.Abs((int)m_RotationSpeed);
        float knobSize = m_Tick != null ? m_Tick.m_KnobSize : 0f;
        float maxOffset = Mathf.Clamp(slice / 2f - knobSize - CHEAT_KNOB_MARGIN, 0f, MAX_CHEAT_OFFSET);
        float offset = RandomSource.Range(-maxOffset, maxOffset);
        float target = 360f - (offset + slice * m_CheatIndex - slice / 2f) + Mathf.Sign(m_RotationSpeed) * 360f * duration;
        Transform.TweenRotation(new Vector3(0f, 0f, target), duration, RotateMode.Full)
            .OnUpdate(() => OnWheelRotating?.Invoke(m_RotationSpeed))
            .OnComplete(StopWheel);
        m_IsCheatRolling = true;
    }

    /// <summary>Whether the slice view lies under the tick: a window one slice wide, shifted while the tick is pushed aside.</summary>
    public bool IsSelected(FortuneWheelSlot view)
    {
        float slice = 360f / m_Slots.Length;
        float x = WheelAngle.WorldZ(view.Transform);
        float t = m_Tick != null ? WheelAngle.WorldZ(m_Tick.Transform) : 0f;
        if (t == 0f)
            return x >= 0f && x < slice;
        if (t > 180f)
            return x >= 10f && x < slice + 10f;
        return x >= 350f || x < slice - 10f;
    }

    /// <summary>The first record whose view is selected, or an empty record.</summary>
    public WheelSlotData GetSelectedSlot()
    {
        foreach (WheelSlotData slot in m_Slots)
        {
            if (slot.Slot != null && IsSelected(slot.Slot))
                return slot;
        }
        return default;
    }

    public void HighlightSelectedSlot()
    {
        foreach (WheelSlotData slot in m_Slots)
        {
            if (slot.Slot == null)
                continue;
            if (IsSelected(slot.Slot))
                slot.Slot.Highlight();
            else
                slot.Slot.Dim();
        }
    }
}
