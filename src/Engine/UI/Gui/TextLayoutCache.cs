namespace Engine;

/// <summary>
/// Layouts of immediate-mode texts, kept across frames by their content and settings, so that a label drawn
/// every frame with the same text is laid out once. Entries unused for a while are recycled.
/// </summary>
internal sealed class TextLayoutCache
{
    private const int KeepPasses = 120;

    private readonly Dictionary<Key, Entry> _entries = [];
    private readonly List<Key> _stale = [];
    private readonly Stack<TextLayout> _pool = new();
    private int _pass;

    public TextLayout Get(string text, Font font, float size, V2 box, TextAnchor anchor, bool wrap, bool rich)
    {
        var key = new Key(text, font, size, box.x, box.y, anchor, wrap, rich);
        if (_entries.TryGetValue(key, out var e))
        {
            e.LastUsed = _pass;
            return e.Layout;
        }
        var layout = _pool.Count > 0 ? _pool.Pop() : new TextLayout();
        layout.Update(text, font, size, box, anchor, wrap, richText: rich);
        _entries[key] = new Entry(layout) { LastUsed = _pass };
        return layout;
    }

    /// <summary>Called once per GUI pass: forgets layouts not used for <see cref="KeepPasses"/> passes.</summary>
    public void NextPass()
    {
        _pass++;
        if (_pass % 30 != 0) return;
        _stale.Clear();
        foreach (var kv in _entries)
            if (_pass - kv.Value.LastUsed > KeepPasses) _stale.Add(kv.Key);
        foreach (var k in _stale)
        {
            _pool.Push(_entries[k].Layout);
            _entries.Remove(k);
        }
    }

    public void Clear()
    {
        _entries.Clear();
        _pool.Clear();
        _pass = 0;
    }

    private readonly record struct Key(string Text, Font Font, float Size, float Width, float Height, TextAnchor Anchor, bool Wrap, bool Rich);

    private sealed class Entry(TextLayout layout)
    {
        public TextLayout Layout { get; } = layout;
        public int LastUsed { get; set; }
    }
}
