namespace Engine;

/// <summary>
/// A text broken into lines with one font and size: hard breaks at "\n", and, when a wrap width is given, soft
/// breaks between words (a word wider than the line is cut between characters). Lines are aligned inside a box
/// of the given size. Reused by the text components: <see cref="Update"/> re-lays out only when an input changed,
/// so an unchanged text costs nothing per frame.
/// </summary>
public sealed class TextLayout
{
    // Sized for the usual label up front, so a layout laid out again and again allocates nothing.
    private readonly List<TextLine> _lines = new(4);
    private readonly List<TextRun> _runs = new(4);
    private readonly List<RichText.Span> _spans = new(4);
    private readonly Stack<(Col, bool)> _colors = new(4);
    private readonly System.Text.StringBuilder _plain = new(64);
    private char[] _plainChars = new char[64];
    private bool _rich, _hasMarkup;
    private string? _text;
    private Font? _font;
    private float _size, _wrapWidth, _boxWidth, _boxHeight, _lineSpacing;
    private TextAnchor _anchor;
    private bool _truncate;

    public IReadOnlyList<TextLine> Lines => _lines;
    /// <summary>Styled pieces of rich text lines (empty for plain text); see <see cref="TextLine.RunStart"/>.</summary>
    public IReadOnlyList<TextRun> Runs => _runs;
    /// <summary>The text carried markup, so lines should be drawn by their runs.</summary>
    public bool HasMarkup => _hasMarkup;
    /// <summary>Width of the widest line, and height from the top of the first line box to the bottom of the last.</summary>
    public V2 Size { get; private set; }
    public Font Font => _font ?? Font.Default;
    public float FontSize => _size;
    public float LineHeight => Font.LineHeight(_size) * _lineSpacing;
    /// <summary>Baseline of a line below its box top.</summary>
    public float Ascent => Font.Ascent(_size);

    /// <summary>
    /// Lays <paramref name="text"/> out in a box of <paramref name="box"/> size; <paramref name="wrap"/> breaks lines
    /// at the box width, <paramref name="truncate"/> drops lines that do not fit the box height, <paramref name="richText"/>
    /// reads colour and bold markup (see <see cref="RichText"/>) instead of showing it.
    /// </summary>
    public bool Update(string? text, Font? font, float size, V2 box, TextAnchor anchor, bool wrap, bool truncate = false, float lineSpacing = 1f,
        bool richText = false)
    {
        text ??= "";
        font ??= Font.Default;
        float wrapWidth = wrap ? MathF.Max(0, box.x) : float.PositiveInfinity;
        if (ReferenceEquals(text, _text) && font == _font && size == _size && wrapWidth == _wrapWidth && box.x == _boxWidth
            && box.y == _boxHeight && anchor == _anchor && truncate == _truncate && lineSpacing == _lineSpacing && richText == _rich)
            return false;
        _rich = richText;
        _text = text;
        _font = font;
        _size = size;
        _wrapWidth = wrapWidth;
        _boxWidth = box.x;
        _boxHeight = box.y;
        _anchor = anchor;
        _truncate = truncate;
        _lineSpacing = lineSpacing;
        Build();
        return true;
    }

