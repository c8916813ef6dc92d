using System.Numerics;

namespace Brelvik.Controls;

public abstract partial class Controllable
{
    /// <summary>One finger's record: where and when it went down, where it is now.</summary>
    public class TouchInput
    {
        public int Id;
        public Vector2 InitialPosition;
        public float InitialTimestamp;
        public Vector2 Position;
        public float Timestamp;
        public bool InputUsedSwipe;
        public bool PressOnUI;
        public bool Free = true;

        public TouchInput(int id)
        {
            Id = id;
        }

        public Vector2 CmPosition => ControlManager.ScreenToCmPoint(Position);

        public void Initialize(Vector2 position, float timestamp, bool pressOnUI)
        {
            InitialPosition = Position = position;
            InitialTimestamp = Timestamp = timestamp;
            InputUsedSwipe = false;
            PressOnUI = pressOnUI;
            Free = false;
        }

        public void Move(Vector2 position, float timestamp)
        {
            Position = position;
            Timestamp = timestamp;
        }

        public void UseSwipe() => InputUsedSwipe = true;

        public void Release() => Free = true;
    }
}
