using System.Globalization;

namespace Game;

// Text forms of vectors and colours as the store keeps them: "(x, y, z)" and "RGBA(r, g, b, a)".
// Numbers are written and read in the invariant culture so a store moves between machines intact.
public static partial class ExtensionTypeCast
{
    /// <summary>
    /// The comma separates components, so a culture that writes 1,5 for one and a half would split
    /// one number into two pieces.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The vector as the store writes it: "(x, y)", invariant culture.</summary>
    public static string Str(this V2 a) => $"({FloatText(a.x)}, {FloatText(a.y)})";
    /// <summary>The vector as the store writes it: "(x, y)".</summary>
    public static string Str(this V2I a) => $"({IntText(a.x)}, {IntText(a.y)})";
    /// <summary>The vector as the store writes it: "(x, y, z)", invariant culture.</summary>
    public static string Str(this V3 a) => $"({FloatText(a.x)}, {FloatText(a.y)}, {FloatText(a.z)})";
    /// <summary>The vector as the store writes it: "(x, y, z)".</summary>
    public static string Str(this V3I a) => $"({IntText(a.x)}, {IntText(a.y)}, {IntText(a.z)})";
    /// <summary>The vector as the store writes it: "(x, y, z, w)", invariant culture.</summary>
    public static string Str(this V4 a) => $"({FloatText(a.x)}, {FloatText(a.y)}, {FloatText(a.z)}, {FloatText(a.w)})";
    /// <summary>The colour as the store writes it: "RGBA(r, g, b, a)" with three decimals.</summary>
    public static string Str(this Col a) =>
        string.Format(Inv, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", a.r, a.g, a.b, a.a);

    /// <summary>Parses a vector text; throws <see cref="FormatException"/> when a piece is not a number.</summary>
    public static V2 V2(this string a) => TryV2(a, out var v) ? v : throw BadText(a, "V2");
    /// <summary>Parses "(x, y)" into whole numbers; throws <see cref="FormatException"/> on a bad piece.</summary>
    public static V2I V2I(this string a) => TryV2I(a, out var v) ? v : throw BadText(a, "V2I");
    /// <summary>Parses "(x, y, z)"; throws <see cref="FormatException"/> on a bad piece.</summary>
    public static V3 V3(this string a) => TryV3(a, out var v) ? v : throw BadText(a, "V3");
    /// <summary>Parses "(x, y, z)" into whole numbers; throws <see cref="FormatException"/> on a bad piece.</summary>
    public static V3I V3I(this string a) => TryV3I(a, out var v) ? v : throw BadText(a, "V3I");
    /// <summary>Parses "(x, y, z, w)"; throws <see cref="FormatException"/> on a bad piece.</summary>
    public static V4 V4(this string a) => TryV4(a, out var v) ? v : throw BadText(a, "V4");
    /// <summary>Parses "RGBA(r, g, b, a)"; throws <see cref="FormatException"/> on a bad piece.</summary>
    public static Col Col(this string a) => TryCol(a, out var v) ? v : throw BadText(a, "Col");

    /// <summary>Parses "(x, y)"; false (and a zero vector) when the text is missing or a piece is not a number. Missing pieces are 0.</summary>
    public static bool TryV2(string? a, out V2 v)
    {
        bool ok = TryFloats(VectorBody(a), 2, out var c);
        v = new Toolkit.V2(c.x, c.y);
        return ok;
    }

    /// <summary>Parses "(x, y)" into whole numbers; false when the text is missing or a piece is not a whole number. Missing pieces are 0.</summary>
    public static bool TryV2I(string? a, out V2I v)
    {
        // Whole numbers only: a piece such as "1.5" fails the parse instead of being truncated.
        bool ok = TryInts(VectorBody(a), 2, out var c);
        v = new Toolkit.V2I(c.x, c.y);
        return ok;
    }

    /// <summary>Parses "(x, y, z)"; false when the text is missing or a piece is not a number. Missing pieces are 0.</summary>
    public static bool TryV3(string? a, out V3 v)
    {
        bool ok = TryFloats(VectorBody(a), 3, out var c);
        v = new Toolkit.V3(c.x, c.y, c.z);
        return ok;
    }

    /// <summary>Parses "(x, y, z)" into whole numbers; false when the text is missing or a piece is not a whole number. Missing pieces are 0.</summary>
    public static bool TryV3I(string? a, out V3I v)
    {
        bool ok = TryInts(VectorBody(a), 3, out var c);
        v = new Toolkit.V3I(c.x, c.y, c.z);
        return ok;
    }

    /// <summary>Parses "(x, y, z, w)"; false when the text is missing or a piece is not a number. Missing pieces are 0.</summary>
    public static bool TryV4(string? a, out V4 v) => TryFloats(VectorBody(a), 4, out v);

    /// <summary>Parses "RGBA(r, g, b, a)"; false when the text is missing or a piece is not a number.</summary>
    public static bool TryCol(string? a, out Col v)
    {
        string? body = a;
        // The five characters of "RGBA(" and the closing parenthesis are cut together; bare "1, 0,
        // 0, 1" is read too, but "(1, 0, 0, 1)" fails at its first piece.
        if (a is not null && a.StartsWith("RGBA(", StringComparison.Ordinal) && a.EndsWith(')'))
            body = a[5..^1];
        // A missing alpha becomes 0 here, whereas hex text without alpha is opaque.
        bool ok = TryFloats(body, 4, out var c);
        v = new Toolkit.Col(c.x, c.y, c.z, c.w);
        return ok;
    }

    /// <summary>The text as a decimal int, or 0.</summary>
    public static int I(this string a) =>
        int.TryParse(a, NumberStyles.Integer, Inv, out int v) ? v : 0;

    /// <summary>The text as a decimal float (exponent forms too), or 0.</summary>
    public static float F(this string a) =>
        float.TryParse(a, NumberStyles.Float, Inv, out float v) ? v : 0f;

    /// <summary>Upper-case hexadecimal, RRGGBB(AA), each channel clamped and rounded to a byte.</summary>
    public static string HexStr(this Col a, bool isA = true, bool isSharp = true)
    {
        string s = $"{Byte(a.r):X2}{Byte(a.g):X2}{Byte(a.b):X2}";
        if (isA) s += $"{Byte(a.a):X2}";
        return isSharp ? "#" + s : s;
    }

    /// <summary>The colour of a hex text ("#RRGGBB", "RRGGBBAA", …); (0, 0, 0, 0) when it is none.</summary>
    public static Col HexCol(this string? a)
    {
        // Upper case serves the pattern match only; the digits are later parsed in either case.
        if (a is null || !Rgx.IsMatch(a.ToUpperInvariant(), Rgx.HexColor)) return default;
        // TryHtmlColor drops the first character unseen, so the sharp must be there.
        string s = a.StartsWith('#') ? a : "#" + a;
        return TryHtmlColor(s, out var c) ? c : default;
    }

    private static bool TryHtmlColor(string s, out Col c)
    {
        c = default;
        string h = s[1..];
        // Three or four digits mean one per channel, six or eight mean two; other lengths are
        // refused.
        int digits = h.Length is 3 or 4 ? 1 : h.Length is 6 or 8 ? 2 : 0;
        if (digits == 0) return false;
        Span<float> ch = [0, 0, 0, 1];
        for (int i = 0; i < h.Length / digits; i++)
        {
            if (!int.TryParse(h.AsSpan(i * digits, digits), NumberStyles.AllowHexSpecifier, Inv, out int v)) return false;
            // Multiplying by 17 doubles a single digit: in "#F80" the 8 becomes 136, which is hex
            // 88.
            ch[i] = (digits == 1 ? v * 17 : v) / 255f;
        }
        c = new Toolkit.Col(ch[0], ch[1], ch[2], ch[3]);
        return true;
    }

    /// <summary>
    /// Halves round up: 0.5 gives 127.5, then 128, written as 80 in hex.
    /// </summary>
    private static int Byte(float f) => (int)MathF.Round(Math.Clamp(f, 0f, 1f) * 255f, MidpointRounding.AwayFromZero);

    private static string FloatText(float f) => NumText.General(f);

    private static string IntText(int i) => NumText.Int(i);

    /// <summary>
    /// Only a matching pair is stripped. Other text passes unchanged, so "1, 2" still parses while
    /// "(1, 2" fails as a number. The length check keeps the indexing valid on empty text.
    /// </summary>
    private static string? VectorBody(string? s) =>
        s is not null && s.Length >= 2 && s[0] == '(' && s[^1] == ')' ? s[1..^1] : s;

    // Pieces are split on every comma; missing components are 0 and extra pieces are ignored.
    private static bool TryFloats(string? body, int n, out V4 v)
    {
        v = default;
        if (body is null) return false;
        Span<float> c = [0, 0, 0, 0];
        var pieces = body.Split(',');
        for (int i = 0; i < n && i < pieces.Length; i++)
            if (!float.TryParse(pieces[i], NumberStyles.Float, Inv, out c[i])) return false;
        // Assigned only after each piece has parsed, so a failure leaves zeros rather than a
        // half-read vector; "(1, x)" yields (0, 0).
        v = new Toolkit.V4(c[0], c[1], c[2], c[3]);
        return true;
    }

    private static bool TryInts(string? body, int n, out V3I v)
    {
        v = default;
        if (body is null) return false;
        // Three slots, so n must not exceed 3.
        Span<int> c = [0, 0, 0];
        var pieces = body.Split(',');
        for (int i = 0; i < n && i < pieces.Length; i++)
            if (!int.TryParse(pieces[i], NumberStyles.Integer, Inv, out c[i])) return false;
        v = new Toolkit.V3I(c[0], c[1], c[2]);
        return true;
    }

    private static FormatException BadText(string? a, string kind) => new($"'{a}' is not a {kind} text");
}
