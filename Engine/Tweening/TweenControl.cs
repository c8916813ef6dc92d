namespace Engine.Tweening;

/// <summary>What the manager does to the tweens it finds by id or target.</summary>
internal enum TweenControl
{
    Play,
    Pause,
    Restart,
    Rewind,
    Complete,
    Kill,
    Goto,
}
