/*
 * Turns a screenshot file into a SmokeImage by walking its chunks, inflating the picture data and
 * undoing the row filters. Read takes size and channel count from IHDR, gathers the IDAT bytes and
 * hands the inflated result to Unfilter, which rebuilds each row from its neighbours with help
 * from Paeth. Unsupported formats, a missing header and short data end in InvalidDataException.
 * Checksums are skipped, not verified.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace LastPercent.Desktop.Tests;

/// <summary>Just enough of a PNG reader for screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
internal static class SmokePng
{
    private static readonly byte[] _signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static SmokeImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < _signature.Length || !bytes.AsSpan(0, _signature.Length).SequenceEqual(_signature))
        {
            throw new InvalidDataException($"'{path}' is not a PNG file.");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the data and a 4-byte checksum, hence 12 +
        // length: a 13-byte IHDR at offset 8 puts the next chunk at 33. A length running past the
        // file makes AsSpan throw.
        for (var at = _signature.Length; at + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            at += 12 + length;
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                var (bitDepth, colorType, interlace) = (data[8], data[9], data[12]);
                if (bitDepth != 8 || interlace != 0 || colorType is not (2 or 6))
                {
                    throw new InvalidDataException($"'{path}': only 8-bit, non-interlaced RGB or RGBA is read (depth {bitDepth}, colour type {colorType}, interlace {interlace}).");
                }

                channels = colorType == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks, so the pieces are joined
                // in file order before inflating.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
        }

        // Channels stays 0 until an IHDR has been accepted.
        if (channels == 0)
        {
            throw new InvalidDataException($"'{path}' has no header.");
        }

        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new SmokeImage(width, height, Unfilter(raw.GetBuffer().AsSpan(0, (int)raw.Length), width, height, channels), channels);
    }

    private static byte[] Unfilter(ReadOnlySpan<byte> raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Each row carries one filter byte before its pixels: 540 RGBA pixels take 2161 bytes, of
        // which 2160 are kept.
        if (raw.Length < height * (stride + 1))
        {
            throw new InvalidDataException("The picture data is shorter than its size says.");
        }

        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var line = raw.Slice((y * (stride + 1)) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The row above the first counts as all zeros.
            var above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // Neighbours are whole pixels away and already decoded, so rows must run top down
                // and bytes left to right.
                int left = x >= channels ? row[x - channels] : 0;
                int up = above[x];
                int upLeft = x >= channels ? above[x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown row filter {filter}."),
                };
                // The sum wraps modulo 256: 250 + 10 stores 4.
                row[x] = (byte)(line[x] + predicted);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20, 10 the
    /// estimate is 20, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
