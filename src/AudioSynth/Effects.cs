namespace AudioSynth;

/// <summary>
/// Filters, echo and room for the mix. A looping track is processed as two copies back to back and the second is
/// kept, so the echoes and the room that ring past the loop point are heard again at its start.
/// </summary>
internal static class Effects
{
    public static void LowPass(float[] samples, int sampleRate, float cutoff, bool looping)
    {
        var a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / sampleRate);
        Process(samples, looping, input =>
        {
            var output = new float[input.Length];
            var state = 0f;
            for (var i = 0; i < input.Length; i++)
            {
                state += a * (input[i] - state);
                output[i] = state;
            }
            return output;
        });
    }

    /// <summary>A feedback echo mixed under the dry sound.</summary>
    public static void Echo(float[] samples, int sampleRate, double delaySeconds, float feedback, float wet, bool looping)
    {
        var delay = (int)(delaySeconds * sampleRate);
        Process(samples, looping, input =>
        {
            var line = new float[input.Length];
            var output = new float[input.Length];
            var damp = 0f;
            for (var i = 0; i < input.Length; i++)
            {
                var delayed = i >= delay ? line[i - delay] : 0f;
                // Each repeat is a little darker than the last, as echoes are in a hall.
                damp += 0.4f * (delayed - damp);
                line[i] = input[i] + damp * feedback;
                output[i] = input[i] + damp * wet;
            }
            return output;
        });
    }

    /// <summary>A small soft room: four damped combs in parallel, then two all-passes.</summary>
    public static void Room(float[] samples, int sampleRate, float wet, bool looping)
    {
        var scale = sampleRate / 44100f;
        int[] combs = [(int)(1557 * scale), (int)(1617 * scale), (int)(1491 * scale), (int)(1422 * scale)];
        int[] passes = [(int)(556 * scale), (int)(441 * scale)];
        Process(samples, looping, input =>
        {
            var room = new float[input.Length];
            foreach (var length in combs)
            {
                var line = new float[length];
                var position = 0;
                var damp = 0f;
                for (var i = 0; i < input.Length; i++)
                {
                    var delayed = line[position];
                    damp += 0.55f * (delayed - damp);
                    line[position] = input[i] + damp * 0.8f;
                    position = (position + 1) % length;
                    room[i] += delayed * 0.25f;
                }
            }
            foreach (var length in passes)
            {
                var line = new float[length];
                var position = 0;
                for (var i = 0; i < room.Length; i++)
                {
                    var delayed = line[position];
                    var value = room[i];
                    line[position] = value + delayed * 0.5f;
                    room[i] = delayed - value * 0.5f;
                    position = (position + 1) % length;
                }
            }
            var output = new float[input.Length];
            for (var i = 0; i < input.Length; i++)
                output[i] = input[i] + room[i] * wet;
            return output;
        });
    }

    private static void Process(float[] samples, bool looping, Func<float[], float[]> process)
    {
        if (!looping)
        {
            process(samples).CopyTo(samples, 0);
            return;
        }
        var twice = new float[samples.Length * 2];
        samples.CopyTo(twice, 0);
        samples.CopyTo(twice, samples.Length);
        Array.Copy(process(twice), samples.Length, samples, 0, samples.Length);
    }
}
