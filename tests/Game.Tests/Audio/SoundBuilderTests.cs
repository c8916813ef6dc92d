/*
 * Checks the waveforms that SoundBuilder makes, by spectrum and by shape. Both tests take a short
 * steady note from Steady: one measures with InharmonicShare how much energy aliasing puts between
 * the harmonics, the other compares a low note with an ideal wave through Correlation.
 */
using Content.Audio;

namespace Game.Tests.Audio;

public class SoundBuilderTests
{
    private const int Rate = SoundBuilder.Rate;

    /// <summary>0.05 s of one steady note: 2205 samples, so every multiple of 20 Hz falls on a bin of its spectrum.</summary>
    private static float[] Steady(Waveform wave, float hz, float duty) =>
        new SoundBuilder(0.05f).Note(0, 50, wave, hz, 1f, new Envelope(0, 0, 1, 0), duty).Build(1f);

    /// <summary>The share of the energy that lies off the note's harmonics: what aliasing folds back.</summary>
    private static double InharmonicShare(float[] x, float hz)
    {
        double total = 0, off = 0;
        // Starts at bin 1, so a constant offset does not count as aliasing; the low-note test
        // checks that instead.
        for (var bin = 1; bin < x.Length / 2; bin++)
        {
            double re = 0, im = 0;
            for (var i = 0; i < x.Length; i++)
            {
                // Taking the product modulo the length keeps the angle within one turn, where sine
                // and cosine lose no precision.
                var angle = 2 * Math.PI * ((long)bin * i % x.Length) / x.Length;
                re += x[i] * Math.Cos(angle);
                im += x[i] * Math.Sin(angle);
            }
            var energy = re * re + im * im;
            total += energy;
            // Bins are 20 Hz apart, so for 3020 Hz bin 151 gives 1 and bin 302 gives 2, while bin
            // 152 gives about 1.007 and counts as off.
            var harmonic = bin * (double)Rate / x.Length / hz;
            if (Math.Abs(harmonic - Math.Round(harmonic)) > 1e-6)
                off += energy;
        }
        return off / total;
    }

    /// <summary>
    /// Dividing by both energies makes the result 1 for equal shapes at any volume. The second
    /// array must be at least as long as the first.
    /// </summary>
    private static double Correlation(float[] a, float[] b)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < a.Length; i++)
        {
            ab += a[i] * b[i];
            aa += a[i] * a[i];
            bb += b[i] * b[i];
        }
        return ab / Math.Sqrt(aa * bb);
    }

    /// <summary>
    /// The eighth harmonic of 3020 Hz, 24160 Hz, would fold back to 19940 Hz, about 6.6 times the
    /// note, and so show up off the harmonics.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Square, 0.5f, 3020f)]
    [InlineData(Waveform.Square, 0.25f, 3020f)]
    [InlineData(Waveform.Square, 0.3f, 1220f)]
    [InlineData(Waveform.Sawtooth, 0.5f, 3020f)]
    [InlineData(Waveform.Sawtooth, 0.5f, 9020f)]
    public void SquareAndSawtoothWavesFoldNothingBackBelowNyquist(Waveform wave, float duty, float hz) =>
        Assert.True(InharmonicShare(Steady(wave, hz, duty), hz) < 1e-6, "more than −60 dB of the energy is off the harmonics");

    [Theory]
    [InlineData(Waveform.Square, 0.25f)]
    [InlineData(Waveform.Square, 0.3f)]
    [InlineData(Waveform.Square, 0.5f)]
    [InlineData(Waveform.Sawtooth, 0.5f)]
    public void LowNotesKeepTheirShapeCentredOnZero(Waveform wave, float duty)
    {
        // At 100 Hz the note holds five whole periods of 441 samples, so a centred wave averages
        // to zero over it.
        const float hz = 100f;
        var samples = Steady(wave, hz, duty);
        var ideal = new float[samples.Length];
        for (var i = 0; i < ideal.Length; i++)
        {
            var p = (i + 1) * hz / Rate % 1f;
            // Subtracting the square's mean, 2 × duty - 1, centres it: a duty of 0.25 gives 1.5
            // for a quarter of the period and -0.5 for the rest.
            ideal[i] = wave == Waveform.Square ? (p < duty ? 1f : -1f) - (2f * duty - 1f) : 2f * p - 1f;
        }

        Assert.True(Correlation(samples, ideal) > 0.99, "the wave lost its shape");
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(Math.Abs(samples.Average(s => (double)s)) < 0.002 * rms, "the wave is off centre");
    }
}
