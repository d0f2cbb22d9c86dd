using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// SIGTERM and Ctrl+C (SIGINT) close the game as the window's close button does: the loop ends after its frame,
/// and the quit step (quit hooks, the store saved, the time scale reset) runs as it does for any close.
/// A close signal always ends the process: when the game has not closed <see cref="Grace"/> after it (stuck in a
/// load, say), or when a second signal comes, it exits at once with the signal's usual status.
/// </summary>
internal sealed class CloseSignals : IDisposable
{
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    private readonly PosixSignalRegistration[] _registrations;
    private readonly Action<int> _exit;
    private readonly TimeSpan _grace;
    private readonly Lock _gate = new();
    private Timer? _watchdog;
    private bool _disposed;
    private volatile bool _requested;

    public CloseSignals() : this(Environment.Exit, Grace, listen: true)
    {
    }

    /// <summary>Tests give their own exit and grace, and may deliver signals by <see cref="Receive"/> alone.</summary>
    internal CloseSignals(Action<int> exit, TimeSpan grace, bool listen)
    {
        _exit = exit;
        _grace = grace;
        _registrations = listen
            ?
            [
                PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
                PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            ]
            : [];
    }

    /// <summary>True once a close signal came; the loops end their frame and quit.</summary>
    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        // Not the runtime's default (exit at once): the main thread closes at the end of its frame.
        context.Cancel = true;
        Receive(context.Signal);
    }

    /// <summary>A close signal came: the first asks the loop to close, and starts the watchdog; a second exits.</summary>
    internal void Receive(PosixSignal signal)
    {
        int status = signal == PosixSignal.SIGINT ? 130 : 143;
        lock (_gate)
        {
            if (_disposed) return;
            if (!_requested)
            {
                _requested = true;
                _watchdog = new Timer(_ => ExitUnlessDone(status), null, _grace, Timeout.InfiniteTimeSpan);
                return;
            }
        }
        _exit(status);
    }

    private void ExitUnlessDone(int status)
    {
        lock (_gate)
            if (_disposed) return;
        Console.Error.WriteLine($"The game did not close within {(int)_grace.TotalSeconds} s of the signal; exiting now.");
        _exit(status);
    }

    /// <summary>The program is done with its close: the watchdog stands down.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _disposed = true;
            _watchdog?.Dispose();
        }
        foreach (var r in _registrations) r.Dispose();
    }
}
