using System.Text;

namespace Housekeeping;

public static partial class IO
{
    private const int GlyphWidth = 6;

    /// <summary>
    /// <paramref name="str"/> drawn in the block font as comment lines, each begun by a line break, a tab and "// ":
    /// four rows per text line, five when a letter with a mark above it (Ё, Й, ё, й) is in the text. A tab moves on
    /// to the next multiple of <paramref name="tabSize"/> columns (one column when the size is below 1); characters
    /// outside the set are left out.
    /// </summary>
    public static string GetComment(string str, int tabSize = 4)
    {
        if (string.IsNullOrEmpty(str)) return "";
        int firstRow = str.AsSpan().IndexOfAny("ЁЙёй") >= 0 ? 0 : 1;
        var sb = new StringBuilder();
        foreach (var raw in str.Split('\n'))
        {
            var line = raw.TrimEnd('\r');
            for (int row = firstRow; row < charDataArr.Length; row++)
            {
                var glyphs = charDataArr[row];
                sb.Append("\n\t// ");
                int col = 0;
                foreach (char c in line)
                {
                    if (c == '\t')
                    {
                        int next = tabSize < 1 ? col + 1 : (col / tabSize + 1) * tabSize;
                        for (; col < next; col++) sb.Append(' ', GlyphWidth);
                        continue;
                    }
                    int i = charDataStr.IndexOf(c);
                    if (i < 0) continue;
                    sb.Append(glyphs, i * GlyphWidth, GlyphWidth);
                    col++;
                }
            }
        }
        return sb.ToString();
    }
}
