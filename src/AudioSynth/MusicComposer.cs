namespace AudioSynth;

/// <summary>
/// The terminal's background tune: 24 bars at 90 beats a minute in F major (a little over a minute) that loop
/// without a seam. A pad holds each bar's chord, an electric piano picks it out in quiet eighths, a round bass
/// and soft drums keep time, and a bell melody joins in the second and third phrases.
/// </summary>
internal static class MusicComposer
{
    private const double BeatsPerMinute = 90;
    private const double Beat = 60 / BeatsPerMinute;
    private const double Bar = Beat * 4;

    // Three phrases of eight bars: the theme, a turn to the minor chords, the theme again.
    private static readonly Chord[] Progression =
    [
        Chord.FMajor7, Chord.DMinor7, Chord.BFlatMajor7, Chord.CSuspended,
        Chord.FMajor7, Chord.AMinor7, Chord.BFlatMajor7, Chord.CSuspended,
        Chord.DMinor7, Chord.BFlatMajor7, Chord.GMinor7, Chord.CMajor,
        Chord.AMinor7, Chord.DMinor7, Chord.GMinor7, Chord.CSuspended,
        Chord.FMajor7, Chord.DMinor7, Chord.BFlatMajor7, Chord.CSuspended,
        Chord.FMajor7, Chord.AMinor7, Chord.GMinor7, Chord.CMajor,
    ];

    // The order in which the piano picks the chord's notes over a bar's eight eighths; -1 rests.
    private static readonly int[] Arpeggio = [0, 2, 1, 3, -1, 2, 1, -1];

    // F major pentatonic over two octaves, for a melody that cannot clash with the chords.
    private static readonly int[] Scale = [65, 67, 69, 72, 74, 77, 79, 81, 84];

    public static SampleBuffer Compose(int sampleRate)
    {
        var seconds = Progression.Length * Bar;
        var pads = new SampleBuffer(sampleRate, 1, seconds, looping: true);
        var keys = new SampleBuffer(sampleRate, 1, seconds, looping: true);
        var bass = new SampleBuffer(sampleRate, 1, seconds, looping: true);
        var drums = new SampleBuffer(sampleRate, 1, seconds, looping: true);
        var noise = new Noise(20261225);

        for (var bar = 0; bar < Progression.Length; bar++)
        {
            var chord = Progression[bar];
            var start = bar * Bar;
            foreach (var note in chord.Notes)
                pads.Mix(Instruments.Pad(sampleRate, Instruments.Frequency(note), Bar), start, 0.11f);

            for (var eighth = 0; eighth < 8; eighth++)
            {
                var pick = Arpeggio[eighth];
                if (pick < 0)
                    continue;
                var note = chord.Notes[pick] + 12;
                var accent = eighth % 2 == 0 ? 0.2f : 0.14f;
                keys.Mix(Instruments.Piano(sampleRate, Instruments.Frequency(note), Beat * 0.9), start + eighth * Beat / 2, accent);
            }

            bass.Mix(Instruments.Bass(sampleRate, Instruments.Frequency(chord.Bass), Beat * 2.5), start, 0.42f);
            bass.Mix(Instruments.Bass(sampleRate, Instruments.Frequency(chord.Bass + 7), Beat * 0.8), start + Beat * 3, 0.26f);

            AddDrums(drums, noise, bar, start, sampleRate);
        }
        AddMelody(keys, noise, sampleRate);

        Effects.Echo(keys[0], sampleRate, Beat * 0.75, 0.35f, 0.3f, looping: true);
        Effects.LowPass(pads[0], sampleRate, 1800f, looping: true);
        var mix = new SampleBuffer(sampleRate, 1, seconds, looping: true);
        mix.Mix(pads[0], 0, 1f);
        mix.Mix(keys[0], 0, 1f);
        Effects.Room(mix[0], sampleRate, 0.35f, looping: true);
        mix.Mix(bass[0], 0, 1f);
        mix.Mix(drums[0], 0, 1f);
        Effects.LowPass(mix[0], sampleRate, 7000f, looping: true);
        mix.Normalise(0.7f);
        return mix;
    }

    private static void AddDrums(SampleBuffer drums, Noise noise, int bar, double start, int sampleRate)
    {
        // The first bar of each phrase breathes with the kick only, so the drums never feel like a machine.
        var phraseStart = bar % 8 == 0;
        drums.Mix(Instruments.Kick(sampleRate), start, 0.5f);
        drums.Mix(Instruments.Kick(sampleRate), start + Beat * 2.5, 0.3f);
        if (phraseStart)
            return;
        drums.Mix(Instruments.Rim(sampleRate, noise), start + Beat, 0.1f);
        drums.Mix(Instruments.Rim(sampleRate, noise), start + Beat * 3, 0.12f);
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var gain = eighth % 2 == 1 ? 0.07f : 0.035f;
            drums.Mix(Instruments.Hat(sampleRate, noise), start + eighth * Beat / 2, gain);
        }
    }

    /// <summary>Bars 9 to 24: a few bell notes a bar, moving by small steps through the pentatonic scale.</summary>
    private static void AddMelody(SampleBuffer keys, Noise noise, int sampleRate)
    {
        // Rhythms in beats from the start of the bar, with their lengths.
        (double At, double Length)[][] rhythms =
        [
            [(0, 1.5), (1.5, 0.5), (2, 2)],
            [(0.5, 1), (1.5, 1), (3, 1)],
            [(0, 3), (3, 1)],
            [(0, 1), (1, 1), (2, 1), (3, 1)],
        ];
        var degree = 4;
        for (var bar = 8; bar < Progression.Length; bar++)
        {
            var rhythm = rhythms[noise.Below(rhythms.Length)];
            var last = bar % 8 == 7;
            for (var n = 0; n < rhythm.Length; n++)
            {
                var step = noise.Below(5) - 2;
                degree = Math.Clamp(degree + step, 0, Scale.Length - 1);
                var (at, length) = rhythm[n];
                // A phrase ends by holding one long note.
                if (last && n > 0)
                    break;
                var hold = last ? 4 : length;
                var note = Instruments.Bell(sampleRate, Instruments.Frequency(Scale[degree]), Beat * hold + 0.8);
                keys.Mix(note, bar * Bar + at * Beat, 0.13f);
            }
        }
    }
}
