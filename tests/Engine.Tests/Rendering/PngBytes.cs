using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Tests.Rendering;

/// <summary>Encodes small RGBA pictures as PNG files (rows top first, as the format stores them), for reader tests.</summary>
internal static class PngBytes
{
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

    /// <summary>
    /// The file with each chunk passed through <paramref name="edit"/> (null drops it); the CRC is computed afresh
    /// unless <paramref name="keepOldCrc"/>, which leaves an edited chunk damaged.
    /// </summary>
    public static byte[] Rewrite(byte[] png, Func<string, byte[], byte[]?> edit, bool keepOldCrc = false)
    {
        var output = new MemoryStream();
        output.Write(png.AsSpan(0, 8));
        for (int at = 8; at + 12 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length).ToArray();
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            at += 12 + length;
            if (edit(type, data) is not { } kept) continue;
            Chunk(output, type, kept);
            if (keepOldCrc) BinaryPrimitives.WriteUInt32BigEndian(output.GetBuffer().AsSpan((int)output.Length - 4), crc);
        }
        return output.ToArray();
    }

    /// <summary>A chunk of any type, put before the end chunk (a text chunk, say).</summary>
    public static byte[] WithChunkBeforeEnd(byte[] png, string type, byte[] data, bool damaged = false)
    {
        var output = new MemoryStream();
        output.Write(png.AsSpan(0, png.Length - 12));
        Chunk(output, type, data);
        if (damaged) output.GetBuffer()[output.Length - 1] ^= 0xFF;
        output.Write(png.AsSpan(png.Length - 12));
        return output.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var buf = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(buf, data.Length);
        s.Write(buf);
        var body = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) body[i] = (byte)type[i];
        data.CopyTo(body, 4);
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(buf, PngChunks.Crc(body));
        s.Write(buf);
    }
}
