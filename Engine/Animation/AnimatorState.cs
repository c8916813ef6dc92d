namespace Engine;

/// <summary>A named stretch of playback: its length, whether it loops, its events and its behaviours.</summary>
[Serializable]
public sealed class AnimatorState
{
    public string Name;

    /// <summary>Seconds of one play at speed 1.</summary>
    public float Length = 1f;

    public bool Loop;
    public List<AnimationEvent> Events = new();
    public List<StateMachineBehaviour> Behaviours = new();

    public AnimatorState(string name, float length = 1f, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }
}
