namespace Engine;

/// <summary>A bus of a mixer: its volume in dB applies to every source routed to it and to its child groups.</summary>
public sealed class AudioMixerGroup : EngineObject
{
    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup parent)
    {
        AudioMixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer AudioMixer { get; }

    /// <summary>The group this one feeds; null for a mixer's master group (which feeds the mixer's output group, if any).</summary>
    public AudioMixerGroup Parent { get; }

    public float VolumeDb { get; set; }

    /// <summary>The linear gain through this group and every group above it, across mixers.</summary>
    public float Gain
    {
        get
        {
            var gain = 1f;
            for (var group = this; group != null; group = group.Parent ?? group.AudioMixer.OutputAudioMixerGroup)
                gain *= Decibels.ToGain(group.VolumeDb);
            return gain;
        }
    }

    /// <summary>"Master/SFX" style path from the mixer's master group.</summary>
    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;
}
