/*
 * Turns marked-up text into plain text plus a list of styled runs. Parse scans once from left to
 * right, asks TryTag at each '<' whether a known tag starts there, and resolves colour values
 * through TryColor. Nothing is kept between calls: the caller owns the builder and the list, and
 * Parse empties both before it fills them.
 */
namespace Engine;

/// <summary>
/// The markup texts may carry: &lt;color=red&gt; or &lt;color=#RRGGBB(AA)&gt; … &lt;/color&gt;, &lt;b&gt; … &lt;/b&gt;,
/// &lt;i&gt; … &lt;/i&gt; and &lt;size=n&gt; … &lt;/size&gt; (size is accepted and ignored). Anything else that looks like a
/// tag stays as text. A colour name that is not known keeps the colour around it (the tag itself is still removed).
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Start and End index the stripped text, End exclusive. Color means something only when
    /// HasColor is true.
    /// </summary>
    internal readonly record struct Span(int Start, int End, Col Color, bool HasColor, bool Bold);

    /// <summary>Strips the markup into <paramref name="plain"/> and lists the styled spans; false when there was none.</summary>
    public static bool Parse(string text, System.Text.StringBuilder plain, List<Span> spans)
    {
        plain.Clear();
        spans.Clear();
        // With no '<' at all, plain stays empty and the caller must use text itself; a '<' that
        // starts no tag also ends in false, but with plain and spans filled.
        if (text.IndexOf('<') < 0) return false;
        var colors = new Stack<(Col c, bool has)>();
        Col color = default;
        bool hasColor = false;
        int bold = 0;
        bool any = false;
        int runStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out var kind, out var value))
            {
                // Closes the run under the old style before the tag changes it: "a<b>c</b>" gives
                // 0-1 normal and 1-2 bold. The length test avoids empty spans between adjacent
                // tags.
                if (plain.Length > runStart) spans.Add(new Span(runStart, plain.Length, color, hasColor, bold > 0));
                runStart = plain.Length;
                any = true;
                switch (kind)
                {
                    case Tag.Color:
                        // Pushed even when the name is unknown, so the matching end tag pops its
                        // own entry and not an outer colour.
                        colors.Push((color, hasColor));
                        if (TryColor(value, out var c)) { color = c; hasColor = true; }
                        break;
                    case Tag.EndColor:
                        if (colors.Count > 0) (color, hasColor) = colors.Pop();
                        break;
                    case Tag.Bold: bold++; break;
                    // Clamped so that a stray end tag cannot cancel a later bold tag.
                    case Tag.EndBold: bold = Math.Max(0, bold - 1); break;
                }
                // Lands on '>', which the loop's increment then steps over.
                i = end;
                continue;
            }
            plain.Append(text[i]);
        }
        // Tags left open style the text up to its end.
        if (plain.Length > runStart) spans.Add(new Span(runStart, plain.Length, color, hasColor, bold > 0));
        return any;
    }

    private enum Tag { Color, EndColor, Bold, EndBold, Other }

    /// <summary>
    /// Matches case-sensitively up to the nearest '&gt;'. On false the caller keeps the '&lt;' as
    /// text and scans on from the next character.
    /// </summary>
    private static bool TryTag(string s, int at, out int end, out Tag kind, out string value)
    {
        end = s.IndexOf('>', at + 1);
        kind = Tag.Other;
        value = "";
        if (end < 0) return false;
        var body = s.AsSpan(at + 1, end - at - 1);
        if (body.SequenceEqual("b")) { kind = Tag.Bold; return true; }
        if (body.SequenceEqual("/b")) { kind = Tag.EndBold; return true; }
        if (body.SequenceEqual("i") || body.SequenceEqual("/i") || body.SequenceEqual("/size")) return true;
        if (body.SequenceEqual("/color")) { kind = Tag.EndColor; return true; }
        // Kind stays Other, which Parse's switch ignores, so the tag is only removed.
        if (body.StartsWith("size=")) return int.TryParse(body[5..], out _);
        if (body.StartsWith("color="))
        {
            value = body[6..].Trim().Trim('"').ToString();
            if (value.Length == 0) return false;
            kind = Tag.Color;
            return true;
        }
        return false;
    }

    public static bool TryColor(string v, out Col c)
    {
        c = default;
        if (v.StartsWith('#'))
        {
            var hex = v.AsSpan(1);
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out uint n)) return false;
            // Six digits get full alpha: FF8000 becomes FF8000FF, giving 1, 0.502, 0, 1.
            if (hex.Length == 6) n = (n << 8) | 0xFF;
            c = new Col((n >> 24 & 0xFF) / 255f, (n >> 16 & 0xFF) / 255f, (n >> 8 & 0xFF) / 255f, (n & 0xFF) / 255f);
            return true;
        }
        // Lowered with the invariant culture, so "Red" matches under any system language.
        switch (v.ToLowerInvariant())
        {
            case "white": c = new Col(1, 1, 1, 1); return true;
            case "black": c = new Col(0, 0, 0, 1); return true;
            case "red": c = new Col(1, 0, 0, 1); return true;
            case "green": c = new Col(0, 0.5f, 0, 1); return true;
            case "lime": c = new Col(0, 1, 0, 1); return true;
            case "blue": c = new Col(0, 0, 1, 1); return true;
            case "yellow": c = new Col(1, 1, 0, 1); return true;
            case "cyan": case "aqua": c = new Col(0, 1, 1, 1); return true;
            case "magenta": case "fuchsia": c = new Col(1, 0, 1, 1); return true;
            case "grey": case "gray": c = new Col(0.5f, 0.5f, 0.5f, 1); return true;
            case "orange": c = new Col(1, 0.65f, 0, 1); return true;
            case "purple": c = new Col(0.5f, 0, 0.5f, 1); return true;
            case "brown": c = new Col(0.65f, 0.16f, 0.16f, 1); return true;
            default: return false;
        }
    }
}
