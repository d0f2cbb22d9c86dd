/*
 * Keeps the game's quit, focus and pause state and tells subscribers when it changes. Each
 * notifying method ignores a call that changes nothing, stores the new state, then runs the
 * handlers on the caller's thread.
 */
namespace Engine;

/// <summary>The desktop application. The frame-rate target is the engine clock's.</summary>
public sealed class LocalApplication : IApplication
{
    /// <inheritdoc/>
    public bool IsEditor => false;

    /// <inheritdoc/>
    public int TargetFrameRate
    {
        get => Time.TargetFrameRate;
        set => Time.TargetFrameRate = value;
    }

    /// <inheritdoc/>
    public bool IsQuitRequested { get; private set; }

    /// <inheritdoc/>
    public bool IsFocused { get; private set; } = true;

    /// <inheritdoc/>
    public bool IsPaused { get; private set; }

    /// <inheritdoc/>
    public event Action? QuitRequested;

    /// <inheritdoc/>
    public event Action<bool>? FocusChanged;

    /// <inheritdoc/>
    public event Action<bool>? PauseChanged;

    /// <inheritdoc/>
    public void Quit()
    {
        if (IsQuitRequested)
            return;
        // Set before the event, so a handler that calls Quit again returns at once instead of
        // recursing.
        IsQuitRequested = true;
        QuitRequested?.Invoke();
    }

    /// <inheritdoc/>
    public void NotifyFocus(bool focused)
    {
        // Focus starts as true, so a first NotifyFocus(true) raises nothing.
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        FocusChanged?.Invoke(focused);
    }

    /// <inheritdoc/>
    public void NotifyPause(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }
}
