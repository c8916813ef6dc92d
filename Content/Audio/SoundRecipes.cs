using static Content.Audio.SoundBuilder;

namespace Content.Audio;

/// <summary>How each sound event of the game is synthesised (one recipe per event name).</summary>
public static class SoundRecipes
{
    private const Waveform Sine = Waveform.Sine;
    private const Waveform Square = Waveform.Square;
    private const Waveform Triangle = Waveform.Triangle;
    private const Waveform Saw = Waveform.Sawtooth;
    private const Waveform Noise = Waveform.Noise;

    private const int C4 = 60, A3 = 57, E4 = 64, G4 = 67, C5 = 72, E5 = 76, G5 = 79, B5 = 83, C6 = 84, D6 = 86;

    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>(StringComparer.Ordinal)
    {
        ["Win"] = Win,
        ["Lose"] = Lose,
        ["CurrencySpawn"] = () => new SoundBuilder(0.06f)
            .Add(0, 10, Noise, 0, 0, 0.5f, Envelope.Exp(4))
            .Note(0, 40, Sine, 1200, 0.8f, Envelope.Exp(15)).Build(),
        ["CurrencyReached"] = () => Chime(70, 25, 1568, 2093),
        ["CollectibleStacking"] = () => new SoundBuilder(0.07f).Note(0, 60, Sine, 660, 1f, Envelope.Exp(20)).Build(),
        ["Obstacle"] = () => new SoundBuilder(0.16f)
            .Add(0, 150, Sine, 120, 60, 1f, Envelope.Adsr(2, 0, 1, 40))
            .Add(0, 5, Noise, 0, 0, 0.6f, new Envelope(0.5f, 0, 1, 2)).Build(),
        ["CollectibleCurrency"] = () => Chime(100, 30, 1760, 2637),
        ["TakeUnit"] = () => new SoundBuilder(0.11f).Add(0, 100, Triangle, 440, 660, 1f, Envelope.Adsr(5, 0, 1, 40)).Build(),
        ["ReleaseUnit"] = () => new SoundBuilder(0.1f).Add(0, 90, Sine, 500, 250, 1f, Envelope.Exp(30)).Build(),
        ["BGM"] = MusicLoops.Menu,
        ["BreakBlock"] = () => new SoundBuilder(0.12f)
            .Add(0, 120, Noise, 0, 0, 1.2f, Envelope.Exp(40), filter: FilterKind.BandPass, filterFromHz: 1500)
            .Note(0, 60, Sine, 180, 0.7f, Envelope.Adsr(2, 0, 1, 20)).Build(),
        ["Merge"] = () => Arpeggio(new SoundBuilder(0.4f), Sine, 50, 0.8f, Envelope.Adsr(2, 0, 1, 20), [C5, G5, C6])
            .Add(0, 350, Noise, 0, 0, 0.25f, Envelope.Adsr(5, 0, 1, 300), filter: FilterKind.HighPass, filterFromHz: 5000).Build(),
        ["UIButton"] = () => new SoundBuilder(0.03f)
            .Note(0, 25, Sine, 1000, 1f, Envelope.Exp(8, 0.5f))
            .Note(0, 10, Square, 2000, 0.3f, Envelope.Exp(8, 0.5f)).Build(),
        ["CurrencyCollect"] = () => Chime(120, 45, 1319, 1976),
        ["ShieldCreature"] = () => new SoundBuilder(0.26f)
            .Add(0, 250, Saw, 110, 110, 1f, Envelope.Adsr(10, 0, 1, 80), vibratoHz: 6, vibratoDepth: 0.05f,
                filter: FilterKind.LowPass, filterFromHz: 800).Build(),
        ["Medic"] = () => new SoundBuilder(0.32f).Add(0, 200, Sine, 880, 1320, 1f, Envelope.Adsr(5, 0, 1, 60)).Echo(90, 0.355f).Build(),
        ["Bomber"] = () => new SoundBuilder(0.2f)
            .Add(0, 30, Noise, 0, 0, 0.6f, Envelope.Adsr(1, 0, 1, 15))
            .Note(20, 150, Square, 220, 0.6f, Envelope.Adsr(5, 0, 1, 60)).Build(),
        ["Shooter"] = () => new SoundBuilder(0.17f)
            .Add(0, 160, Square, 330, 440, 0.7f, Envelope.Adsr(5, 0, 1, 40), vibratoHz: 8, vibratoDepth: 0.03f).Build(),
        ["MultiShoot"] = () => new SoundBuilder(0.18f)
            .Note(0, 40, Sine, 600, 1f, Envelope.Adsr(2, 0, 1, 10))
            .Note(60, 40, Sine, 750, 1f, Envelope.Adsr(2, 0, 1, 10))
            .Note(120, 40, Sine, 900, 1f, Envelope.Adsr(2, 0, 1, 10)).Build(),
        ["BigSound"] = () => new SoundBuilder(1.3f)
            .Add(0, 1200, Noise, 0, 0, 1.5f, Envelope.Adsr(5, 0, 1, 900), filter: FilterKind.LowPass, filterFromHz: 3000, filterToHz: 200)
            .Note(0, 1200, Sine, 50, 0.8f, Envelope.Adsr(5, 0, 1, 900)).Build(),
        ["BGM_Enemies"] = MusicLoops.Enemies,
        ["Laugh"] = Laugh,
        ["Explosion"] = () => new SoundBuilder(0.85f)
            .Add(0, 800, Noise, 0, 0, 1.5f, Envelope.Exp(250, 2), filter: FilterKind.LowPass, filterFromHz: 4000, filterToHz: 300)
            .Add(0, 200, Sine, 90, 60, 1f, Envelope.Exp(80)).Build(),
        ["Trumpet"] = Trumpet,
        ["Unlock"] = () => Arpeggio(new SoundBuilder(0.75f), Sine, 60, 0.8f, Envelope.Adsr(3, 0, 1, 25), [C5, E5, G5, B5, D6])
            .Add(300, 400, Noise, 0, 0, 0.2f, Envelope.Exp(120), filter: FilterKind.HighPass, filterFromHz: 6000).Build(),
        ["Spring"] = () => new SoundBuilder(0.42f)
            .Add(0, 400, Sine, 300, 300, 1f, Envelope.Adsr(2, 400, 0, 5), vibratoHz: 12, vibratoDepth: 0.4f, vibratoFades: true).Build(),
        ["Jump"] = () => new SoundBuilder(0.16f).Add(0, 150, Sine, 300, 700, 1f, Envelope.Exp(60)).Build(),
        ["MultiplierAppear"] = () => new SoundBuilder(0.3f)
            .Note(0, 220, Sine, 1568, 0.6f, Envelope.Exp(80))
            .Note(40, 220, Sine, 1976, 0.6f, Envelope.Exp(80))
            .Note(80, 220, Sine, 2349, 0.6f, Envelope.Exp(80)).Build(),
        ["MultiplierTook"] = () => new SoundBuilder(0.4f)
            .Add(0, 250, Square, 400, 1200, 0.5f, Envelope.Adsr(3, 0, 1, 30), duty: 0.3f)
            .Note(250, 120, Sine, Hz(D6), 0.8f, Envelope.Exp(60)).Build(),
        ["BossLevel"] = () => new SoundBuilder(1.5f)
            .Note(0, 1500, Saw, 55, 0.6f, Envelope.Adsr(200, 0, 1, 600))
            .Note(0, 1500, Saw, 58, 0.6f, Envelope.Adsr(200, 0, 1, 600)).Build(),
        ["ChargeBeam"] = () => new SoundBuilder(0.8f).Add(0, 800, Saw, 200, 1000, 0.7f, Envelope.Adsr(20, 0, 1, 60)).Build(),
        ["Pop"] = () => new SoundBuilder(0.05f).Add(0, 40, Sine, 600, 1200, 1f, Envelope.Adsr(1, 0, 1, 15)).Build(),
        ["Star_Launched"] = () => new SoundBuilder(0.5f)
            .Add(0, 500, Noise, 0, 0, 2f, Envelope.Adsr(40, 0, 1, 200), filter: FilterKind.BandPass, filterFromHz: 500, filterToHz: 3000)
            .Add(0, 500, Sine, 300, 600, 0.4f, Envelope.Adsr(40, 0, 1, 200)).Build(),
        ["Star_Hit"] = () => new SoundBuilder(0.5f)
            .Add(0, 300, Noise, 0, 0, 1f, Envelope.Exp(80))
            .Add(0, 300, Sine, 90, 70, 1f, Envelope.Exp(100))
            .Note(0, 450, Sine, 1200, 0.4f, Envelope.Exp(120)).Build(),
        ["Fall"] = () => new SoundBuilder(0.26f)
            .Add(0, 250, Sine, 150, 50, 1f, Envelope.Adsr(2, 0, 1, 60))
            .Add(0, 40, Noise, 0, 0, 0.5f, Envelope.Adsr(1, 0, 1, 20), filter: FilterKind.LowPass, filterFromHz: 2000).Build(),
        ["LongFall"] = () => new SoundBuilder(3f).Add(0, 3000, Sine, 1500, 400, 0.8f, Envelope.Adsr(30, 0, 1, 200), exponentialGlide: 1f).Build(),
    };

