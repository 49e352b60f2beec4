/*
 * Turns a PNG file into packed pixels that tests can index by position or count by colour. Read
 * checks the signature and walks the chunks: IHDR gives size and format, IDAT chunks are gathered,
 * and IEND hands everything to Decode. Decode inflates the gathered bytes, has Unfilter restore
 * each row from the one above, and packs the result into one array. Files it cannot handle end in
 * an InvalidDataException or in an exception from the library calls.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Layover.Tests;

/// <summary>
/// A small PNG reader for checking screenshots: 8-bit RGB or RGBA, not interlaced, which is what the window
/// writes. Pixels come out as 0xRRGGBBAA.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly uint[] _pixels;

    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rows lie top to bottom without gaps: in an image 64 wide, (0, 16) is index 1024. Callers
    /// keep x below Width, as only the combined index is bounds-checked.
    /// </summary>
    public uint this[int x, int y] => _pixels[y * Width + x];

    /// <summary>How many pixels have each colour.</summary>
    public Dictionary<uint, int> ColourCounts()
    {
        var counts = new Dictionary<uint, int>();
        foreach (var pixel in _pixels)
            counts[pixel] = counts.GetValueOrDefault(pixel) + 1;
        return counts;
    }

    public static PngImage Read(string path) => Read(File.ReadAllBytes(path));

    public static PngImage Read(byte[] file)
    {
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new InvalidDataException("Not a PNG file: the signature is wrong.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var offset = Signature.Length;
        // A chunk takes at least 12 bytes: four each for length, type and checksum. With fewer
        // left, the loop ends and the missing IEND is reported.
        while (offset + 12 <= file.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(offset));
            var type = System.Text.Encoding.ASCII.GetString(file, offset + 4, 4);
            var data = file.AsSpan(offset + 8, length);
            // Moves past the data and the checksum, which is not compared, before the chunk is
            // handled. A 13-byte IHDR takes the offset from 8 to 33.
            offset += 12 + length;
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    var bitDepth = data[8];
                    var colourType = data[9];
                    var interlace = data[12];
                    if (bitDepth != 8 || interlace != 0 || colourType is not (2 or 6))
                        throw new InvalidDataException(
                            $"Unsupported PNG: bit depth {bitDepth}, colour type {colourType}, interlace {interlace}.");
                    channels = colourType == 6 ? 4 : 3;
                    break;
                case "IDAT":
                    // One compressed stream may be split over several IDAT chunks, so the pieces
                    // are joined in file order and inflated only at the end.
                    compressed.Write(data);
                    break;
                case "IEND":
                    return Decode(width, height, channels, compressed.ToArray());
            }
        }
        throw new InvalidDataException("The PNG file ends before its IEND chunk.");
    }

    private static PngImage Decode(int width, int height, int channels, byte[] compressed)
    {
        // IHDR sets 3 or 4 channels, so zero here means that none was read.
        if (channels == 0)
            throw new InvalidDataException("The PNG file has no IHDR chunk.");
        var stride = width * channels;
        // Each row has one filter byte before its pixels: 64 by 48 in RGBA gives a stride of 256
        // and 48 * 257 = 12336 bytes.
        var raw = new byte[height * (stride + 1)];
        using (var inflater = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress))
            inflater.ReadExactly(raw);

        // Starts as zeros, which the filters expect above the first row. The buffers swap after
        // each row, so this one holds the row above already unfiltered.
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            raw.AsSpan(y * (stride + 1) + 1, stride).CopyTo(current);
            Unfilter(filter, current, previous, channels);
            for (var x = 0; x < width; x++)
            {
                var i = x * channels;
                var alpha = channels == 4 ? current[i + 3] : (byte)255;
                // A red of 128 or more sets the sign bit of the int; the cast to uint keeps the
                // bits, so red 200 becomes 0xC8 at the top.
                pixels[y * width + x] = (uint)(current[i] << 24 | current[i + 1] << 16 | current[i + 2] << 8 | alpha);
            }
            (previous, current) = (current, previous);
        }
        return new PngImage(width, height, pixels);
    }

    /// <summary>
    /// Works in place from left to right, because the byte to the left must already be restored
    /// when the next pixel needs it.
    /// </summary>
    private static void Unfilter(byte filter, byte[] line, byte[] above, int bytesPerPixel)
    {
        for (var i = 0; i < line.Length; i++)
        {
            int left = i >= bytesPerPixel ? line[i - bytesPerPixel] : 0;
            int up = above[i];
            int upLeft = i >= bytesPerPixel ? above[i - bytesPerPixel] : 0;
            // The sum wraps at 256, as PNG filters require: 250 plus 10 gives 4.
            line[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
            };
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upLeft, with ties going to left, then up. For 10,
    /// 20 and 12 the estimate is 18, the distances are 8, 2 and 6, and up wins.
    /// </summary>
    private static byte Paeth(int left, int up, int upLeft)
    {
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        if (toLeft <= toUp && toLeft <= toUpLeft)
            return (byte)left;
        return toUp <= toUpLeft ? (byte)up : (byte)upLeft;
    }
}
