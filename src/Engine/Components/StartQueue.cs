namespace Engine;

/// <summary>
/// Scripts waiting for "before first frame". A script that is switched off or destroyed before its turn
/// leaves at once, so a copy made and destroyed between frames holds nothing until the next frame.
/// </summary>
internal sealed class StartQueue
{
    private Script?[] _items = new Script?[64];
    private int _count;
    private int _holes;
    private bool _running;

    public void Add(Script s)
    {
        if (s._slotStart >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        s._slotStart = _count;
        _items[_count++] = s;
    }

    public void Remove(Script s)
    {
        int i = s._slotStart;
        if (i < 0) return;
        _items[i] = null;
        s._slotStart = -1;
        _holes++;
        if (!_running && _holes > 32 && _holes * 2 > _count) Compact();
    }

    /// <summary>Starts every queued script in order, including those queued by the starts themselves.</summary>
    public void RunAll(Action<Script> start)
    {
        _running = true;
        try
        {
            for (int i = 0; i < _count; i++)
            {
                var s = _items[i]; // re-read: a start may have grown the array
                if (s is null) continue;
                _items[i] = null;
                s._slotStart = -1;
                start(s);
            }
        }
        finally
        {
            Array.Clear(_items, 0, _count);
            _count = 0;
            _holes = 0;
            _running = false;
        }
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
            if (_items[i] is { } s) s._slotStart = -1;
        Array.Clear(_items, 0, _count);
        _count = 0;
        _holes = 0;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var s = _items[r];
            if (s is null) continue;
            s._slotStart = w;
            _items[w++] = s;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}
