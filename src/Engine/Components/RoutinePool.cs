using System.Collections;

namespace Engine;

/// <summary>
/// Runs of one routine that a script starts again and again in play, made once instead of at every start: a
/// C# iterator and its <see cref="Routine"/> are objects, garbage when made anew at each start. The routine is
/// written as an endless loop, each pass one run, every way out of a pass yielding <see cref="EndOfRun"/>; the
/// data a run needs is read from the script's fields in its first step (which runs at once, as with
/// <see cref="Script.StartRoutine"/>). A start takes a run whose last pass ended so, rewinds nothing and goes
/// on into its next pass. Runs overlap up to the pool's size without making anything; more, or a run stopped
/// in the middle of a pass (its iterator cannot be rewound), make a new one. Make the pool when the script is
/// created, so that it is made with its scene.
/// </summary>
[CopyShared] // a copy makes its own when it is created
public sealed class RoutinePool
{
    /// <summary>Yielded at the end of a pass: this run is over, its iterator waits for the next start.</summary>
    public static readonly object EndOfRun = new();

    private readonly Script _owner;
    private readonly Func<IEnumerator> _make;
    private readonly List<(Routine Run, IEnumerator Body)> _runs;

    /// <summary>A pool of <paramref name="size"/> runs of the routine <paramref name="make"/> gives, started on <paramref name="owner"/>.</summary>
    public RoutinePool(Script owner, Func<IEnumerator> make, int size = 1)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(make);
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        _owner = owner;
        _make = make;
        _runs = new(size);
        for (int i = 0; i < size; i++) _runs.Add(New());
        SceneWorld.Current.ReserveRoutines(size);
    }

    /// <summary>Starts a run: its first step runs at once. The routine returned is this run's until it ends.</summary>
    public Routine Start()
    {
        int free = -1;
        for (int i = 0; i < _runs.Count; i++)
        {
            var r = _runs[i].Run;
            if (!r.IsDone) continue;
            if (r.AtPassEnd)
            {
                free = i;
                break;
            }
            if (free < 0) free = i; // stopped mid-pass: its iterator is made anew
        }
        if (free < 0)
        {
            free = _runs.Count;
            _runs.Add(New());
        }
        var (run, body) = _runs[free];
        if (!run.AtPassEnd)
        {
            body = _make();
            _runs[free] = (run, body);
        }
        run.Rearm(body);
        _owner.Run(run);
        return run;
    }

    private (Routine, IEnumerator) New()
    {
        var body = _make();
        var run = new Routine(_owner, body);
        run.Idle();
        return (run, body);
    }
}
