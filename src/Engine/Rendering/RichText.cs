/*
 * Turns marked-up text into plain characters plus styled spans whose positions index the plain
 * text, not the source. Parse makes one left-to-right pass: TryTag decides whether a '<' begins a
 * known tag, TryColor resolves a colour value, and each accepted tag ends the current run and sets
 * the style of the next. Nothing is kept between calls; results go into the caller's buffers,
 * which Parse empties first.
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
    /// End is exclusive: "a&amp;lt;b&amp;gt;bc&amp;lt;/b&amp;gt;" gives plain "abc" with spans 0–1
    /// normal and 1–3 bold.
    /// </summary>
    internal readonly record struct Span(int Start, int End, Col Color, bool HasColor, bool Bold);

    /// <summary>
    /// Strips the markup into <paramref name="plain"/> and lists the styled spans; false when there was none.
    /// <paramref name="colors"/> is the caller's scratch for nested colours, so parsing allocates nothing.
    /// </summary>
    public static bool Parse(string text, System.Text.StringBuilder plain, List<Span> spans, Stack<(Col c, bool has)> colors)
    {
        plain.Clear();
        spans.Clear();
        colors.Clear();
        // Here plain stays empty, so the caller must use text itself. With a '<' but no valid tag
        // the result is also false, yet plain holds the whole text.
        if (text.IndexOf('<') < 0) return false;
        Col color = default;
        bool hasColor = false;
        int bold = 0;
        bool any = false;
        int runStart = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out var kind, out var value))
            {
                // The run is recorded with the old style, before the tag changes it; adjacent tags
                // leave no empty span.
                if (plain.Length > runStart) spans.Add(new Span(runStart, plain.Length, color, hasColor, bold > 0));
                runStart = plain.Length;
                any = true;
                switch (kind)
                {
                    case Tag.Color:
                        // Pushed even when the colour is unknown, so the matching end tag pops its
                        // own entry and not an outer one.
                        colors.Push((color, hasColor));
                        if (TryColor(value, out var c)) { color = c; hasColor = true; }
                        break;
                    case Tag.EndColor:
                        if (colors.Count > 0) (color, hasColor) = colors.Pop();
                        break;
                    // A depth, not a flag: nested bold ends only at the outermost end tag, and a
                    // stray end tag cannot take it below zero.
                    case Tag.Bold: bold++; break;
                    case Tag.EndBold: bold = Math.Max(0, bold - 1); break;
                }
                // Lands on the '>', which the loop's own increment then passes.
                i = end;
                continue;
            }
            plain.Append(text[i]);
        }
        if (plain.Length > runStart) spans.Add(new Span(runStart, plain.Length, color, hasColor, bold > 0));
        return any;
    }

    private enum Tag { Color, EndColor, Bold, EndBold, Other }

    /// <summary>
    /// Matching is exact and case-sensitive. On false, Parse keeps the '&lt;' as text and resumes
    /// at the next character, so a real tag further on is still found.
    /// </summary>
    private static bool TryTag(string s, int at, out int end, out Tag kind, out ReadOnlySpan<char> value)
    {
        end = s.IndexOf('>', at + 1);
        kind = Tag.Other;
        value = default;
        if (end < 0) return false;
        var body = s.AsSpan(at + 1, end - at - 1);
        if (body.SequenceEqual("b")) { kind = Tag.Bold; return true; }
        if (body.SequenceEqual("/b")) { kind = Tag.EndBold; return true; }
        if (body.SequenceEqual("i") || body.SequenceEqual("/i") || body.SequenceEqual("/size")) return true;
        if (body.SequenceEqual("/color")) { kind = Tag.EndColor; return true; }
        // Only a whole number counts: "size=1.5" stays as text.
        if (body.StartsWith("size=")) return int.TryParse(body[5..], out _);
        if (body.StartsWith("color="))
        {
            value = body[6..].Trim().Trim('"');
            if (value.Length == 0) return false;
            kind = Tag.Color;
            return true;
        }
        return false;
    }

    public static bool TryColor(ReadOnlySpan<char> v, out Col c)
    {
        c = default;
        if (v.StartsWith('#'))
        {
            var hex = v[1..];
            if ((hex.Length != 6 && hex.Length != 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out uint n)) return false;
            // Six digits get full alpha: FF8000 becomes FF8000FF, giving 1, 0.502, 0, 1.
            if (hex.Length == 6) n = (n << 8) | 0xFF;
            c = new Col((n >> 24 & 0xFF) / 255f, (n >> 16 & 0xFF) / 255f, (n >> 8 & 0xFF) / 255f, (n & 0xFF) / 255f);
            return true;
        }
        foreach (var (name, col) in Named)
            if (v.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                c = col;
                return true;
            }
        return false;
    }

    /// <summary>
    /// Searched in order, ignoring case.
    /// </summary>
    private static readonly (string Name, Col Color)[] Named =
    [
        ("white", new Col(1, 1, 1, 1)),
        ("black", new Col(0, 0, 0, 1)),
        ("red", new Col(1, 0, 0, 1)),
        ("green", new Col(0, 0.5f, 0, 1)),
        ("lime", new Col(0, 1, 0, 1)),
        ("blue", new Col(0, 0, 1, 1)),
        ("yellow", new Col(1, 1, 0, 1)),
        ("cyan", new Col(0, 1, 1, 1)),
        ("aqua", new Col(0, 1, 1, 1)),
        ("magenta", new Col(1, 0, 1, 1)),
        ("fuchsia", new Col(1, 0, 1, 1)),
        ("grey", new Col(0.5f, 0.5f, 0.5f, 1)),
        ("gray", new Col(0.5f, 0.5f, 0.5f, 1)),
        ("orange", new Col(1, 0.65f, 0, 1)),
        ("purple", new Col(0.5f, 0, 0.5f, 1)),
        ("brown", new Col(0.65f, 0.16f, 0.16f, 1)),
    ];
}
