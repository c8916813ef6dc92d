using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays the audio model's mix through one raylib audio stream that the device's own thread fills as it needs it,
/// from the world's <see cref="AudioRenderer"/>: the player hears exactly what a headless world records. The sound
/// server is asked to keep more of it queued than raylib asks for (<see cref="SoundServerLatency"/>). Without an
/// audio device it says so once and stays silent (the model still runs).
/// </summary>
public sealed class RaylibAudioSystem : WorldSystem
{
    private static AudioRenderer s_Renderer;
    private static bool s_FillFailed;

    private AudioStream m_Stream;
    private bool m_Ready;

    public override SystemPhases Phases => SystemPhases.None;

    /// <summary>Opens the audio device and starts the stream; false (logged, not an error) when there is no device.</summary>
    public unsafe bool Open()
    {
        AudioClip.ExternalDecoder = Decode;
        SoundServerLatency.Request();
        using (RaylibLog.Hold())
        using (AlsaMessages.Silence())
            InitAudioDevice();
        m_Ready = IsAudioDeviceReady();
        if (!m_Ready)
        {
            Log.Info("[Audio] No audio device: sound stays silent.");
            return false;
        }
        Volatile.Write(ref s_Renderer, World.Current.GetSystem<AudioSystem>().Renderer);
        m_Stream = LoadAudioStream(AudioRenderer.SampleRate, 32, AudioRenderer.Channels);
        SetAudioStreamCallback(m_Stream, &Fill);
        PlayAudioStream(m_Stream);
        return true;
    }

    public override void Shutdown() => Close();

    public void Close()
    {
        AudioClip.ExternalDecoder = null;
        if (!m_Ready)
            return;
        Volatile.Write(ref s_Renderer, null);
        StopAudioStream(m_Stream);
        UnloadAudioStream(m_Stream);
        CloseAudioDevice();
        m_Ready = false;
    }

    // On the device's thread: the stream's format is 32-bit float, interleaved stereo.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * AudioRenderer.Channels);
        var renderer = Volatile.Read(ref s_Renderer);
        if (renderer == null || s_FillFailed)
        {
            output.Clear();
            return;
        }
        try
        {
            renderer.Render(output);
        }
        catch (Exception e)
        {
            s_FillFailed = true;
            output.Clear();
            Log.Exception(e);
        }
    }

    private static unsafe AudioClip Decode(string name, byte[] bytes)
    {
        var extension = bytes.Length >= 4 && bytes[0] == 'O' && bytes[1] == 'g' && bytes[2] == 'g' && bytes[3] == 'S' ? ".ogg" : null;
        if (extension == null)
            return null;
        var wave = LoadWaveFromMemory(extension, bytes);
        if (wave.SampleCount == 0)
            return null;
        try
        {
            var samples = LoadWaveSamples(wave);
            var count = (int)(wave.SampleCount * wave.Channels);
            var clip = AudioClip.Create(name, (int)wave.SampleCount, (int)wave.Channels, (int)wave.SampleRate);
            clip.SetData(new ReadOnlySpan<float>(samples, count), 0);
            UnloadWaveSamples(samples);
            return clip;
        }
        finally
        {
            UnloadWave(wave);
        }
    }
}
