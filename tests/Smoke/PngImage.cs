/*
 * Decodes a PNG file into rows of bytes that can be read as Rgb values. Read loads the file and
 * Decode walks its chunks, taking the size and format from the header and collecting the
 * compressed data. That data is inflated, and Unfilter turns it into plain pixels. The indexer and
 * Pixels then read from the finished array. Unsupported formats end in an InvalidDataException
 * that names the file.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Smoke;

/// <summary>
/// Reads the game's screenshots without a GPU or an imaging library: 8-bit RGB and RGBA,
/// not interlaced, which is what the game's screenshot writer produces.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>
    /// Rows run from top to bottom without padding or filter bytes, with _channels bytes (3 or 4)
    /// per pixel.
    /// </summary>
    private readonly byte[] _pixels;
    private readonly int _channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        _channels = channels;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public Rgb this[int x, int y]
    {
        get
        {
            // In an RGBA image 10 pixels wide, pixel (3, 2) starts at (2 * 10 + 3) * 4 = 92. A
            // fourth byte, alpha, is left out of the result.
            var i = (y * Width + x) * _channels;
            return new Rgb(_pixels[i], _pixels[i + 1], _pixels[i + 2]);
        }
    }

    public IEnumerable<Rgb> Pixels()
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                yield return this[x, y];
            }
        }
    }

    public static PngImage Read(string path) => Decode(File.ReadAllBytes(path), path);

    private static PngImage Decode(byte[] file, string name)
    {
        // The length is tested first because slicing a shorter file would throw a less helpful
        // exception.
        if (file.Length < Signature.Length || !file.AsSpan(0, Signature.Length).SequenceEqual(Signature))
        {
            throw new InvalidDataException($"{name} is not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var offset = Signature.Length;
        // A chunk's length and type take 8 bytes, so fewer remaining bytes cannot start another
        // chunk.
        while (offset + 8 <= file.Length)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset));
            var type = Encoding.ASCII.GetString(file, offset + 4, 4);
            var data = file.AsSpan(offset + 8, length);
            // The stored length counts the data alone. A header chunk with 13 data bytes moves the
            // offset from 8 to 33.
            offset += 12 + length; // length, type, data, CRC
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                // Width and height fill bytes 0 to 7 of the header, which puts the bit depth at 8,
                // the colour type at 9 and interlacing at 12.
                channels = ChannelsOf(name, bitDepth: data[8], colourType: data[9], interlace: data[12]);
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are pieces of one zlib stream and may be cut anywhere, so they
                // are joined before inflating.
                compressed.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }
        }

        // ChannelsOf returns 3 or 4 or throws, so 0 here means that no header was read.
        if (channels == 0)
        {
            throw new InvalidDataException($"{name} has no header chunk");
        }

        // Writing left the position at the end; without this rewind the decompressor would find
        // nothing to read.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            zlib.CopyTo(inflated);
        }

        return new PngImage(width, height, channels, Unfilter(inflated.ToArray(), width, height, channels, name));
    }

    private static int ChannelsOf(string name, byte bitDepth, byte colourType, byte interlace)
    {
        // Colour type 2 is RGB and 6 is RGBA; the byte arithmetic in Unfilter relies on 8 bits per
        // channel.
        if (bitDepth != 8 || interlace != 0 || colourType is not (2 or 6))
        {
            throw new InvalidDataException(
                $"{name}: only 8-bit RGB or RGBA without interlacing is read (bit depth {bitDepth}, colour type {colourType}, interlace {interlace})");
        }

        return colourType == 6 ? 4 : 3;
    }

    /// <summary>Undoes the per-row prediction: each row starts with a byte naming its filter.</summary>
    private static byte[] Unfilter(byte[] rows, int width, int height, int bpp, string name)
    {
        var stride = width * bpp;
        // Each row has one filter byte in front, so a 2x2 RGB image needs 2 * (6 + 1) = 14 bytes.
        if (rows.Length != height * (stride + 1))
        {
            throw new InvalidDataException($"{name}: {rows.Length} bytes of pixel data for a {width}x{height} image");
        }

        var pixels = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = rows[y * (stride + 1)];
            var source = rows.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // Prediction uses the restored row above, not the filtered one, so rows must be
            // processed from the top. The first row is given zeros.
            ReadOnlySpan<byte> above = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // The same channel of the previous pixel lies bpp bytes back. It is read from the
                // restored row, so bytes must be processed from left to right.
                int left = i >= bpp ? row[i - bpp] : 0;
                int up = above[i];
                int upLeft = i >= bpp ? above[i - bpp] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"{name}: unknown filter type {filter} in row {y}"),
                };
                // The cast keeps the low 8 bits, as the filters require: 250 + 10 gives 4.
                row[i] = (byte)(source[i] + predicted);
            }
        }

        return pixels;
    }

    private static int Paeth(int left, int up, int upLeft)
    {
        // With left 10, up 20 and upLeft 12 the estimate is 18. The distances are 8, 2 and 6, so
        // up is chosen.
        var estimate = left + up - upLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpLeft = Math.Abs(estimate - upLeft);
        // The format fixes the order for ties as left, up, upLeft; another order would restore
        // wrong bytes.
        if (toLeft <= toUp && toLeft <= toUpLeft)
        {
            return left;
        }

        return toUp <= toUpLeft ? up : upLeft;
    }
}
