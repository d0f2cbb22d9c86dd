/*
 * Holds the quit, focus and pause state and raises an event when one changes; nothing here stops
 * the process.
 */
namespace Engine;

/// <summary>The desktop application. The frame-rate target is the engine clock's.</summary>
public sealed class LocalApplication : IApplication
{
    public bool IsEditor => false;

    public int TargetFrameRate
    {
        get => Time.TargetFrameRate;
        set => Time.TargetFrameRate = value;
    }

    public bool IsQuitRequested { get; private set; }

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public event Action? QuitRequested;

    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    public void Quit()
    {
        if (IsQuitRequested)
            return;
        // Set before the event, so a handler calling Quit again returns at once; it is never
        // reset, so QuitRequested is raised at most once.
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    public void NotifyFocus(bool focused)
    {
        // IsFocused starts true, so a first NotifyFocus(true) raises nothing.
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    public void NotifyPause(bool paused)
    {
        if (IsPaused == paused)
            return;
        // Stored first, so handlers reading IsPaused see the new value.
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }
}
