using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Layouts of immediate-mode texts, kept across frames by their content and settings, so that a label drawn
/// every frame with the same text is laid out once. Entries unused for a while are recycled; a scene load
/// tops up a pool of spare layouts (<see cref="Prepare"/>), and when the pool runs dry the layouts not drawn in
/// this pass are taken back first, so texts that change every frame (a distance) cost no garbage.
/// </summary>
internal sealed class TextLayoutCache
{
    private const int KeepPasses = 120;
    /// <summary>Spare layouts a scene load makes ready: more texts than a frame of the game's GUI draws.</summary>
    public const int Spares = 128;

    private readonly Dictionary<Key, Entry> _entries = new(2 * Spares);
    private readonly List<Key> _stale = new(2 * Spares);
    private readonly Stack<TextLayout> _pool = new(Spares);
    private int _pass;

    public TextLayout Get(string text, Font font, float size, V2 box, TextAnchor anchor, bool wrap, bool rich)
    {
        var key = new Key(text, font, size, box.x, box.y, anchor, wrap, rich);
        ref var found = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, key);
        if (!Unsafe.IsNullRef(ref found))
        {
            found.LastUsed = _pass;
            return found.Layout;
        }
        if (_pool.Count == 0) Recycle(_pass);
        var layout = _pool.Count > 0 ? _pool.Pop() : new TextLayout();
        layout.Update(text, font, size, box, anchor, wrap, richText: rich);
        _entries[key] = new Entry(layout, _pass);
        return layout;
    }

    /// <summary>Called once per GUI pass: forgets layouts not used for <see cref="KeepPasses"/> passes.</summary>
    public void NextPass()
    {
        _pass++;
        if (_pass % 30 != 0) return;
        Recycle(_pass - KeepPasses);
    }

    /// <summary>Makes spare layouts ready (a scene load does), so the frames after it lay texts out without allocating.</summary>
    public void Prepare()
    {
        for (int i = _pool.Count + _entries.Count; i < Spares; i++) _pool.Push(new TextLayout());
    }

    // Layouts last used before pass `before` go back to the pool (none drawn in this pass: its commands still show them).
    private void Recycle(int before)
    {
        _stale.Clear();
        foreach (var kv in _entries)
            if (kv.Value.LastUsed < before) _stale.Add(kv.Key);
        foreach (var k in _stale)
        {
            _pool.Push(_entries[k].Layout);
            _entries.Remove(k);
        }
        _stale.Clear();
    }

    public void Clear()
    {
        _entries.Clear();
        _pool.Clear();
        _pass = 0;
    }

    private readonly record struct Key(string Text, Font Font, float Size, float Width, float Height, TextAnchor Anchor, bool Wrap, bool Rich);

    private struct Entry(TextLayout layout, int lastUsed)
    {
        public readonly TextLayout Layout = layout;
        public int LastUsed = lastUsed;
    }
}
