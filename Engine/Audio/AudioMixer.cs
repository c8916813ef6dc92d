namespace Engine;

/// <summary>
/// A tree of groups under a master group, with volume parameters exposed by name in dB (−80 is silence).
/// A mixer's master can feed a group of another mixer through <see cref="OutputAudioMixerGroup"/>.
/// </summary>
public sealed class AudioMixer : EngineObject
{
    private readonly List<AudioMixerGroup> m_Groups = new();
    private readonly Dictionary<string, AudioMixerGroup> m_Exposed = new(StringComparer.Ordinal);
    private AudioMixerGroup m_Output;

    /// <summary>A mixer whose master group is named <paramref name="masterGroupName"/>.</summary>
    public AudioMixer(string name, string masterGroupName = "Master")
    {
        Name = name;
        Master = new AudioMixerGroup(this, masterGroupName, null);
        m_Groups.Add(Master);
    }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => m_Groups;

    /// <summary>Where the master group's sound goes; null is straight to the listener. Routing may not loop.</summary>
    public AudioMixerGroup OutputAudioMixerGroup
    {
        get => m_Output;
        set
        {
            for (var group = value; group != null; group = group.Parent ?? group.AudioMixer.m_Output)
            {
                if (group.AudioMixer == this)
                    throw new ArgumentException($"Routing mixer '{Name}' into '{value.Path}' would loop.", nameof(value));
            }
            m_Output = value;
        }
    }

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup parent = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        parent ??= Master;
        if (parent.AudioMixer != this)
            throw new ArgumentException("The parent group belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent);
        m_Groups.Add(group);
        return group;
    }

    /// <summary>Exposes the volume of <paramref name="group"/> as the parameter <paramref name="parameter"/>.</summary>
    public void ExposeVolume(string parameter, AudioMixerGroup group, float initialDb = 0f)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        if (group?.AudioMixer != this)
            throw new ArgumentException("The group belongs to another mixer.", nameof(group));
        m_Exposed[parameter] = group;
        group.VolumeDb = initialDb;
    }

    /// <summary>Sets an exposed parameter in dB (clamped to [−80, 20]); false when no such parameter is exposed.</summary>
    public bool SetFloat(string name, float value)
    {
        if (!m_Exposed.TryGetValue(name, out var group))
            return false;
        group.VolumeDb = float.IsNaN(value) ? Decibels.Silence : System.Math.Clamp(value, Decibels.Silence, 20f);
        return true;
    }

    public bool GetFloat(string name, out float value)
    {
        var found = m_Exposed.TryGetValue(name, out var group);
        value = found ? group.VolumeDb : 0f;
        return found;
    }

    /// <summary>The groups whose path contains <paramref name="subPath"/> (case-insensitive), in creation order.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        m_Groups.Where(g => g.Path.Contains(subPath ?? string.Empty, StringComparison.OrdinalIgnoreCase)).ToArray();
}
