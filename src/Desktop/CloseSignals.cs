using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// SIGTERM and Ctrl+C (SIGINT) close the game as the window's close button does: the loop ends after its frame,
/// and the quit step (quit hooks, the store saved, the time scale reset) runs as it does for any close.
/// </summary>
internal sealed class CloseSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _requested;

    public CloseSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
        ];
    }

    /// <summary>True once a close signal came; the loops end their frame and quit.</summary>
    public bool Requested => _requested;

    private void OnSignal(PosixSignalContext context)
    {
        // Not the runtime's default (exit at once): the main thread closes at the end of its frame.
        context.Cancel = true;
        _requested = true;
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
