namespace Game;

/// <summary>
/// Escape pauses the play through the pause screen, and resumes it from there; over the settings panel it closes the panel. A window that loses its focus
/// pauses a play too (the player resumes it), once it has had the focus: a window that never got it (a
/// virtual display with no window manager) is not taken away from anyone.
/// </summary>
public sealed class PauseKey : MB
{
    private bool _hadFocus;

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
        if (!Input.KeyDown(KeyCode.Escape))
            return;
        // The settings panel closes first, as its DONE closes it; the play it froze goes on (or stays paused).
        if (IsSettings && A.GS.IsOpen)
            A.GS.Done();
        else if (IsPause)
            A.CC.Resume(0);
        else if (IsPlaying)
            A.CC.Pause(0);
    }
}
