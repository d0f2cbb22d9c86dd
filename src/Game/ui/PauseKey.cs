namespace Game;

/// <summary>Escape pauses the play through the pause screen, and resumes it from there.</summary>
public sealed class PauseKey : MB
{
    protected override void OnUpdate()
    {
        if (!Input.KeyDown(KeyCode.Escape))
            return;
        if (IsPause)
            A.CC.Resume(0);
        else if (IsPlaying)
            A.CC.Pause(0);
    }
}
