using System.Buffers;

namespace Game.Core.Saving;

/// <summary>A growable byte buffer kept from one save to the next; unlike <see cref="ArrayBufferWriter{T}"/> it lends its array.</summary>
internal sealed class SaveBuffer : IBufferWriter<byte>
{
    private byte[] _buffer = new byte[64 * 1024];

    public int WrittenCount { get; private set; }

    public void ResetWrittenCount() => WrittenCount = 0;

    /// <summary>The whole array: the written bytes first, then whatever room follows.</summary>
    public byte[] DangerousBuffer() => _buffer;

    public void Advance(int count)
    {
        if (count < 0 || WrittenCount + count > _buffer.Length)
            throw new ArgumentOutOfRangeException(nameof(count));
        WrittenCount += count;
    }

    public Memory<byte> GetMemory(int sizeHint = 0)
    {
        Grow(sizeHint);
        return _buffer.AsMemory(WrittenCount);
    }

    public Span<byte> GetSpan(int sizeHint = 0)
    {
        Grow(sizeHint);
        return _buffer.AsSpan(WrittenCount);
    }

    private void Grow(int sizeHint)
    {
        var needed = WrittenCount + Math.Max(sizeHint, 1);
        if (needed > _buffer.Length)
            Array.Resize(ref _buffer, Math.Max(needed, _buffer.Length * 2));
    }
}
