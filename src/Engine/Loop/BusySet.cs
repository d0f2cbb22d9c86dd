namespace Engine;

/// <summary>
/// The few of many things that have work to do this frame (effects playing, animators responding): joining and
/// leaving take constant time, each item keeping its slot (read and written through <c>slot</c>), and the order
/// is not kept, so things that wait cost nothing per frame.
/// </summary>
internal sealed class BusySet<T>(int capacity, SlotList<T>.SlotOf slot) where T : class
{
    private readonly List<T> _items = new(capacity);

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        ref int at = ref slot(item);
        if (at >= 0) return;
        at = _items.Count;
        _items.Add(item);
    }

    /// <summary>Takes <paramref name="item"/> out, the last one taking its slot: walk the set from the end to take items out on the way.</summary>
    public void Remove(T item)
    {
        ref int at = ref slot(item);
        int i = at;
        if (i < 0) return;
        at = -1;
        int last = _items.Count - 1;
        if (i != last)
        {
            var moved = _items[last];
            _items[i] = moved;
            slot(moved) = i;
        }
        _items.RemoveAt(last);
    }
}
