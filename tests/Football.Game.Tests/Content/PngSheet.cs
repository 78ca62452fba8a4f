/*
 * Collects textures on an RGBA canvas in memory and encodes it as a PNG without an image library.
 * Put blends textures onto _pixels in call order, so later ones cover earlier ones, and Write
 * saves what is there at that moment. Write packs the rows into a zlib stream and passes each
 * block to Chunk, which frames it with length and checksum.
 */
using System.IO.Compression;
using Football.Engine;

namespace Football.Game.Tests.Content;

/// <summary>A picture to look at: textures laid out on a sheet, written as a PNG.</summary>
internal sealed class PngSheet(int width, int height, Color background)
{
    private readonly Color32[] _pixels = Enumerable.Repeat((Color32)background, width * height).ToArray();

    public int Width => width;
    public int Height => height;

    /// <summary>Puts a texture with its top-left corner at (x, y) (y down), blended over the sheet by its alpha, scaled by a whole factor.</summary>
    public void Put(Texture2D t, int x, int y, int scale = 1)
    {
        for (int ty = 0; ty < t.height * scale; ty++)
        for (int tx = 0; tx < t.width * scale; tx++)
        {
            int sx = x + tx, sy = y + ty;
            // A negative position becomes a huge uint, so one comparison per axis drops texels
            // beyond either edge.
            if ((uint)sx >= (uint)width || (uint)sy >= (uint)height) continue;
            // Texture rows run from the bottom up; the sheet's from the top down.
            var src = t.Pixels[(t.height - 1 - ty / scale) * t.width + tx / scale];
            ref var dst = ref _pixels[sy * width + sx];
            float a = src.a / 255f;
            dst = new Color32((byte)(src.r * a + dst.r * (1 - a)), (byte)(src.g * a + dst.g * (1 - a)), (byte)(src.b * a + dst.b * (1 - a)), 255);
        }
    }

    public void Write(string path)
    {
        using var file = File.Create(path);
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BigEndian(header, 0, width);
        BigEndian(header, 4, height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        Chunk(file, "IHDR", header);
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Byte 0 of each row is PNG's filter type and stays 0, meaning unfiltered; pixels
            // start at byte 1.
            var row = new byte[1 + width * 4];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    var p = _pixels[y * width + x];
                    row[1 + x * 4] = p.r; row[2 + x * 4] = p.g; row[3 + x * 4] = p.b; row[4 + x * 4] = p.a;
                }
                z.Write(row);
            }
        }
        // Read only after the ZLibStream is disposed, which writes the end of the compressed data;
        // leaveOpen keeps raw usable.
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", []);
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        // The length counts the data alone, while the checksum below covers the type and the data.
        var len = new byte[4];
        BigEndian(len, 0, data.Length);
        s.Write(len);
        var body = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        s.Write(body);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc(body));
        s.Write(crc);
    }

    private static uint Crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            c ^= b;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return c ^ 0xFFFFFFFF;
    }

    private static void BigEndian(byte[] b, int at, int v)
    {
        // Highest byte first, as PNG requires: 256 becomes 0, 0, 1, 0.
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }
}
