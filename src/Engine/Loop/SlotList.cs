using System.Collections;

namespace Engine;

/// <summary>
/// A list that keeps its order and lets an item go in constant time: each item knows its slot (read and written
/// through <c>slot</c>), a removal leaves a hole, and the holes are closed up in one pass the next time the list is
/// read. So a scene switching many things off in one frame does not search a long list once per thing.
/// </summary>
internal sealed class SlotList<T>(int capacity, SlotList<T>.SlotOf slot) : IReadOnlyList<T> where T : class
{
    /// <summary>Where an item keeps its slot in this list (−1 when not in it).</summary>
    public delegate ref int SlotOf(T item);

    private T?[] _items = new T?[Math.Max(4, capacity)];
    private int _count;
    private int _holes;

    public void Add(T item)
    {
        ref int at = ref slot(item);
        if (at >= 0) return;
        if (_count == _items.Length) Compact();
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        at = _count;
        _items[_count++] = item;
    }

    public void Remove(T item)
    {
        ref int at = ref slot(item);
        if (at < 0) return;
        _items[at] = null;
        at = -1;
        _holes++;
    }

    /// <summary>The items left, in the order they came (closing the holes first).</summary>
    public int Count
    {
        get
        {
            if (_holes > 0) Compact();
            return _count;
        }
    }

    public T this[int index]
    {
        get
        {
            if (_holes > 0) Compact();
            if ((uint)index >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[index]!;
        }
    }

    public Enumerator GetEnumerator()
    {
        if (_holes > 0) Compact();
        return new Enumerator(this);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var item = _items[r];
            if (item is null) continue;
            slot(item) = w;
            _items[w++] = item;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }

    /// <summary>A walk over the items without garbage.</summary>
    public struct Enumerator(SlotList<T> list) : IEnumerator<T>
    {
        private int _i = -1;

        public readonly T Current => list._items[_i]!;
        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_i < list._count;
        public void Reset() => _i = -1;
        public readonly void Dispose() { }
    }
}
