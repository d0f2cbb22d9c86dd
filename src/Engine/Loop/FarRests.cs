namespace Engine;

/// <summary>
/// Scripts resting from their every-frame hook while they stand beyond the main camera's reach. Each is due when
/// the camera could first have come within reach: the distance it stood beyond, counted against how far the camera
/// has travelled since (and how much its far plane has changed). Nothing far is visited in between, so a long level's
/// far content costs nothing per frame, however long it waits; the ones due come out of a heap, nearest first. The
/// same count spares the ones in reach a look each frame: one seen well inside cannot be out before the camera has
/// travelled that much.
/// </summary>
internal sealed class FarRests
{
    /// <summary>The wake frame a script resting far carries: the frame wheel never reaches it.</summary>
    public const int Far = int.MaxValue;

    private Entry[] _heap = new Entry[256];
    private int _count;
    private double _travel;
    private bool _seen;
    private V3 _at;
    private float _far;
    private Camera? _watched;
    private int _watchedFrame = -1;
    private int _ticket;

    /// <summary>
    /// Rests <paramref name="s"/> when its object stands farther than the main camera's far plane plus
    /// <paramref name="margin"/>; false (no rest) when it is within reach or there is no main camera.
    /// </summary>
    public bool TryRest(Script s, float margin)
    {
        if (!s._registered || s._wakeFrame >= 0) return false;
        var cam = Watch();
        if (cam is null) return false;
        // Seen within reach by so much that the camera has not travelled far enough since to be out of it.
        if (_travel < s._nearUntil) return false;
        float beyond = V3.Dis(s.Transform.Position, _at) - (_far + margin);
        if (!(beyond > 0))
        {
            s._nearUntil = _travel - beyond;
            return false;
        }
        s._wakeFrame = Far;
        s._farTicket = ++_ticket;
        Push(new Entry(_travel + beyond, s, s._farTicket));
        return true;
    }

    /// <summary>Counts this frame's camera travel, then hands <paramref name="wake"/> every script now due, in the order they fell due.</summary>
    public void WakeDue(Action<Script> wake)
    {
        if (_count == 0) return;
        // With no main camera nothing is out of sight: everyone comes back.
        double reached = Watch() is null ? double.PositiveInfinity : _travel;
        while (_count > 0 && _heap[0].Due <= reached)
        {
            var e = Pop();
            var s = e.Script;
            // Switched off, destroyed or rested anew meanwhile: this entry is stale.
            if (s._wakeFrame != Far || s._farTicket != e.Ticket) continue;
            wake(s);
        }
    }

    /// <summary>Lets go of the entries of scripts no longer resting far (a scene unload's), keeping the others due as they were.</summary>
    public void DropStale()
    {
        int n = _count;
        _count = 0;
        for (int i = 0; i < n; i++)
        {
            var e = _heap[i];
            _heap[i] = default;
            if (e.Script._wakeFrame == Far && e.Script._farTicket == e.Ticket) Push(e);
        }
    }

    // Follows the main camera: every unit it moves (or its reach grows) brings each far script one unit nearer at most.
    // Once a frame: every key is the travel when it was taken plus the distance from where the camera stood then.
    private Camera? Watch()
    {
        int frame = Time.FrameCount;
        if (frame == _watchedFrame && (_watched is null || !_watched.IsDestroyed))
            return _watched;
        _watchedFrame = frame;
        var cam = _watched = Camera.Main;
        if (cam is null)
            return null;
        var at = cam.Transform.Position;
        float far = cam.FarClip;
        // Measured from the last camera seen, whichever camera is the main one now.
        if (_seen)
            _travel += V3.Dis(at, _at) + MathF.Abs(far - _far);
        _seen = true;
        _at = at;
        _far = far;
        return cam;
    }

    private void Push(Entry e)
    {
        if (_count == _heap.Length) Array.Resize(ref _heap, _heap.Length * 2);
        int i = _count++;
        while (i > 0)
        {
            int parent = (i - 1) / 2;
            if (_heap[parent].Due <= e.Due) break;
            _heap[i] = _heap[parent];
            i = parent;
        }
        _heap[i] = e;
    }

    private Entry Pop()
    {
        var top = _heap[0];
        var last = _heap[--_count];
        _heap[_count] = default;
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= _count) break;
            if (child + 1 < _count && _heap[child + 1].Due < _heap[child].Due) child++;
            if (_heap[child].Due >= last.Due) break;
            _heap[i] = _heap[child];
            i = child;
        }
        if (_count > 0) _heap[i] = last;
        return top;
    }

    private readonly record struct Entry(double Due, Script Script, int Ticket);
}
