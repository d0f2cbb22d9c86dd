namespace Game;

/// <summary>
/// The scene's music and the mute key: the menu theme before a play, the play theme during it, lowered under
/// the end cards. A theme already playing goes on through a scene reload. M mutes and unmutes.
/// </summary>
public sealed class GameAudio : MB
{
    protected override void OnCreate()
    {
        GameSound.Load();
        SoundBank.LoadEffects();
    }

    protected override void OnUpdate()
    {
        if (Input.KeyDown(KeyCode.M) && UIInput.Focused is null)
            GameSound.ToggleMute();
        var state = GameController.State;
        if (state == GameState.Starting)
            Audio.PlayMusic(SoundBank.Clip(Theme.Menu));
        else if (state == GameState.Playing)
            Audio.PlayMusic(SoundBank.Clip(Theme.Play));
        Audio.Ducked = state is GameState.GameOver or GameState.LevelCompleted;
    }
}
