namespace Engine;

/// <summary>
/// A text broken into lines with one font and size: hard breaks at "\n", and, when a wrap width is given, soft
/// breaks between words (a word wider than the line is cut between characters). Lines are aligned inside a box
/// of the given size. Reused by the text components: <see cref="Update"/> re-lays out only when an input changed,
/// so an unchanged text costs nothing per frame.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> _lines = [];
    private string? _text;
    private Font? _font;
    private float _size, _wrapWidth, _boxWidth, _boxHeight, _lineSpacing;
    private TextAnchor _anchor;
    private bool _truncate;

    public IReadOnlyList<TextLine> Lines => _lines;
    /// <summary>Width of the widest line and height of all lines.</summary>
    public V2 Size { get; private set; }
    public Font Font => _font ?? Font.Default;
    public float FontSize => _size;
    public float LineHeight => Font.LineHeight(_size) * _lineSpacing;
    /// <summary>Baseline of a line below its box top.</summary>
    public float Ascent => Font.Ascent(_size);

    /// <summary>
    /// Lays <paramref name="text"/> out in a box of <paramref name="box"/> size; <paramref name="wrap"/> breaks lines
    /// at the box width, <paramref name="truncate"/> drops lines that do not fit the box height.
    /// </summary>
    public bool Update(string? text, Font? font, float size, V2 box, TextAnchor anchor, bool wrap, bool truncate = false, float lineSpacing = 1f)
    {
        text ??= "";
        font ??= Font.Default;
        float wrapWidth = wrap ? MathF.Max(0, box.x) : float.PositiveInfinity;
        if (ReferenceEquals(text, _text) && font == _font && size == _size && wrapWidth == _wrapWidth && box.x == _boxWidth
            && box.y == _boxHeight && anchor == _anchor && truncate == _truncate && lineSpacing == _lineSpacing)
            return false;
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
        var font = Font;
        string text = _text!;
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
            int fit = Math.Max(1, (int)MathF.Floor((_boxHeight + 0.01f) / lineHeight));
            if (count > fit) _lines.RemoveRange(fit, count - fit);
            count = _lines.Count;
        }

        float widest = 0;
        for (int i = 0; i < count; i++) widest = MathF.Max(widest, _lines[i].Width);
        float blockHeight = count * lineHeight;
        Size = new V2(widest, blockHeight);

        float h = _anchor.Horizontal(), v = _anchor.Vertical();
        float top = (_boxHeight - blockHeight) * v;
        for (int i = 0; i < count; i++)
        {
            var line = _lines[i];
            _lines[i] = line with { X = (_boxWidth - line.Width) * h, Y = top + i * lineHeight };
        }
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
            for (int i = lineStart; i < end; i++)
            {
                float step = font.Advance(text[i], size);
                if (width + step > _wrapWidth && text[i] != ' ') break;
                width += step;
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
        string s = start == 0 && end == text.Length ? text : text.Substring(start, end - start);
        _lines.Add(new TextLine(s, width, 0, 0));
    }
}
