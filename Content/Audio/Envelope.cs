namespace Content.Audio;

/// <summary>
/// A loudness shape over a part, in milliseconds: attack, decay to the sustain level, release at the end; or, with
/// <see cref="Tau"/> set, an exponential decay with that time constant after the attack.
/// </summary>
public readonly record struct Envelope(float Attack = 2f, float Decay = 0f, float Sustain = 1f, float Release = 5f, float Tau = 0f)
{
    public static Envelope Exp(float tau, float attack = 1f) => new(attack, 0f, 1f, 3f, tau);

    public static Envelope Adsr(float attack, float decay, float sustain, float release) => new(attack, decay, sustain, release);

    /// <summary>The level at <paramref name="ms"/> into a part lasting <paramref name="length"/> ms.</summary>
    public float At(float ms, float length)
    {
        var level = ms < Attack ? ms / Attack : 1f;
        if (Tau > 0f)
            level *= MathF.Exp(-System.Math.Max(0f, ms - Attack) / Tau);
        else if (ms > Attack && Decay > 0f)
            level *= ms < Attack + Decay ? 1f - (1f - Sustain) * (ms - Attack) / Decay : Sustain;
        else if (ms > Attack)
            level *= Sustain;
        var left = length - ms;
        if (Release > 0f && left < Release)
            level *= System.Math.Max(0f, left / Release);
        return level;
    }
}
