using System.Buffers.Binary;

namespace Engine;

/// <summary>
/// Walks a PNG file's chunks before anything is decoded: the picture's size comes from its header, a cut-off file
/// is said to be cut off (and where), and a critical chunk (header, palette, image data, end) whose CRC does not
/// match is refused, as the format asks; the decoder alone would read the damaged data as if whole.
/// </summary>
public static class PngChunks
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeTable();

    /// <summary>True when <paramref name="bytes"/> start like a PNG file.</summary>
    public static bool IsPng(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Signature);

    /// <summary>
    /// Checks the chunks of a PNG file; false with the reason (a sentence fragment such as "it is cut short …")
    /// when it is damaged. <paramref name="width"/> and <paramref name="height"/> receive the header's size.
    /// </summary>
    public static bool Check(ReadOnlySpan<byte> bytes, out int width, out int height, out string reason)
    {
        width = height = 0;
        if (!IsPng(bytes))
        {
            reason = "it is not a PNG file";
            return false;
        }
        int at = Signature.Length;
        bool first = true;
        while (true)
        {
            if (bytes.Length - at < 12)
            {
                reason = $"it is cut short: it ends after {bytes.Length} bytes, before its end chunk (IEND)";
                return false;
            }
            uint length = BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]);
            var type = bytes.Slice(at + 4, 4);
            string name = TypeName(type);
            if (length > int.MaxValue || bytes.Length - at - 12 < (long)length)
            {
                reason = $"it is cut short: its {name} chunk at byte {at} holds {length} bytes, and the file ends after {bytes.Length}";
                return false;
            }
            var body = bytes.Slice(at + 4, 4 + (int)length);
            uint stored = BinaryPrimitives.ReadUInt32BigEndian(bytes[(at + 8 + (int)length)..]);
            // Critical chunks have an upper-case first letter; a damaged ancillary one (text, gamma) is ignored.
            bool critical = (type[0] & 0x20) == 0;
            if (critical && Crc(body) != stored)
            {
                reason = $"its {name} chunk at byte {at} is damaged (its CRC does not match)";
                return false;
            }
            if (first)
            {
                if (name != "IHDR" || length != 13)
                {
                    reason = "it does not start with its header chunk (IHDR)";
                    return false;
                }
                width = BinaryPrimitives.ReadInt32BigEndian(bytes[(at + 8)..]);
                height = BinaryPrimitives.ReadInt32BigEndian(bytes[(at + 12)..]);
                first = false;
            }
            if (name == "IEND")
            {
                reason = "";
                return true;
            }
            at += 12 + (int)length;
        }
    }

    private static string TypeName(ReadOnlySpan<byte> type)
    {
        Span<char> c = stackalloc char[4];
        for (int i = 0; i < 4; i++)
            c[i] = type[i] is >= (byte)'A' and <= (byte)'z' ? (char)type[i] : '?';
        return new string(c);
    }

    /// <summary>The CRC-32 of PNG chunks (and of zlib's gzip cousin).</summary>
    public static uint Crc(ReadOnlySpan<byte> data)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte b in data)
            c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFF;
    }

    private static uint[] MakeTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
