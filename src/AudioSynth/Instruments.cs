namespace AudioSynth;

/// <summary>
/// The voices of the game's sound, each rendered as one mono note: soft tones built from a few sines, so nothing
/// is harsh when heard for hours, with envelopes that start and end at zero.
/// </summary>
internal static class Instruments
{
    public static float Frequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>A warm pad: detuned sine pairs with a few soft harmonics, slow attack and release.</summary>
    public static float[] Pad(int sampleRate, float frequency, double seconds)
    {
        var attack = 0.6;
        var release = 1.2;
        var samples = new float[(int)((seconds + release) * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            var envelope = Envelope(t, attack, seconds, release);
            var tone = 0.0;
            foreach (var detune in (ReadOnlySpan<double>)[-0.004, 0.004])
            {
                var f = frequency * (1 + detune);
                tone += Math.Sin(Tau * f * t) + 0.25 * Math.Sin(Tau * 2 * f * t) + 0.08 * Math.Sin(Tau * 3 * f * t);
            }
            // A slow swell keeps the chord alive without any beat of its own.
            var swell = 0.85 + 0.15 * Math.Sin(Tau * 0.2 * t);
            samples[i] = (float)(tone * 0.5 * envelope * swell);
        }
        return samples;
    }

    /// <summary>A mellow electric piano: a sine carrier with a quickly fading modulator, like a struck tine.</summary>
    public static float[] Piano(int sampleRate, float frequency, double seconds)
    {
        var release = 0.4;
        var samples = new float[(int)((seconds + release) * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            var decay = Math.Exp(-t * 2.2);
            var index = 1.2 * Math.Exp(-t * 9);
            var modulator = Math.Sin(Tau * frequency * t) * index;
            var tone = Math.Sin(Tau * frequency * t + modulator) + 0.12 * Math.Sin(Tau * 4 * frequency * t) * Math.Exp(-t * 14);
            samples[i] = (float)(tone * decay * Envelope(t, 0.004, seconds, release));
        }
        return samples;
    }

    /// <summary>A soft round bass: a sine with a touch of its octave.</summary>
    public static float[] Bass(int sampleRate, float frequency, double seconds)
    {
        var release = 0.15;
        var samples = new float[(int)((seconds + release) * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            var tone = Math.Sin(Tau * frequency * t) + 0.3 * Math.Sin(Tau * 2 * frequency * t) * Math.Exp(-t * 3);
            samples[i] = (float)(tone * Math.Exp(-t * 0.8) * Envelope(t, 0.01, seconds, release));
        }
        return samples;
    }

    /// <summary>A bell: inharmonic partials that fade at their own speeds.</summary>
    public static float[] Bell(int sampleRate, float frequency, double seconds)
    {
        var samples = new float[(int)(seconds * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            var tone = Math.Sin(Tau * frequency * t) * Math.Exp(-t * 3.5)
                + 0.45 * Math.Sin(Tau * 2.76 * frequency * t) * Math.Exp(-t * 6)
                + 0.22 * Math.Sin(Tau * 5.4 * frequency * t) * Math.Exp(-t * 11);
            samples[i] = (float)(tone * Envelope(t, 0.002, seconds - 0.05, 0.05));
        }
        return samples;
    }

    /// <summary>A soft kick: a sine falling in pitch, short and round.</summary>
    public static float[] Kick(int sampleRate)
    {
        var samples = new float[(int)(0.35 * sampleRate)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            var frequency = 48 + 70 * Math.Exp(-t * 28);
            phase += Tau * frequency / sampleRate;
            samples[i] = (float)(Math.Sin(phase) * Math.Exp(-t * 9) * Envelope(t, 0.003, 0.3, 0.05));
        }
        return samples;
    }

    /// <summary>A brushed hat: noise through a high-pass, very short.</summary>
    public static float[] Hat(int sampleRate, Noise noise, double seconds = 0.06)
    {
        var samples = new float[(int)(seconds * sampleRate)];
        var low = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            var white = noise.Next();
            low += 0.35f * (white - low);
            samples[i] = (white - low) * (float)(Math.Exp(-t * 60) * Envelope(t, 0.001, seconds - 0.01, 0.01));
        }
        return samples;
    }

    /// <summary>A rim knock: a short wooden tone with a breath of noise.</summary>
    public static float[] Rim(int sampleRate, Noise noise)
    {
        var samples = new float[(int)(0.12 * sampleRate)];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / sampleRate;
            var tone = Math.Sin(Tau * 820 * t) * 0.7 + noise.Next() * 0.3;
            samples[i] = (float)(tone * Math.Exp(-t * 45) * Envelope(t, 0.001, 0.1, 0.02));
        }
        return samples;
    }

    /// <summary>Rises over <paramref name="attack"/>, holds until <paramref name="hold"/>, falls over <paramref name="release"/> with a smooth curve.</summary>
    public static double Envelope(double t, double attack, double hold, double release)
    {
        if (t < attack)
            return Smooth(t / attack);
        if (t < hold)
            return 1;
        if (t < hold + release)
            return Smooth(1 - (t - hold) / release);
        return 0;
    }

    private static double Smooth(double x) => x * x * (3 - 2 * x);

    private const double Tau = Math.PI * 2;
}