    private void Build()
    {
        _lines.Clear();
        _runs.Clear();
        var font = Font;
        _hasMarkup = _rich && RichText.Parse(_text!, _plain, _spans, _colors);
        string text = _hasMarkup ? PlainText() : _text!;
        float lineHeight = LineHeight;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] != '\n') continue;
            int end = i > start && text[i - 1] == '\r' ? i - 1 : i;
            BreakParagraph(text, start, end, font);
            start = i + 1;
        }

        int count = _lines.Count;
        if (_truncate && lineHeight > 0)
        {
            int fit = Math.Max(1, (int)MathF.Floor((_boxHeight + 0.01f - _size) / lineHeight) + 1);
            if (count > fit) _lines.RemoveRange(fit, count - fit);
            count = _lines.Count;
        }

        float widest = 0;
        for (int i = 0; i < count; i++) widest = MathF.Max(widest, _lines[i].Width);
        // Line boxes are a size tall; the line spacing lies between them, not below the last.
        float blockHeight = count == 0 ? 0 : (count - 1) * lineHeight + _size;
        Size = new V2(widest, blockHeight);

        float h = _anchor.Horizontal(), v = _anchor.Vertical();
        float top = (_boxHeight - blockHeight) * v;
        for (int i = 0; i < count; i++)
        {
            var line = _lines[i];
            _lines[i] = line with { X = (_boxWidth - line.Width) * h, Y = top + i * lineHeight };
        }
    }

    private static readonly TextLayout Scratch = new();

    /// <summary>
    /// Makes ready the strings a later layout of <paramref name="text"/> on unwrapped lines cuts out of it (its
    /// lines without markup, its coloured pieces), so that laying it out in play allocates nothing: a scene load
    /// does this for the texts its labels may show.
    /// </summary>
    public static void Prepare(string text, bool richText)
    {
        var s = Scratch;
        bool markup = richText && RichText.Parse(text, s._plain, s._spans, s._colors);
        string plain = markup ? s.PlainText() : text;
        var pieces = RenderScene.TextPieces;
        int start = 0;
        for (int i = 0; i <= plain.Length; i++)
        {
            if (i < plain.Length && plain[i] != '\n') continue;
            int end = i > start && plain[i - 1] == '\r' ? i - 1 : i;
            pieces.Of(plain, start, end - start);
            if (markup)
                foreach (var span in s._spans)
                {
                    int a = Math.Max(start, span.Start), b = Math.Min(end, span.End);
                    if (a < b) pieces.Of(plain, a, b - a);
                }
            start = i + 1;
        }
    }

    // The text without its markup, as the kept string of those characters.
    private string PlainText()
    {
        int n = _plain.Length;
        if (_plainChars.Length < n) _plainChars = new char[Math.Max(n, _plainChars.Length * 2)];
        _plain.CopyTo(0, _plainChars, 0, n);
        return RenderScene.TextPieces.Of(_plainChars.AsSpan(0, n));
    }

    // One paragraph (no hard breaks) into lines no wider than the wrap width.
    private void BreakParagraph(string text, int start, int end, Font font)
    {
        float size = _size;
        if (float.IsPositiveInfinity(_wrapWidth))
        {
            AddLine(text, start, end, font.MeasureLine(text.AsSpan(start, end - start), size));
            return;
        }
        int lineStart = start;
        while (true)
        {
            float full = font.MeasureLine(text.AsSpan(lineStart, end - lineStart), size);
            if (full <= _wrapWidth || end - lineStart <= 1)
            {
                AddLine(text, lineStart, end, full);
                return;
            }
            // Longest prefix that fits, preferring a break after a space.
            int fit = lineStart, lastSpace = -1;
            float width = 0;
            int prev = -1;
            for (int i = lineStart; i < end; i++)
            {
                int cp = text[i];
                float step = font.Advance(cp, size) + (prev >= 0 ? font.Kerning(prev, cp, size) : 0);
                if (width + step > _wrapWidth && text[i] != ' ') break;
                width += step;
                prev = cp;
                if (text[i] == ' ') lastSpace = i;
                fit = i + 1;
            }
            int breakAt = lastSpace > lineStart ? lastSpace : Math.Max(fit, lineStart + 1);
            int lineEnd = breakAt;
            while (lineEnd > lineStart && text[lineEnd - 1] == ' ') lineEnd--;
            AddLine(text, lineStart, lineEnd, font.MeasureLine(text.AsSpan(lineStart, lineEnd - lineStart), size));
            lineStart = breakAt;
            while (lineStart < end && text[lineStart] == ' ') lineStart++;
            if (lineStart >= end) return;
        }
    }

    private void AddLine(string text, int start, int end, float width)
    {
        // The whole text as its only line keeps the caller's string (no copy).
        var pieces = RenderScene.TextPieces;
        string s = pieces.Of(text, start, end - start);
        int runStart = _runs.Count;
        if (_hasMarkup)
        {
            float x = 0;
            foreach (var span in _spans)
            {
                int a = Math.Max(start, span.Start), b = Math.Min(end, span.End);
                if (a >= b) continue;
                var piece = pieces.Of(text, a, b - a);
                float w = Font.MeasureLine(piece, _size);
                _runs.Add(new TextRun(piece, x, w, span.Color, span.HasColor, span.Bold));
                x += w;
            }
        }
        _lines.Add(new TextLine(s, width, 0, 0, runStart, _runs.Count - runStart));
    }
}
