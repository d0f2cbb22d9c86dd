namespace Game;

/// <summary>
/// Escape, or a gamepad's B or Back, pauses the play through the pause screen, resumes it from there, and
/// closes the settings panel. A window that loses its focus
/// pauses a play too (the player resumes it), once it has had the focus: a window that never got it (a
/// virtual display with no window manager) is not taken away from anyone.
/// </summary>
public sealed class PauseKey : MB
{
    private bool _hadFocus;

    private static bool BackPressed => Input.KeyDown(KeyCode.Escape) || Input.KeyDown(KeyCode.PadB) || Input.KeyDown(KeyCode.PadBack);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Services.Application.IsFocused)
            _hadFocus = true;
        else if (_hadFocus)
        {
            _hadFocus = false;
            if (IsPlaying)
            {
                A.CC.Pause(0);
                return;
            }
        }
        if (!BackPressed)
            return;
        if (GameController.State == GameState.Settings)
            A.GS.Done();
        else if (IsPause)
            A.CC.Resume(0);
        else if (IsPlaying)
            A.CC.Pause(0);
    }
}
