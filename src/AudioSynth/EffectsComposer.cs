namespace AudioSynth;

/// <summary>The game's short sounds, each a one-shot that starts and ends in silence.</summary>
internal static class EffectsComposer
{
    public static IReadOnlyList<(string Name, SampleBuffer Sound)> ComposeAll(int sampleRate) =>
    [
        ("Tap", Tap(sampleRate)),
        ("Purchase", Purchase(sampleRate)),
        ("LevelUp", LevelUp(sampleRate)),
        ("ChestOpen", ChestOpen(sampleRate)),
        ("MissionComplete", MissionComplete(sampleRate)),
        ("FlightDeparture", FlightDeparture(sampleRate)),
        ("Error", Error(sampleRate)),
    ];

    /// <summary>A soft wooden tick: heard on every button, so short and quiet.</summary>
    private static SampleBuffer Tap(int sampleRate)
    {
        var sound = new SampleBuffer(sampleRate, 1, 0.07, looping: false);
        var tone = new float[sound.Frames];
        for (var i = 0; i < tone.Length; i++)
        {
            var t = (double)i / sampleRate;
            tone[i] = (float)((Math.Sin(2 * Math.PI * 1250 * t) + 0.4 * Math.Sin(2 * Math.PI * 2600 * t)) * Math.Exp(-t * 70));
        }
        sound.Mix(tone, 0, 1f);
        return Finish(sound, 0.45f, 0.02);
    }

    /// <summary>A coin's bright double ring over a short rustle.</summary>
    private static SampleBuffer Purchase(int sampleRate)
    {
        var sound = new SampleBuffer(sampleRate, 1, 0.8, looping: false);
        var noise = new Noise(7);
        sound.Mix(Instruments.Hat(sampleRate, noise, 0.08), 0, 0.5f);
        sound.Mix(Instruments.Bell(sampleRate, Instruments.Frequency(88), 0.6), 0.0, 0.6f);
        sound.Mix(Instruments.Bell(sampleRate, Instruments.Frequency(95), 0.7), 0.08, 0.7f);
        Effects.Room(sound[0], sampleRate, 0.2f, looping: false);
        return Finish(sound, 0.7f, 0.1);
    }

    /// <summary>Four notes climbing the major chord.</summary>
    private static SampleBuffer LevelUp(int sampleRate)
    {
        var sound = new SampleBuffer(sampleRate, 1, 1.1, looping: false);
        int[] notes = [72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++)
            sound.Mix(Instruments.Bell(sampleRate, Instruments.Frequency(notes[i]), 0.7), i * 0.09, 0.5f);
        Effects.Room(sound[0], sampleRate, 0.25f, looping: false);
        return Finish(sound, 0.7f, 0.2);
    }

    /// <summary>A low wooden thud as the lid gives, then a shimmer of little bells.</summary>
    private static SampleBuffer ChestOpen(int sampleRate)
    {
        var sound = new SampleBuffer(sampleRate, 1, 1.4, looping: false);
        var noise = new Noise(11);
        sound.Mix(Instruments.Kick(sampleRate), 0, 0.9f);
        sound.Mix(Instruments.Rim(sampleRate, noise), 0.02, 0.3f);
        int[] sparkle = [84, 88, 91, 96, 91, 93, 100];
        for (var i = 0; i < sparkle.Length; i++)
            sound.Mix(Instruments.Bell(sampleRate, Instruments.Frequency(sparkle[i]), 0.5), 0.18 + i * 0.06, 0.22f);
        Effects.Room(sound[0], sampleRate, 0.3f, looping: false);
        return Finish(sound, 0.7f, 0.25);
    }

    /// <summary>A short warm fanfare: a chord on the piano, then the octave rings out.</summary>
    private static SampleBuffer MissionComplete(int sampleRate)
    {
        var sound = new SampleBuffer(sampleRate, 1, 1.6, looping: false);
        foreach (var note in (int[])[67, 72, 76])
        {
            sound.Mix(Instruments.Piano(sampleRate, Instruments.Frequency(note), 0.18), 0, 0.3f);
            sound.Mix(Instruments.Piano(sampleRate, Instruments.Frequency(note + 2), 0.18), 0.16, 0.3f);
        }
        foreach (var note in (int[])[72, 76, 79, 84])
            sound.Mix(Instruments.Piano(sampleRate, Instruments.Frequency(note), 0.9), 0.32, 0.3f);
        sound.Mix(Instruments.Bell(sampleRate, Instruments.Frequency(84), 1.2), 0.32, 0.25f);
        Effects.Room(sound[0], sampleRate, 0.3f, looping: false);
        return Finish(sound, 0.7f, 0.3);
    }

    /// <summary>A distant jet passing: a band of noise that swells and rises, over a low rumble, then fades away.</summary>
    private static SampleBuffer FlightDeparture(int sampleRate)
    {
        const double seconds = 2.6;
        var sound = new SampleBuffer(sampleRate, 1, seconds, looping: false);
        var noise = new Noise(23);
        var samples = new float[sound.Frames];
        var first = 0f;
        var second = 0f;
        var rumble = 0f;
        var drift = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (double)sampleRate;
            var progress = t / seconds;
            var white = noise.Next();
            // Two gentle low-passes whose corner climbs as the aircraft accelerates away: a roar, not a hiss.
            var cutoff = 350 + 1300 * progress;
            var a = (float)(1 - Math.Exp(-2 * Math.PI * cutoff / sampleRate));
            first += a * (white - first);
            second += a * (first - second);
            // The rumble sits between about 20 and 100 Hz, with no pull away from zero.
            rumble += 0.03f * (white - rumble);
            drift += 0.006f * (rumble - drift);
            var swell = Math.Sin(Math.PI * Math.Pow(progress, 0.7));
            samples[i] = (float)((second * 1.5 + (rumble - drift) * 3) * swell);
        }
        sound.Mix(samples, 0, 1f);
        return Finish(sound, 0.55f, 0.3);
    }

    /// <summary>Two soft falling tones: a gentle no.</summary>
    private static SampleBuffer Error(int sampleRate)
    {
        var sound = new SampleBuffer(sampleRate, 1, 0.45, looping: false);
        sound.Mix(Instruments.Piano(sampleRate, Instruments.Frequency(64), 0.12), 0, 0.5f);
        sound.Mix(Instruments.Piano(sampleRate, Instruments.Frequency(60), 0.2), 0.14, 0.5f);
        Effects.LowPass(sound[0], sampleRate, 2500f, looping: false);
        return Finish(sound, 0.55f, 0.08);
    }

    private static SampleBuffer Finish(SampleBuffer sound, float peak, double fadeOut)
    {
        sound.Normalise(peak);
        sound.FadeEnds(0.002, fadeOut);
        return sound;
    }
}
