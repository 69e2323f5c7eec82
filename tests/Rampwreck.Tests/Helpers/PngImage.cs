/*
 * Decodes a PNG into a flat array of RGB bytes that tests can sample by pixel or by block. Read
 * checks the signature, walks the chunks for the size and the compressed data, inflates that data
 * and hands it to Unfilter, which rebuilds the rows in order from the top. The instance keeps
 * three bytes per pixel whatever the source had, so At and Block need not know about alpha.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Rampwreck.Tests;

/// <summary>
/// A PNG read back for pixel statistics: 8-bit RGB or RGBA, not interlaced (what the renderer writes). Coordinates
/// from the top-left corner; channels 0..1.
/// </summary>
internal sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private readonly byte[] rgb;

    private PngImage(int width, int height, byte[] rgb)
    {
        Width = width;
        Height = height;
        this.rgb = rgb;
    }

    public int Width { get; }

    public int Height { get; }

    public static PngImage Read(string path)
    {
        using var file = File.OpenRead(path);
        Span<byte> signature = stackalloc byte[8];
        file.ReadExactly(signature);
        if (!signature.SequenceEqual(Signature))
            throw new InvalidDataException($"{path} is not a PNG file.");

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        Span<byte> header = stackalloc byte[8];
        Span<byte> checksum = stackalloc byte[4];
        // A chunk is a big-endian length, a four-letter type, the data and four checksum bytes,
        // all of which must be consumed to reach the next header. Types not named below are
        // skipped. A file that ends before IEND makes ReadExactly throw.
        while (true)
        {
            file.ReadExactly(header);
            var length = BinaryPrimitives.ReadInt32BigEndian(header);
            var type = Encoding.ASCII.GetString(header[4..]);
            var data = new byte[length];
            file.ReadExactly(data);
            file.ReadExactly(checksum);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(4));
                var (bitDepth, colorType, interlace) = (data[8], data[9], data[12]);
                if (bitDepth != 8 || interlace != 0 || colorType is not (2 or 6))
                    throw new InvalidDataException($"{path}: only 8-bit RGB or RGBA without interlace is read (depth {bitDepth}, colour type {colorType}, interlace {interlace}).");
                // Colour type 6 is RGBA and 2 is RGB. The stride of a row depends on this count
                // even though alpha is dropped later.
                channels = colorType == 6 ? 4 : 3;
            }
            else if (type == "IDAT")
            {
                // One zlib stream may be split over several IDAT chunks at arbitrary points, so
                // the pieces are joined before inflating.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
        }

        compressed.Position = 0;
        using var inflated = new ZLibStream(compressed, CompressionMode.Decompress);
        return new PngImage(width, height, Unfilter(inflated, width, height, channels));
    }

    public Color At(int x, int y)
    {
        // x must be below Width: an x equal to Width would index the first pixel of the next row.
        var i = (y * Width + x) * 3;
        return new Color(rgb[i] / 255f, rgb[i + 1] / 255f, rgb[i + 2] / 255f);
    }

    /// <summary>The pixels of a block, row by row.</summary>
    public IEnumerable<Color> Block(int x, int y, int width, int height)
    {
        // The block is clipped to the picture, so x = -2 with width 5 yields columns 0 to 2, and a
        // block wholly outside yields nothing.
        for (var j = Math.Max(0, y); j < Math.Min(Height, y + height); j++)
        {
            for (var i = Math.Max(0, x); i < Math.Min(Width, x + width); i++)
                yield return At(i, j);
        }
    }

    /// <summary>Undoes the per-row filters (none, sub, up, average, Paeth) and drops any alpha.</summary>
    private static byte[] Unfilter(Stream stream, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros, which is what the format prescribes for the row above the first one.
        var previous = new byte[stride];
        var row = new byte[stride];
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            var filter = stream.ReadByte();
            stream.ReadExactly(row);
            for (var i = 0; i < stride; i++)
            {
                // Neighbours are the same channel one pixel away, hence the step of channels
                // bytes; left of the first pixel counts as 0. The row is decoded in place, so
                // row[i - channels] already holds its final value.
                int left = i >= channels ? row[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                row[i] = (byte)(row[i] + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}."),
                });
            }
            for (var x = 0; x < width; x++)
            {
                rgb[(y * width + x) * 3] = row[x * channels];
                rgb[(y * width + x) * 3 + 1] = row[x * channels + 1];
                rgb[(y * width + x) * 3 + 2] = row[x * channels + 2];
            }
            (previous, row) = (row, previous);
        }
        return rgb;
    }

    private static int Paeth(int left, int up, int upLeft)
    {
        // Picks the neighbour closest to left + up - upLeft, with ties going to left, then up. For
        // 10, 20 and 15 the estimate is 15 and the distances are 5, 5 and 0, so upLeft wins.
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        return toLeft <= toUp && toLeft <= toUpLeft ? left : toUp <= toUpLeft ? up : upLeft;
    }
}
