using System.Numerics;
using System.Text;

namespace Brelvik.Controls;

/// <summary>A receiver that keeps one record per finger and detects taps, double taps and swipes.</summary>
public abstract partial class Controllable : IControllable
{
    public const float TAP_MAXPIXELDISTANCE = 10f;
    public const float TAP_MAXDELAY = 0.2f;
    public const float DOUBLETAP_MAXPIXELDISTANCE = 30f;
    public const float DOUBLETAP_MAXDELAY = 0.5f;

    protected readonly Dictionary<int, TouchInput> m_RecordedInputs = new();
    protected Vector2 m_LastTapInputPos;
    protected float m_LastTapInputTS = -1f;
    protected float m_SwipeMinCmDistanceSqr = 0.6f;
    protected float m_SwipeTimeThreshold = 0.25f;
    protected bool m_SwipeOnMove;

    public void StartControls() => ControlManager.Instance.AddControllable(this);

    public void StopControls() => ControlManager.Instance.RemoveControllable(this);

    /// <summary>Minimum squared swipe length in square centimetres, maximum swipe duration, and whether moves detect swipes too.</summary>
    public void SetSwipeThresholds(float distance, float time, bool swipeOnMove)
    {
        m_SwipeMinCmDistanceSqr = distance;
        m_SwipeTimeThreshold = time;
        m_SwipeOnMove = swipeOnMove;
    }

    public virtual void ResetInputs() => m_RecordedInputs.Clear();

    public virtual void NotifyInputPressed(int inputId, Vector2 position, float timeStamp)
    {
        Record(inputId).Initialize(position, timeStamp, ControlManager.IsPointerOverUIObject(position));
        OnInputPressed(inputId, position, timeStamp);
    }

    public virtual void NotifyInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp)
    {
        if (m_RecordedInputs.TryGetValue(inputId, out var input))
        {
            if (m_SwipeOnMove)
                TrySwipe(input, position, timeStamp);
            input.Move(position, timeStamp);
        }
        else
        {
            Record(inputId).Initialize(position, timeStamp, false);
        }
        OnInputMoved(inputId, position, delta, timeStamp);
    }

    public virtual void NotifyInputHeld(int inputId, Vector2 position, float timeStamp)
    {
        if (m_RecordedInputs.TryGetValue(inputId, out var input))
            input.Move(position, timeStamp);
        else
            Record(inputId).Initialize(position, timeStamp, false);
        OnInputHeld(inputId, position, timeStamp);
    }

    public virtual void NotifyInputReleased(int inputId, Vector2 position, float timeStamp)
    {
        if (m_RecordedInputs.TryGetValue(inputId, out var input))
        {
            var onUI = ControlManager.IsPointerOverUIObject(position);
            if (!(input.PressOnUI && onUI))
            {
                TrySwipe(input, position, timeStamp);
                DetectTap(input, position, timeStamp);
            }
            input.Release();
        }
        OnInputReleased(inputId, position, timeStamp);
    }

    public virtual void NotifyAttitudeChanged(Quaternion orientation, float timeStamp) => OnAttitudeChanged(orientation, timeStamp);

    /// <summary>Reports a double tap (true) when this tap's release is near the last tap's press in space and time, else a tap (false).</summary>
    public bool NotifyTapInput(int inputId, Vector2 position, float timeStamp)
    {
        if (Vector2.DistanceSquared(position, m_LastTapInputPos) < DOUBLETAP_MAXPIXELDISTANCE * DOUBLETAP_MAXPIXELDISTANCE &&
            timeStamp - m_LastTapInputTS < DOUBLETAP_MAXDELAY)
        {
            OnDoubleTapInput(inputId, position, timeStamp);
            return true;
        }
        OnTapInput(inputId, position, timeStamp);
        return false;
    }

    public string GetDebugString()
    {
        var text = new StringBuilder();
        foreach (var input in m_RecordedInputs.Values)
        {
            if (input.Free)
                text.AppendFormat("[{0}] FREE\n", input.Id);
            else
                text.AppendFormat("[{0}] IPos={1} | Pos={2} | ITS={3:0.0} | TS={4:0.0} {5}\n", input.Id, FormatPosition(input.InitialPosition),
                    FormatPosition(input.Position), input.InitialTimestamp, input.Timestamp, input.PressOnUI ? "| PressOnUI" : "");
        }
        return text.ToString();
    }

    protected abstract void OnInputPressed(int inputId, Vector2 position, float timeStamp);

    protected abstract void OnInputHeld(int inputId, Vector2 position, float timeStamp);

    protected abstract void OnInputMoved(int inputId, Vector2 position, Vector2 delta, float timeStamp);

    protected abstract void OnInputReleased(int inputId, Vector2 position, float timeStamp);

    protected abstract void OnTapInput(int inputId, Vector2 position, float timeStamp);

    protected abstract void OnDoubleTapInput(int inputId, Vector2 position, float timeStamp);

    protected abstract void OnSwipeInput(int inputId, Vector2 direction, float timeStamp);

    protected abstract void OnAttitudeChanged(Quaternion orientation, float timeStamp);

    private TouchInput Record(int inputId)
    {
        if (!m_RecordedInputs.TryGetValue(inputId, out var input))
        {
            input = new TouchInput(inputId);
            m_RecordedInputs[inputId] = input;
        }
        return input;
    }

    /// <summary>A swipe: once per touch, quick enough, and long enough in centimetres.</summary>
    private void TrySwipe(TouchInput input, Vector2 position, float timeStamp)
    {
        if (input.InputUsedSwipe || timeStamp - input.InitialTimestamp > m_SwipeTimeThreshold)
            return;
        var offset = position - input.InitialPosition;
        if (ControlManager.ScreenToCmPoint(offset).LengthSquared() < m_SwipeMinCmDistanceSqr)
            return;
        OnSwipeInput(input.Id, offset, timeStamp);
        input.UseSwipe();
    }

    private void DetectTap(TouchInput input, Vector2 position, float timeStamp)
    {
        if (Vector2.DistanceSquared(position, input.InitialPosition) >= TAP_MAXPIXELDISTANCE * TAP_MAXPIXELDISTANCE ||
            timeStamp - input.InitialTimestamp >= TAP_MAXDELAY)
            return;
        if (NotifyTapInput(input.Id, position, timeStamp))
        {
            m_LastTapInputTS = -1f;
        }
        else
        {
            m_LastTapInputPos = input.InitialPosition;
            m_LastTapInputTS = input.InitialTimestamp;
        }
    }

    private static string FormatPosition(Vector2 position) => string.Format("{0:0.0},{1:0.0}", position.X, position.Y);
}
