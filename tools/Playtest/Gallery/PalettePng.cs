/*
 * Turns 24-bit pixels into an 8-bit indexed PNG in two passes over the picture. The first pass
 * counts pixels in a histogram of 32,768 coarse colour buckets; MedianCut groups the used buckets
 * into boxes and averages each into a palette entry, and Nearest maps each used bucket to its
 * closest entry. The second pass sends each pixel through the same Bucket function to fetch its
 * index, so the histogram, the lookup and the pixels must agree on the bucket layout. Chunk then
 * writes the file's parts in the order PNG demands.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Marrowby.Playtest.Gallery;

/// <summary>
/// Writes a picture as an indexed PNG of at most <see cref="MaxColours"/> colours, chosen by median cut over a
/// 15-bit histogram, so the committed gallery stays a few hundred kilobytes: the toy-box look has broad flat
/// colours, which a palette keeps well.
/// </summary>
internal static class PalettePng
{
    /// <summary>Largest palette written.</summary>
    public const int MaxColours = 128;

    /// <summary>
    /// Bits kept per channel. It sets the histogram's size (32 cubed) and the shifts in Bucket,
    /// Centre and Channel, so those four change together.
    /// </summary>
    private const int Bits = 5;
    private const int Levels = 1 << Bits;
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Writes <paramref name="rgb"/> (three bytes a pixel, rows from the top) to <paramref name="path"/>.</summary>
    public static void Write(string path, ReadOnlySpan<byte> rgb, int width, int height)
    {
        // All the colour work is done before the file is created, so a span too short for the size
        // throws without touching an existing file.
        var histogram = new int[Levels * Levels * Levels];
        for (var i = 0; i < width * height; i++)
        {
            histogram[Bucket(rgb[i * 3], rgb[(i * 3) + 1], rgb[(i * 3) + 2])]++;
        }
        var palette = MedianCut(histogram);
        var lookup = Nearest(histogram, palette);
        // One byte a pixel plus one filter byte a row, hence the stride of width + 1 here and in
        // the index below.
        var rows = new byte[(width + 1) * height];
        for (var y = 0; y < height; y++)
        {
            // Each row starts with its filter byte: none, which suits palette indices best.
            rows[y * (width + 1)] = 0;
            for (var x = 0; x < width; x++)
            {
                var i = (y * width) + x;
                rows[(y * (width + 1)) + 1 + x] = lookup[Bucket(rgb[i * 3], rgb[(i * 3) + 1], rgb[(i * 3) + 2])];
            }
        }
        using var file = File.Create(path);
        file.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits an index and colour type 3, a palette picture. The last three bytes stay
        // zero: deflate, the standard filter set and no interlacing.
        header[8] = 8;
        header[9] = 3;
        Chunk(file, "IHDR", header);
        Chunk(file, "PLTE", [.. palette.SelectMany(static c => new[] { c.R, c.G, c.B })]);
        using var packed = new MemoryStream();
        // The inner block closes the compressor before the bytes are taken, because closing it
        // writes the last block and the checksum.
        using (var deflate = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            deflate.Write(rows);
        }
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
    }

    /// <summary>
    /// Packs the top five bits of each channel, red highest: (255, 128, 0) gives 31, 16 and 0, so
    /// bucket 31 * 1024 + 16 * 32 = 32256.
    /// </summary>
    private static int Bucket(byte r, byte g, byte b) => ((r >> (8 - Bits)) << (2 * Bits)) | ((g >> (8 - Bits)) << Bits) | (b >> (8 - Bits));

    /// <summary>
    /// Undoes Bucket up to the lost low bits by taking the middle of the eight values a level
    /// covers: level 31 gives 248 + 4 = 252.
    /// </summary>
    private static (int R, int G, int B) Centre(int bucket)
    {
        const int half = 1 << (8 - Bits - 1);
        return (((bucket >> (2 * Bits)) << (8 - Bits)) + half, (((bucket >> Bits) & (Levels - 1)) << (8 - Bits)) + half, ((bucket & (Levels - 1)) << (8 - Bits)) + half);
    }

    // Splits the used buckets, always the box with the most pixels spread widest, along its widest channel at the pixel median.
    private static List<(byte R, byte G, byte B)> MedianCut(int[] histogram)
    {
        var used = Enumerable.Range(0, histogram.Length).Where(b => histogram[b] > 0).ToList();
        var boxes = new List<List<int>> { used };
        while (boxes.Count < MaxColours)
        {
            // The score starts at zero and a box of two or more buckets always spreads by at least
            // one level, so no box is chosen only when each holds a single bucket. The palette
            // then stays below the limit.
            var (box, channel, score) = (-1, 0, 0L);
            for (var i = 0; i < boxes.Count; i++)
            {
                if (boxes[i].Count < 2)
                {
                    continue;
                }
                var (c, spread) = Widest(boxes[i]);
                var weight = boxes[i].Sum(b => (long)histogram[b]) * spread;
                if (weight > score)
                {
                    (box, channel, score) = (i, c, weight);
                }
            }
            if (box < 0)
            {
                break;
            }
            // A stable order by the channel, then by bucket, so the same picture always gets the same palette.
            var sorted = boxes[box].OrderBy(b => Channel(b, channel)).ThenBy(static b => b).ToList();
            var total = sorted.Sum(b => (long)histogram[b]);
            // Stopping one short of the end leaves at least one bucket for each half. Counts 5, 1,
            // 1 split after the first bucket (10 >= 7); counts 1, 1, 5 never reach half in the
            // loop and split after the second.
            var (split, run) = (1, 0L);
            for (var i = 0; i < sorted.Count - 1; i++)
            {
                run += histogram[sorted[i]];
                split = i + 1;
                if (run * 2 >= total)
                {
                    break;
                }
            }
            boxes[box] = sorted[..split];
            boxes.Add(sorted[split..]);
        }
        // A picture without pixels leaves the one starting box empty; dropping it keeps Mean from
        // dividing by zero.
        return [.. boxes.Where(static b => b.Count > 0).Select(b => Mean(b, histogram))];
    }

    /// <summary>
    /// Needs a box with at least one bucket, since Max and Min throw on an empty list. On a tie the
    /// earlier channel wins, red before green before blue.
    /// </summary>
    private static (int Channel, int Spread) Widest(List<int> box)
    {
        var best = (Channel: 0, Spread: -1);
        for (var c = 0; c < 3; c++)
        {
            var values = box.Select(b => Channel(b, c)).ToList();
            var spread = values.Max() - values.Min();
            if (spread > best.Spread)
            {
                best = (c, spread);
            }
        }
        return best;
    }

    private static int Channel(int bucket, int channel) => (bucket >> ((2 - channel) * Bits)) & (Levels - 1);

    /// <summary>
    /// Weights each bucket's centre by its pixel count, so a common shade pulls the entry towards
    /// itself.
    /// </summary>
    private static (byte R, byte G, byte B) Mean(List<int> box, int[] histogram)
    {
        double r = 0, g = 0, b = 0, n = 0;
        foreach (var bucket in box)
        {
            var (cr, cg, cb) = Centre(bucket);
            var w = histogram[bucket];
            (r, g, b, n) = (r + (cr * w), g + (cg * w), b + (cb * w), n + w);
        }
        return ((byte)Math.Clamp(Math.Round(r / n), 0, 255), (byte)Math.Clamp(Math.Round(g / n), 0, 255), (byte)Math.Clamp(Math.Round(b / n), 0, 255));
    }

    private static byte[] Nearest(int[] histogram, List<(byte R, byte G, byte B)> palette)
    {
        var lookup = new byte[histogram.Length];
        for (var bucket = 0; bucket < histogram.Length; bucket++)
        {
            // Unused buckets keep index 0, which no pixel reads, because the pixels looked up are
            // the ones that were counted.
            if (histogram[bucket] == 0)
            {
                continue;
            }
            var (r, g, b) = Centre(bucket);
            var (best, distance) = (0, int.MaxValue);
            for (var i = 0; i < palette.Count; i++)
            {
                var (dr, dg, db) = (palette[i].R - r, palette[i].G - g, palette[i].B - b);
                // Squared distance weighted by channel, so an error in green costs most and one in
                // blue least. On a tie the lower index stays.
                var d = (dr * dr * 3) + (dg * dg * 4) + (db * db * 2);
                if (d < distance)
                {
                    (best, distance) = (i, d);
                }
            }
            lookup[bucket] = (byte)best;
        }
        return lookup;
    }

    /// <summary>
    /// Lays out a chunk as PNG asks: big-endian length, type, data, checksum. The length counts the
    /// data alone, while the checksum covers type and data.
    /// </summary>
    private static void Chunk(Stream file, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        file.Write(number);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typeBytes, data));
        file.Write(number);
    }

    /// <summary>
    /// The CRC-32 that PNG uses, taken bit by bit from the low end, starting from all ones and
    /// inverted at the finish. The register runs on from type into data as if they were one array.
    /// </summary>
    private static uint Crc(byte[] type, byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var part in new[] { type, data })
        {
            foreach (var value in part)
            {
                crc ^= value;
                for (var k = 0; k < 8; k++)
                {
                    crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
                }
            }
        }
        return ~crc;
    }
}
