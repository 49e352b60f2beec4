namespace AudioSynth;

/// <summary>One bar's harmony: the pad's voicing and the bass note, as MIDI note numbers.</summary>
internal sealed record Chord(int Bass, int[] Notes)
{
    public static readonly Chord FMajor7 = new(41, [53, 57, 60, 64]);
    public static readonly Chord DMinor7 = new(38, [50, 53, 57, 60]);
    public static readonly Chord BFlatMajor7 = new(46, [50, 53, 57, 62]);
    public static readonly Chord CSuspended = new(36, [53, 55, 60, 62]);
    public static readonly Chord AMinor7 = new(45, [52, 55, 57, 60]);
    public static readonly Chord GMinor7 = new(43, [53, 55, 58, 62]);
    public static readonly Chord CMajor = new(36, [52, 55, 60, 64]);
}
