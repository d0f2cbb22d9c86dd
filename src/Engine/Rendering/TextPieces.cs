namespace Engine;

/// <summary>
/// The strings a layout cuts out of its texts (the text of a line without its markup, a coloured piece), kept by
/// their characters per world: a text laid out again, or another text with the same pieces, reuses them, so
/// laying out a text already met allocates nothing. The table stops growing at <see cref="MaxPieces"/>
/// (texts typed without end); pieces past it are made each time.
/// </summary>
internal sealed class TextPieces
{
    public const int MaxPieces = 8192;

    private readonly Dictionary<string, string> _pieces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _bySpan;

    public TextPieces() => _bySpan = _pieces.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>Characters <paramref name="start"/> … of <paramref name="text"/>: the text itself when it is all of it.</summary>
    public string Of(string text, int start, int length) =>
        start == 0 && length == text.Length ? text : Of(text.AsSpan(start, length));

    /// <summary>The kept string of <paramref name="chars"/>.</summary>
    public string Of(ReadOnlySpan<char> chars)
    {
        if (chars.IsEmpty) return "";
        if (_bySpan.TryGetValue(chars, out var kept)) return kept;
        var made = chars.ToString();
        if (_pieces.Count < MaxPieces) _pieces.Add(made, made);
        return made;
    }

    public int Count => _pieces.Count;
}
