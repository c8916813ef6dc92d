using static Content.Audio.SoundBuilder;

namespace Content.Audio;

/// <summary>The two seamless music loops: the menu and run music, and the darker boss-fight loop.</summary>
public static class MusicLoops
{
    /// <summary>16 s at 120 BPM in C major (C–G–Am–F, two bars each): square lead, triangle bass, hi-hat, soft kick.</summary>
    public static float[] Menu()
    {
        const float beat = 500f;
        var sound = new SoundBuilder(16f, loop: true);
        int[][] chords = [[48, 52, 55], [43, 47, 50], [45, 48, 52], [41, 45, 48]];
        int[] pattern = [0, 1, 2, 1, 2, 1, 0, 2];
        for (var bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar / 2];
            for (var q = 0; q < 4; q++)
            {
                var at = (bar * 4 + q) * beat;
                sound.Note(at, beat * 0.9f, Waveform.Triangle, Hz(chord[0] - 12 + (q % 2 == 1 ? 12 : 0)), 0.5f, Envelope.Adsr(5, 60, 0.7f, 60));
                if (q is 0 or 2)
                    sound.Add(at, 80, Waveform.Sine, 90, 50, 0.7f, Envelope.Exp(35));
            }
            for (var e = 0; e < 8; e++)
            {
                var at = (bar * 8 + e) * beat / 2f;
                sound.Note(at, beat / 2f * 0.85f, Waveform.Square, Hz(chord[pattern[e]] + 24), 0.18f, Envelope.Adsr(4, 40, 0.6f, 40), duty: 0.25f);
                sound.Add(at, 30, Waveform.Noise, 0, 0, 0.12f, Envelope.Exp(10), filter: FilterKind.HighPass, filterFromHz: 7000);
            }
        }
        return sound.Build(0.8f);
    }

    /// <summary>9.6 s at 100 BPM in A minor (Am–E–Am–G): sawtooth bass on eighths, a tom on every beat, a square stab on beat 4.</summary>
    public static float[] Enemies()
    {
        const float beat = 600f;
        var sound = new SoundBuilder(9.6f, loop: true);
        int[][] chords = [[45, 48, 52], [40, 44, 47], [45, 48, 52], [43, 47, 50]];
        for (var bar = 0; bar < 4; bar++)
        {
            var chord = chords[bar];
            for (var e = 0; e < 8; e++)
                sound.Add((bar * 8 + e) * beat / 2f, beat / 2f * 0.8f, Waveform.Sawtooth, Hz(chord[0] - 12), Hz(chord[0] - 12), 0.35f,
                    Envelope.Adsr(3, 50, 0.6f, 40), filter: FilterKind.LowPass, filterFromHz: 900);
            for (var q = 0; q < 4; q++)
                sound.Add((bar * 4 + q) * beat, 120, Waveform.Sine, 100, 60, 0.7f, Envelope.Exp(50));
            foreach (var note in chord)
                sound.Note((bar * 4 + 3) * beat, 150, Waveform.Square, Hz(note + 12), 0.12f, Envelope.Adsr(3, 0, 1, 60));
        }
        return sound.Build(0.8f);
    }
}