    private static float[] Win()
    {
        var env = Envelope.Adsr(5, 50, 0.6f, 40);
        var sound = new SoundBuilder(0.7f);
        Arpeggio(sound, Square, 80, 0.5f, env, [C5, E5, G5, C6], 0.25f);
        return sound.Add(320, 300, Square, Hz(C6), Hz(C6), 0.5f, Envelope.Adsr(5, 50, 0.6f, 200), duty: 0.25f, vibratoHz: 6, vibratoDepth: 0.01f).Build();
    }

    private static float[] Lose()
    {
        var sound = new SoundBuilder(0.8f);
        int[] notes = [G4, E4, C4];
        for (var i = 0; i < notes.Length; i++)
            sound.Note(i * 150, 150, Triangle, Hz(notes[i]), 0.9f, Envelope.Adsr(5, 0, 1, 30));
        return sound.Add(450, 340, Triangle, Hz(A3), Hz(A3 - 1), 0.9f, Envelope.Adsr(5, 0, 1, 250)).Build();
    }

    private static float[] Laugh()
    {
        var sound = new SoundBuilder(0.6f);
        for (var i = 0; i < 4; i++)
            sound.Add(i * 140, 80, Saw, 180, 140, 1f, Envelope.Adsr(5, 0, 1, 30), filter: FilterKind.BandPass, filterFromHz: 700);
        return sound.Build();
    }

