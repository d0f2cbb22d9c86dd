using System.Collections;

namespace Engine;

/// <summary>
/// A timed routine: a C# iterator resumed by the loop once per frame, or after the wait it yielded.
/// Yield <c>null</c> (next frame), <see cref="WaitSeconds"/>, <see cref="WaitRealSeconds"/>, another
/// <see cref="Routine"/> (wait for it) or an <see cref="IEnumerator"/> (run it nested).
/// </summary>
[CopyShared] // a copy does not run its original's routines; a field holding one keeps pointing at it
public sealed class Routine
{
    // The running iterator, and below it (only once a routine nests one) the iterators it waits in.
    private IEnumerator? _top;
    private List<IEnumerator>? _outer;
    private int _yieldFrame;
    private double _resumeAt;
    private WaitKind _wait;
    private Routine? _awaited;

    private enum WaitKind : byte { NextFrame, Scaled, Real, Routine }

    // Frame times are summed in float steps; a wait may end a hair early rather than a frame late.
    private const double Tolerance = 1e-6;

    internal Routine(Script owner, IEnumerator body)
    {
        Owner = owner;
        _top = body;
    }

    /// <summary>In the scene's list of routines the loop resumes (a done one stays there until the loop drops it).</summary>
    internal bool Tracked;

    /// <summary>The run ended at its pass's end (<see cref="RoutinePool.EndOfRun"/>): its iterator may run another pass.</summary>
    internal bool AtPassEnd { get; private set; }

    /// <summary>Done without having run: a pool's run waiting for its first pass.</summary>
    internal void Idle()
    {
        Finish();
        AtPassEnd = true;
    }

    /// <summary>Makes a done routine ready to run <paramref name="body"/> from its next step.</summary>
    internal void Rearm(IEnumerator body)
    {
        _top = body;
        _outer?.Clear();
        _awaited = null;
        _wait = WaitKind.NextFrame;
        AtPassEnd = false;
        IsDone = false;
    }

    /// <summary>The script that started the routine.</summary>
    public Script Owner { get; }

    /// <summary>Ran to its end, threw, or was stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Finish()
    {
        AtPassEnd = false;
        IsDone = true;
        _top = null;
        _outer?.Clear();
        _awaited = null;
    }

    /// <summary>Resumes if what it waits for is over. Never on the frame it yielded.</summary>
    internal void Tick()
    {
        if (IsDone || Time.FrameCount <= _yieldFrame) return;
        switch (_wait)
        {
            case WaitKind.Scaled when Time.GameTimeD + Tolerance < _resumeAt:
            case WaitKind.Real when Time.RealTimeD + Tolerance < _resumeAt:
            case WaitKind.Routine when _awaited is { IsDone: false }:
                return;
        }
        Advance();
    }

    /// <summary>Runs the innermost iterator up to its next yield and records what it waits for.</summary>
    internal void Advance()
    {
        _wait = WaitKind.NextFrame;
        _awaited = null;
        while (!IsDone)
        {
            var top = _top!;
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                Finish();
                return;
            }
            if (!more)
            {
                if (_outer is not { Count: > 0 }) { Finish(); return; }
                _top = _outer[^1];
                _outer.RemoveAt(_outer.Count - 1);
                continue; // the enclosing iterator goes on at once
            }
            _yieldFrame = Time.FrameCount;
            var current = top.Current;
            if (ReferenceEquals(current, RoutinePool.EndOfRun) && _outer is not { Count: > 0 })
            {
                Finish();
                AtPassEnd = true;
                return;
            }
            switch (current)
            {
                case WaitSeconds w:
                    // A wait of 0 ends next frame even at time scale 0 (never on the frame it was yielded).
                    _wait = WaitKind.Scaled;
                    _resumeAt = Time.GameTimeD + Math.Max(0, w.Seconds);
                    return;
                case WaitRealSeconds w:
                    _wait = WaitKind.Real;
                    _resumeAt = Time.RealTimeD + Math.Max(0, w.Seconds);
                    return;
                case Routine r:
                    if (!r.IsDone && r != this) { _wait = WaitKind.Routine; _awaited = r; }
                    return;
                case IEnumerator nested:
                    (_outer ??= []).Add(top);
                    _top = nested;
                    continue;
                default:
                    return;
            }
        }
    }
}
