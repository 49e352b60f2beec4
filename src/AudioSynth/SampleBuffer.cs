namespace AudioSynth;

/// <summary>
/// Channels of float samples. A looping buffer wraps what is mixed past its end round to its start, so a
/// note still sounding at the loop point carries on seamlessly when the file starts again.
/// </summary>
internal sealed class SampleBuffer
{
    private readonly float[][] _channels;

    public SampleBuffer(int sampleRate, int channels, double seconds, bool looping)
    {
        SampleRate = sampleRate;
        Frames = (int)Math.Round(seconds * sampleRate);
        Looping = looping;
        _channels = new float[channels][];
        for (var i = 0; i < channels; i++)
            _channels[i] = new float[Frames];
    }

    public int SampleRate { get; }

    public int Frames { get; }

    public int Channels => _channels.Length;

    public bool Looping { get; }

    public float[] this[int channel] => _channels[channel];

    /// <summary>Adds a mono voice at a start time, the same into every channel.</summary>
    public void Mix(float[] voice, double startSeconds, float gain)
    {
        var start = (int)Math.Round(startSeconds * SampleRate);
        for (var channel = 0; channel < Channels; channel++)
        {
            var target = _channels[channel];
            for (var i = 0; i < voice.Length; i++)
            {
                var index = start + i;
                if (Looping)
                    index = ((index % Frames) + Frames) % Frames;
                else if (index < 0 || index >= Frames)
                    continue;
                target[index] += voice[i] * gain;
            }
        }
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var channel in _channels)
        {
            foreach (var sample in channel)
                peak = MathF.Max(peak, MathF.Abs(sample));
        }
        return peak;
    }

    /// <summary>Scales every sample so that the loudest one reaches <paramref name="peak"/>.</summary>
    public void Normalise(float peak)
    {
        var current = Peak();
        if (current <= 0f)
            return;
        var scale = peak / current;
        foreach (var channel in _channels)
        {
            for (var i = 0; i < channel.Length; i++)
                channel[i] *= scale;
        }
    }

    /// <summary>Short fades at both ends, so a one-shot effect starts and stops without a click.</summary>
    public void FadeEnds(double inSeconds, double outSeconds)
    {
        var fadeIn = Math.Max(1, (int)(inSeconds * SampleRate));
        var fadeOut = Math.Max(1, (int)(outSeconds * SampleRate));
        foreach (var channel in _channels)
        {
            for (var i = 0; i < fadeIn && i < channel.Length; i++)
                channel[i] *= (float)i / fadeIn;
            for (var i = 0; i < fadeOut && i < channel.Length; i++)
                channel[channel.Length - 1 - i] *= (float)i / fadeOut;
        }
    }
}
