using Engine.Audio;

namespace Mirt.AudioSource;

/// <summary>Which clip sounds for one kind of effect.</summary>
public sealed class DataAudioClipTypeSound
{
    public AudioClip? AudioClip { get; init; }

    public SoundType Type { get; init; }
}
