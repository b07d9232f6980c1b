using System.Buffers.Binary;

namespace Marrowby.Desktop.Tests;

/// <summary>
/// Reads the screen dumps that the X window dump tool writes: a big-endian header, the window name,
/// a colour map, then rows of pixels from the top. Only the true-colour 24- and 32-bit layouts that
/// virtual screens use are read.
/// </summary>
internal sealed class XwdImage
{
    private const int HeaderFields = 25;
    private const int ColorEntrySize = 12;
    private const int ZPixmap = 2;

    private readonly byte[] _data;
    private readonly int _pixelsStart;
    private readonly int _bytesPerLine;
    private readonly int _bytesPerPixel;
    private readonly bool _littleEndian;
    private readonly uint _redMask;
    private readonly uint _greenMask;
    private readonly uint _blueMask;

    public XwdImage(byte[] data)
    {
        _data = data;
        if (data.Length < HeaderFields * 4)
        {
            throw new InvalidDataException($"A dump of {data.Length} bytes is too short for its header.");
        }
        uint Field(int i) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(i * 4, 4));
        var headerSize = (int)Field(0);
        var format = Field(2);
        Width = (int)Field(4);
        Height = (int)Field(5);
        _littleEndian = Field(7) == 0;
        var bitsPerPixel = (int)Field(11);
        _bytesPerLine = (int)Field(12);
        _redMask = Field(14);
        _greenMask = Field(15);
        _blueMask = Field(16);
        var colors = (int)Field(19);
        if (format != ZPixmap || (bitsPerPixel != 32 && bitsPerPixel != 24))
        {
            throw new InvalidDataException($"Only true-colour dumps are read; this one has format {format} and {bitsPerPixel} bits a pixel.");
        }
        _bytesPerPixel = bitsPerPixel / 8;
        _pixelsStart = headerSize + (colors * ColorEntrySize);
        if (_pixelsStart + ((long)_bytesPerLine * Height) > data.Length)
        {
            throw new InvalidDataException("The dump ends before its last row.");
        }
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The colour at (x, y), y counted from the top.</summary>
    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        var at = _pixelsStart + (y * _bytesPerLine) + (x * _bytesPerPixel);
        uint value = 0;
        for (var i = 0; i < _bytesPerPixel; i++)
        {
            var b = (uint)_data[at + i];
            value |= _littleEndian ? b << (8 * i) : b << (8 * (_bytesPerPixel - 1 - i));
        }
        return (Channel(value, _redMask), Channel(value, _greenMask), Channel(value, _blueMask));
    }

    /// <summary>The mean colour of a rectangle, y counted from the top.</summary>
    public (float R, float G, float B) Average(int x, int y, int width, int height)
    {
        float r = 0f, g = 0f, b = 0f;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var p = Pixel(i, j);
                r += p.R;
                g += p.G;
                b += p.B;
            }
        }
        var n = width * height;
        return (r / n, g / n, b / n);
    }

    /// <summary>
    /// The bounding box (left, top, width, height) of the leftmost patch of touching pixels that pass
    /// <paramref name="matches"/> and is at least the given size, or null when there is none. Smaller
    /// patches, such as the tinted edges of letters, are passed over.
    /// </summary>
    public (int X, int Y, int Width, int Height)? FindPatch(Func<(byte R, byte G, byte B), bool> matches, int minWidth, int minHeight)
    {
        var seen = new bool[Width * Height];
        var queue = new Queue<int>();
        for (var x = 0; x < Width; x++)
        {
            for (var y = 0; y < Height; y++)
            {
                if (seen[(y * Width) + x] || !matches(Pixel(x, y)))
                {
                    continue;
                }
                var (left, top, right, bottom) = (x, y, x, y);
                seen[(y * Width) + x] = true;
                queue.Enqueue((y * Width) + x);
                while (queue.TryDequeue(out var at))
                {
                    var (i, j) = (at % Width, at / Width);
                    (left, top, right, bottom) = (Math.Min(left, i), Math.Min(top, j), Math.Max(right, i), Math.Max(bottom, j));
                    foreach (var (ni, nj) in new[] { (i - 1, j), (i + 1, j), (i, j - 1), (i, j + 1) })
                    {
                        if (ni >= 0 && nj >= 0 && ni < Width && nj < Height && !seen[(nj * Width) + ni] && matches(Pixel(ni, nj)))
                        {
                            seen[(nj * Width) + ni] = true;
                            queue.Enqueue((nj * Width) + ni);
                        }
                    }
                }
                if (right - left + 1 >= minWidth && bottom - top + 1 >= minHeight)
                {
                    return (left, top, right - left + 1, bottom - top + 1);
                }
            }
        }
        return null;
    }

    /// <summary>The share of pixels in a rectangle whose colour differs from <paramref name="other"/>'s by more than a faint flicker.</summary>
    public float ChangedShare(XwdImage other, int x, int y, int width, int height)
    {
        var changed = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                var (a, b) = (Pixel(i, j), other.Pixel(i, j));
                changed += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 40 ? 1 : 0;
            }
        }
        return changed / (float)(width * height);
    }

    private static byte Channel(uint value, uint mask)
    {
        if (mask == 0)
        {
            return 0;
        }
        var shift = System.Numerics.BitOperations.TrailingZeroCount(mask);
        var max = mask >> shift;
        return (byte)(((value & mask) >> shift) * 255 / max);
    }
}
