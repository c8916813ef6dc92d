namespace Engine;

/// <summary>
/// The mix as samples: the audio model's voices summed into interleaved stereo at <see cref="SampleRate"/>. Each
/// voice is read from its clip at its pitch (linear interpolation) and looping voices wrap sample by sample. Gains
/// come from the model once a frame (<see cref="Sync"/>) and are ramped over a few milliseconds, so volume steps,
/// pauses and cut-off voices do not click. The sum passes a fixed headroom and a peak limiter: whatever overlaps,
/// no sample leaves [−<see cref="Ceiling"/>, <see cref="Ceiling"/>]. <see cref="Render"/> may run on a backend's
/// audio thread while the frame loop syncs.
/// </summary>
public sealed class AudioRenderer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>The gain on the sum before the limiter (−6 dB): two full-scale sounds at once still fit.</summary>
    public const float Headroom = 0.5f;

    /// <summary>The limiter keeps every output sample within ± this level.</summary>
    public const float Ceiling = 0.95f;

    private const int RampSamples = 256;
    private const float LimiterReleaseSeconds = 0.15f;
    private static readonly float s_LimiterRelease = 1f - MathF.Exp(-1f / (LimiterReleaseSeconds * SampleRate));

    private readonly object m_Lock = new();
    private readonly List<Track> m_Tracks = new();
    private readonly Dictionary<int, Track> m_ByVoice = new();
    private readonly Stack<Track> m_SpareTracks = new();
    private float m_LimiterGain = 1f;
    private bool m_Paused;
    private int m_SyncStamp;

    /// <summary>Takes the model's voices as they are this frame; voices gone from the list fade out and are dropped.</summary>
    public void Sync(IReadOnlyList<AudioVoice> voices, bool paused)
    {
        lock (m_Lock)
        {
            m_Paused = paused;
            m_SyncStamp++;
            for (var i = 0; i < voices.Count; i++)
            {
                var voice = voices[i];
                if (!m_ByVoice.TryGetValue(voice.Id, out var track))
                {
                    track = m_SpareTracks.Count > 0 ? m_SpareTracks.Pop() : new Track();
                    track.Begin(voice.Id, voice.Clip, voice.Time * voice.Clip.Frequency);
                    m_ByVoice[voice.Id] = track;
                    m_Tracks.Add(track);
                }
                track.Take(voice);
                track.Stamp = m_SyncStamp;
            }
            foreach (var track in m_Tracks)
            {
                if (track.Stamp != m_SyncStamp)
                    track.Ending = true;
            }
        }
    }

    /// <summary>Fills <paramref name="output"/> (interleaved left, right) with the next samples of the mix.</summary>
    public void Render(Span<float> output)
    {
        output.Clear();
        lock (m_Lock)
        {
            foreach (var track in m_Tracks)
                track.MixInto(output, m_Paused);
            DropEnded();
            Limit(output);
        }
    }

    private void DropEnded()
    {
        for (var i = m_Tracks.Count - 1; i >= 0; i--)
        {
            var track = m_Tracks[i];
            if (!track.Ending || track.Left != 0f || track.Right != 0f)
                continue;
            m_Tracks.RemoveAt(i);
            m_ByVoice.Remove(track.VoiceId);
            track.End();
            m_SpareTracks.Push(track);
        }
    }

    private void Limit(Span<float> output)
    {
        var gain = m_LimiterGain;
        for (var i = 0; i + 1 < output.Length; i += Channels)
        {
            var left = output[i] * Headroom;
            var right = output[i + 1] * Headroom;
            var peak = System.Math.Max(MathF.Abs(left), MathF.Abs(right));
            if (peak * gain > Ceiling)
                gain = Ceiling / peak;
            output[i] = System.Math.Clamp(left * gain, -Ceiling, Ceiling);
            output[i + 1] = System.Math.Clamp(right * gain, -Ceiling, Ceiling);
            gain += (1f - gain) * s_LimiterRelease;
        }
        m_LimiterGain = gain;
    }

    /// <summary>
    /// One voice as the renderer plays it: where it is in its clip and the gains it is ramping between. Reused for a
    /// later voice once dropped.
    /// </summary>
    private sealed class Track
    {
        private AudioClip m_Clip;
        private double m_Cursor;
        private double m_Step;
        private bool m_Loop;
        private bool m_Audible;
        private bool m_Started;
        private int m_Seeks;
        private bool m_Taken;

        public void Begin(int voiceId, AudioClip clip, double cursor)
        {
            VoiceId = voiceId;
            m_Clip = clip;
            m_Cursor = cursor;
            m_Step = 0;
            m_Loop = false;
            m_Audible = false;
            m_Started = false;
            m_Seeks = 0;
            m_Taken = false;
            Stamp = 0;
            Ending = false;
            TargetLeft = TargetRight = Left = Right = 0f;
        }

        public void End() => m_Clip = null;

        public int VoiceId { get; private set; }
        public int Stamp { get; set; }
        public bool Ending { get; set; }
        public float TargetLeft { get; private set; }
        public float TargetRight { get; private set; }
        public float Left { get; set; }
        public float Right { get; set; }

        public void Take(AudioVoice voice)
        {
            if (m_Taken && voice.Seeks != m_Seeks)
                m_Cursor = voice.Time * (double)m_Clip.Frequency;
            m_Seeks = voice.Seeks;
            m_Taken = true;
            m_Step = (double)m_Clip.Frequency / SampleRate * System.Math.Abs(voice.Pitch);
            m_Loop = voice.Loop;
            m_Audible = voice.IsAudible;
            TargetLeft = voice.Gain * System.Math.Min(1f, 1f - voice.Pan);
            TargetRight = voice.Gain * System.Math.Min(1f, 1f + voice.Pan);
        }

        /// <summary>Adds the next samples; a paused or delayed voice holds its place, a voice starts at its full gain.</summary>
        public void MixInto(Span<float> output, bool paused)
        {
            var sounding = m_Audible && !Ending && !paused;
            if (!m_Started)
            {
                if (!sounding)
                    return;
                m_Started = true;
                Left = TargetLeft;
                Right = TargetRight;
            }
            var targetLeft = sounding ? TargetLeft : 0f;
            var targetRight = sounding ? TargetRight : 0f;
            if (Left == 0f && Right == 0f && targetLeft == 0f && targetRight == 0f)
                return;
            var samples = m_Clip.SampleData;
            var channels = m_Clip.Channels;
            var frames = m_Clip.Samples;
            var count = output.Length / Channels;
            var ramp = System.Math.Min(count, RampSamples);
            var stepLeft = (targetLeft - Left) / ramp;
            var stepRight = (targetRight - Right) / ramp;
            for (var n = 0; n < count; n++)
            {
                if (n < ramp)
                {
                    Left = n == ramp - 1 ? targetLeft : Left + stepLeft;
                    Right = n == ramp - 1 ? targetRight : Right + stepRight;
                }
                if (m_Cursor >= frames)
                {
                    if (!m_Loop)
                        continue;
                    m_Cursor -= frames * System.Math.Floor(m_Cursor / frames);
                }
                var index = (int)m_Cursor;
                var fraction = (float)(m_Cursor - index);
                var next = index + 1 < frames ? index + 1 : m_Loop ? 0 : -1;
                var first = Read(samples, channels, index, next, fraction, 0);
                var second = channels == 2 ? Read(samples, channels, index, next, fraction, 1) : first;
                output[n * Channels] += first * Left;
                output[n * Channels + 1] += second * Right;
                m_Cursor += m_Step;
            }
        }

        private static float Read(ReadOnlySpan<float> samples, int channels, int index, int next, float fraction, int channel)
        {
            var a = samples[index * channels + channel];
            if (fraction == 0f)
                return a;
            var b = next >= 0 ? samples[next * channels + channel] : 0f;
            return a + (b - a) * fraction;
        }
    }
}
