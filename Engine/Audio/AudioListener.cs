namespace Engine;

/// <summary>The ears in the world (the first enabled one counts), and the global volume and pause of all sound.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Global linear volume over every source.</summary>
    public static float Volume
    {
        get => World.Current.GetSystem<AudioSystem>().ListenerVolume;
        set => World.Current.GetSystem<AudioSystem>().ListenerVolume = System.Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Pauses every sound while true; sources keep their own pause state.</summary>
    public static bool Pause
    {
        get => World.Current.GetSystem<AudioSystem>().GlobalPause;
        set => World.Current.GetSystem<AudioSystem>().GlobalPause = value;
    }

    protected override void OnEnable() => World.Current.GetSystem<AudioSystem>().Listeners.Add(this);

    protected override void OnDisable() => World.Current.GetSystem<AudioSystem>().Listeners.Remove(this);
}
