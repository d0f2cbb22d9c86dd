namespace Engine;

/// <summary>The running application: quit requests, the editor flag, the frame-rate target, focus and pause.</summary>
public interface IApplication
{
    /// <summary>Always false: there is no editor around the desktop game.</summary>
    public bool IsEditor { get; }

    /// <summary>The frames per second the loop aims at.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>True once <see cref="Quit"/> was called.</summary>
    public bool IsQuitRequested { get; }

    /// <summary>Asks the host to stop after the current frame (quit hooks run, the store is saved).</summary>
    public void Quit();

    /// <summary>Raised once when the game is asked to quit.</summary>
    public event Action? QuitRequested;

    /// <summary>True while the window has the focus.</summary>
    public bool IsFocused { get; }

    /// <summary>True while the game is paused by the system (minimised, say).</summary>
    public bool IsPaused { get; }

    /// <summary>Raised with true when the window gains focus, false when it loses it.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised with true when the game goes to the background (minimised), false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>Called by the host or the desktop window; raises <see cref="FocusChanged"/> on a change only.</summary>
    public void NotifyFocus(bool focused);

    /// <summary>Called by the host or the desktop window; raises <see cref="PauseChanged"/> on a change only.</summary>
    public void NotifyPause(bool paused);
}
