namespace Engine;

/// <summary>
/// The scripts that receive one per-frame hook, in registration order. Removal leaves a hole that the next
/// run compacts, so scripts may enable, disable or destroy each other while the list is being run.
/// Scripts added during a run wait for the next one.
/// </summary>
internal sealed class HookList(int slot)
{
    private Script?[] _items = new Script?[64];
    private int _count;
    private int _holes;
    private int _running;

    public int Count => _count - _holes;

    public void Add(Script s)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        s._hookSlots[slot] = _count;
        _items[_count++] = s;
    }

    public void Remove(Script s)
    {
        int i = s._hookSlots[slot];
        if (i < 0) return;
        _items[i] = null;
        s._hookSlots[slot] = -1;
        _holes++;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            var s = _items[i];
            if (s is not null) s._hookSlots[slot] = -1;
        }
        Array.Clear(_items, 0, _count);
        _count = 0;
        _holes = 0;
    }

    /// <summary>Calls the hook on every script; an exception is logged and the run goes on with the next one.</summary>
    public void Run<THook>() where THook : struct, IHook
    {
        if (_holes > 0 && _running == 0) Compact();
        _running++;
        int n = _count;
        int i = 0;
        while (i < n)
        {
            try
            {
                // _items is re-read each time: an Add during the run may have grown the array.
                for (; i < n; i++)
                {
                    var s = _items[i];
                    if (s is not null) default(THook).Call(s);
                }
            }
            catch (Exception e)
            {
                SceneWorld.LogException(e, _items[i]);
                i++;
            }
        }
        _running--;
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var s = _items[r];
            if (s is null) continue;
            s._hookSlots[slot] = w;
            _items[w++] = s;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }
}

/// <summary>One per-frame hook, as a struct so that <see cref="HookList.Run{THook}"/> compiles to a direct loop.</summary>
internal interface IHook
{
    void Call(Script s);
}

internal readonly struct UpdateHook : IHook { public void Call(Script s) => s.CallUpdate(); }
internal readonly struct LateUpdateHook : IHook { public void Call(Script s) => s.CallLateUpdate(); }
internal readonly struct FixedUpdateHook : IHook { public void Call(Script s) => s.CallFixedUpdate(); }
internal readonly struct GuiHook : IHook { public void Call(Script s) => s.CallGui(); }
