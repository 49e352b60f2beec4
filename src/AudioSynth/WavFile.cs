/*
 * Builds a whole WAV file in memory, a 44-byte header and then the samples interleaved frame by
 * frame, and writes it in one call, replacing a file already there.
 */
using System.Buffers.Binary;

namespace AudioSynth;

/// <summary>Writes 16-bit PCM WAV files; samples are -1..1 and are clamped, never wrapped.</summary>
internal static class WavFile
{
    public static void Write(string path, SampleBuffer buffer)
    {
        var channels = buffer.Channels;
        var frames = buffer.Frames;
        var dataBytes = frames * channels * 2;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the tag and this field, 8 bytes, hence 36 rather than 44.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], buffer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], buffer.SampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        var offset = 44;
        for (var frame = 0; frame < frames; frame++)
        {
            for (var channel = 0; channel < channels; channel++)
            {
                var sample = Math.Clamp(buffer[channel][frame], -1f, 1f);
                // Scaling by 32767 keeps both ends within a short: -1 becomes -32767 and 1 becomes
                // 32767.
                BinaryPrimitives.WriteInt16LittleEndian(span[offset..], (short)MathF.Round(sample * short.MaxValue));
                offset += 2;
            }
        }
        // A bare file name has no folder part, and CreateDirectory throws on an empty one, so the
        // path is made full first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, bytes);
    }
}
