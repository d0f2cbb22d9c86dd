namespace Engine;

/// <summary>
/// The scripts that receive one per-frame hook, in registration order. Removal leaves a hole that the next
/// run compacts, so scripts may enable, disable or destroy each other while the list is being run.
/// Scripts added during a run wait for the next one.
/// </summary>
internal sealed class HookList(int slot)
{
    private Script?[] _items = new Script?[64];
    private Script?[]? _runItems; // the array a run walks, when an Add has grown _items meanwhile
    private int _count;
    private int _holes;
    private int _running;
    private int _cursor; // index of the script being called, for the handler

    public void Add(Script s)
    {
        if (_count == _items.Length)
        {
            if (_running > 0) _runItems ??= _items; // the run keeps walking the old array
            Array.Resize(ref _items, _items.Length * 2);
        }
        Slot(s) = _count;
        _items[_count++] = s;
    }

    public void Remove(Script s)
    {
        int i = Slot(s);
        if (i < 0) return;
        _items[i] = null;
        if (_runItems is { } walked && i < walked.Length) walked[i] = null;
        Slot(s) = -1;
        _holes++;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++)
        {
            var s = _items[i];
            if (s is not null) Slot(s) = -1;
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
        var items = _items;
        int n = Math.Min(_count, items.Length);
        int i = 0;
        while (i < n)
        {
            // The loop itself lives in a method without a handler, which keeps it as tight as a plain loop.
            try
            {
                i = RunRange<THook>(items, i, n);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                i = _cursor + 1;
            }
        }
        if (--_running == 0) _runItems = null;
    }

    private int RunRange<THook>(Script?[] items, int i, int n) where THook : struct, IHook
    {
        if (FrameAllocations.Active is { } probe) return RunProbed<THook>(items, i, n, probe);
        for (; i < n; i++)
        {
            var s = items[i];
            if (s is null) continue;
            _cursor = i;
            default(THook).Call(s);
        }
        return n;
    }

    private int RunProbed<THook>(Script?[] items, int i, int n, FrameAllocations probe) where THook : struct, IHook
    {
        for (; i < n; i++)
        {
            var s = items[i];
            if (s is null) continue;
            _cursor = i;
            var mark = probe.Mark();
            try
            {
                default(THook).Call(s);
            }
            finally
            {
                probe.Note(default(THook).Name, s, mark);
            }
        }
        return n;
    }

    private ref int Slot(Script s)
    {
        switch (slot)
        {
            case 0: return ref s._slotUpdate;
            case 1: return ref s._slotLateUpdate;
            case 2: return ref s._slotFixedUpdate;
            case 3: return ref s._slotGui;
            default: return ref s._slotGizmos;
        }
    }

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var s = _items[r];
            if (s is null) continue;
            Slot(s) = w;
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
    public void Call(Script s);

    /// <summary>The hook's name in an allocation report.</summary>
    public string Name { get; }
}

internal readonly struct UpdateHook : IHook { public void Call(Script s) => s.CallUpdate(); public string Name => "update"; }
internal readonly struct LateUpdateHook : IHook { public void Call(Script s) => s.CallLateUpdate(); public string Name => "late update"; }
internal readonly struct FixedUpdateHook : IHook { public void Call(Script s) => s.CallFixedUpdate(); public string Name => "physics step"; }
internal readonly struct GuiHook : IHook { public void Call(Script s) => s.CallGui(); public string Name => "GUI"; }
internal readonly struct GizmosHook : IHook { public void Call(Script s) => s.CallDrawGizmos(); public string Name => "gizmos"; }