    private static float[] Trumpet()
    {
        var sound = new SoundBuilder(0.9f);
        int[] notes = [G4, C5, E5];
        for (var i = 0; i < notes.Length; i++)
            sound.Add(i * 120, 120, Saw, Hz(notes[i]), Hz(notes[i]), 0.7f, Envelope.Adsr(8, 0, 1, 20), filter: FilterKind.LowPass, filterFromHz: 2500);
        return sound.Add(360, 400, Saw, Hz(G5), Hz(G5), 0.7f, Envelope.Adsr(8, 0, 1, 150), vibratoHz: 5, vibratoDepth: 0.008f,
            filter: FilterKind.LowPass, filterFromHz: 2500).Build();
    }

    private static float[] Chime(float lengthMs, float tau, float low, float high) =>
        new SoundBuilder(lengthMs / 1000f + 0.01f)
            .Note(0, lengthMs, Sine, low, 0.6f, Envelope.Exp(tau))
            .Note(0, lengthMs, Sine, high, 0.5f, Envelope.Exp(tau)).Build();

    private static SoundBuilder Arpeggio(SoundBuilder sound, Waveform wave, float noteMs, float gain, Envelope envelope, int[] notes, float duty = 0.5f)
    {
        for (var i = 0; i < notes.Length; i++)
            sound.Note(i * noteMs, noteMs, wave, Hz(notes[i]), gain, envelope, duty);
        return sound;
    }
}
