/*
 * Builds a PNG in memory from a pixel callback, so that reader tests can state their pixels in
 * code. Encode lays out the rows, compresses them and passes header, data and end mark to Chunk,
 * which frames each with its length and a checksum from Crc. Crc depends on CrcTable, filled by
 * MakeTable when the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Rendering;

/// <summary>Encodes small RGBA pictures as PNG files (rows top first, as the format stores them), for reader tests.</summary>
internal static class PngBytes
{
    private static readonly uint[] CrcTable = MakeTable();

    public static byte[] Encode(int w, int h, Func<int, int, (byte R, byte G, byte B, byte A)> pixelAtTopLeft)
    {
        var raw = new MemoryStream();
        for (int y = 0; y < h; y++)
        {
            // Each row starts with a filter byte; 0 means its bytes are stored unfiltered.
            raw.WriteByte(0);
            for (int x = 0; x < w; x++)
            {
                var (r, g, b, a) = pixelAtTopLeft(x, y);
                raw.Write([r, g, b, a]);
            }
        }
        var packed = new MemoryStream();
        // Disposing the zlib stream writes its final bytes, so packed is complete only after this
        // block.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
            raw.WriteTo(z);

        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        // Eight bits per channel, then colour type 6 (RGBA); the last three bytes stay 0.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var buf = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(buf, data.Length);
        s.Write(buf);
        // The checksum covers type and data but not the length, so these two are joined first.
        var body = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) body[i] = (byte)type[i];
        data.CopyTo(body, 4);
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(buf, Crc(body));
        s.Write(buf);
    }

    private static uint Crc(byte[] data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
