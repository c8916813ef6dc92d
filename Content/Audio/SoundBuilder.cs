namespace Content.Audio;

/// <summary>
/// Mixes synthesised parts into a mono 44.1 kHz buffer: oscillators with pitch glides and vibrato, or noise, through
/// an optional swept filter and an envelope. Square and sawtooth waves are band-limited and centred on zero. In loop
/// mode parts that run past the end wrap to the start.
/// </summary>
public sealed class SoundBuilder
{
    public const int Rate = 44100;

    private readonly float[] m_Samples;
    private readonly bool m_Loop;
    private uint m_Noise = 0x9E3779B9u;

    public SoundBuilder(float seconds, bool loop = false)
    {
        m_Samples = new float[(int)(seconds * Rate)];
        m_Loop = loop;
    }

    /// <summary>
    /// Adds one part starting at <paramref name="startMs"/>, its oscillator running on without a break however its
    /// pitch moves; with <paramref name="vibratoFades"/> the vibrato's depth falls to nothing over the part.
    /// </summary>
    public SoundBuilder Add(float startMs, float lengthMs, Waveform wave, float fromHz, float toHz, float gain, Envelope envelope,
        float duty = 0.5f, float vibratoHz = 0f, float vibratoDepth = 0f, bool vibratoFades = false,
        FilterKind filter = FilterKind.None, float filterFromHz = 1000f, float filterToHz = float.NaN, float exponentialGlide = 0f)
    {
        var start = (int)(startMs * Rate / 1000f);
        var count = (int)(lengthMs * Rate / 1000f);
        var phase = 0.0;
        float low = 0f, band = 0f;
        var filterTo = float.IsNaN(filterToHz) ? filterFromHz : filterToHz;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / count;
            var hz = exponentialGlide > 0f ? fromHz * MathF.Pow(toHz / fromHz, t) : fromHz + (toHz - fromHz) * t;
            if (vibratoHz > 0f)
                hz *= 1f + vibratoDepth * (vibratoFades ? 1f - t : 1f) * MathF.Sin(MathF.Tau * vibratoHz * i / Rate);
            phase += hz / Rate;
            var p = (float)(phase - System.Math.Floor(phase));
            var x = wave switch
            {
                Waveform.Sine => MathF.Sin(MathF.Tau * p),
                Waveform.Square or Waveform.Sawtooth => BandLimitedWaves.At(wave, duty, hz, p),
                Waveform.Triangle => 4f * MathF.Abs(p - 0.5f) - 1f,
                _ => NextNoise(),
            };
            if (filter != FilterKind.None)
            {
                var cutoff = filterFromHz + (filterTo - filterFromHz) * t;
                var f = 2f * MathF.Sin(MathF.PI * System.Math.Min(cutoff, Rate / 6f) / Rate);
                low += f * band;
                var high = x - low - 0.7f * band;
                band += f * high;
                x = filter switch { FilterKind.LowPass => low, FilterKind.HighPass => high, _ => band };
            }
            var index = start + i;
            if (m_Loop)
                index %= m_Samples.Length;
            else if (index >= m_Samples.Length)
                break;
            m_Samples[index] += x * gain * envelope.At(i * 1000f / Rate, lengthMs);
        }
        return this;
    }

    /// <summary>A plain note: a wave at one pitch with an envelope.</summary>
    public SoundBuilder Note(float startMs, float lengthMs, Waveform wave, float hz, float gain, Envelope envelope, float duty = 0.5f) =>
        Add(startMs, lengthMs, wave, hz, hz, gain, envelope, duty);

    /// <summary>Adds an earlier stretch of the sound again, later and quieter.</summary>
    public SoundBuilder Echo(float delayMs, float gain)
    {
        var delay = (int)(delayMs * Rate / 1000f);
        for (var i = m_Samples.Length - 1; i >= delay; i--)
            m_Samples[i] += m_Samples[i - delay] * gain;
        return this;
    }

    /// <summary>The samples scaled so the loudest is <paramref name="peak"/>.</summary>
    public float[] Build(float peak = 0.9f)
    {
        var max = 0f;
        foreach (var s in m_Samples)
            max = System.Math.Max(max, MathF.Abs(s));
        if (max > 0f)
        {
            var scale = peak / max;
            for (var i = 0; i < m_Samples.Length; i++)
                m_Samples[i] *= scale;
        }
        return m_Samples;
    }

    /// <summary>The frequency of a MIDI note number (69 is A4, 440 Hz).</summary>
    public static float Hz(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    private float NextNoise()
    {
        m_Noise ^= m_Noise << 13;
        m_Noise ^= m_Noise >> 17;
        m_Noise ^= m_Noise << 5;
        return m_Noise / (float)uint.MaxValue * 2f - 1f;
    }
}
