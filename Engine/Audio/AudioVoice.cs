using System.Numerics;

namespace Engine;

/// <summary>
/// One playing sound of a source (its clip, or a one-shot): where it is in the clip and how loud it is this frame.
/// The audio system reuses the object for a later sound once this one has left <see cref="AudioSystem.Voices"/>
/// (with a new <see cref="Id"/>), so hold it only while it is there.
/// </summary>
public sealed class AudioVoice
{
    private static int s_NextId;

    internal AudioVoice()
    {
    }

    /// <summary>Tells this sound from every other, the earlier sounds of this object included.</summary>
    public int Id { get; private set; }

    public AudioSource Source { get; private set; }

    public AudioClip Clip { get; private set; }

    public float VolumeScale { get; private set; }

    public bool IsOneShot { get; private set; }

    /// <summary>Loops when the source loops; one-shots never do.</summary>
    public bool Loop => !IsOneShot && Source.Loop;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; internal set; }

    /// <summary>Counts the jumps of <see cref="Time"/> made by seeking, so the mix follows them.</summary>
    internal int Seeks { get; private set; }

    /// <summary>Seconds left before it starts (a delayed play).</summary>
    public float Delay { get; internal set; }

    public bool IsPaused { get; internal set; }

    /// <summary>True once it has started sounding (after any delay).</summary>
    public bool IsAudible => Delay <= 0f && !IsPaused;

    /// <summary>The linear gain this frame: volumes, mixer groups, listener and distance.</summary>
    public float Gain { get; internal set; }

    /// <summary>Stereo position this frame, −1 left to 1 right.</summary>
    public float Pan { get; internal set; }

    public float Pitch => Source.Pitch;

    internal bool Finished { get; set; }

    internal void Begin(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, float delay)
    {
        Id = Interlocked.Increment(ref s_NextId);
        Source = source;
        Clip = clip;
        VolumeScale = volumeScale;
        IsOneShot = oneShot;
        Delay = delay;
        Time = 0f;
        Seeks = 0;
        IsPaused = false;
        Gain = 0f;
        Pan = 0f;
        Finished = false;
    }

    /// <summary>Lets go of the sound's source and clip once it has left the playing voices.</summary>
    internal void End()
    {
        Source = null;
        Clip = null;
    }

    internal void Seek(float time)
    {
        Time = System.Math.Clamp(time, 0f, Clip.Length);
        Seeks++;
    }

    internal void Advance(float seconds)
    {
        if (IsPaused || Finished)
            return;
        if (Delay > 0f)
        {
            Delay -= seconds;
            if (Delay > 0f)
                return;
            seconds = -Delay;
            Delay = 0f;
        }
        Time += seconds * MathF.Abs(Source.Pitch);
        if (Time < Clip.Length)
            return;
        if (Loop)
            Time %= Clip.Length;
        else
            Finished = true;
    }

    internal void UpdateMix(AudioListener listener, float listenerVolume)
    {
        var source = Source;
        var gain = source.Mute ? 0f : source.Volume * VolumeScale * listenerVolume;
        if (source.OutputAudioMixerGroup)
            gain *= source.OutputAudioMixerGroup.Gain;
        var pan = source.PanStereo;
        if (source.SpatialBlend > 0f && listener)
        {
            var offset = source.Transform.Position - listener.Transform.Position;
            var distance = offset.Length();
            var attenuation = source.Attenuation(distance);
            var side = distance > 1e-6f ? Vector3.Dot(offset / distance, listener.Transform.Right) : 0f;
            gain *= Mathf.Lerp(1f, attenuation, source.SpatialBlend);
            pan = Mathf.Lerp(pan, side, source.SpatialBlend);
        }
        Gain = gain;
        Pan = System.Math.Clamp(pan, -1f, 1f);
    }
}
