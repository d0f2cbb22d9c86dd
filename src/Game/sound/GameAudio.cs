namespace Game;

/// <summary>
/// The scene's music and the mute key: the menu theme before a play, the play theme during it, lowered under
/// the end cards. A theme already playing goes on through a scene reload. M mutes and unmutes.
/// </summary>
public sealed class GameAudio : MB
{
    private bool _effectsLoaded;

    protected override void OnCreate()
    {
        GameSound.Load();
        SoundBank.MakeInBackground();
    }

    protected override void OnUpdate()
    {
        // The effects go to the sound device once made, so their first plays upload nothing.
        if (!_effectsLoaded && SoundBank.EffectsReady)
        {
            _effectsLoaded = true;
            SoundBank.LoadEffects();
        }
        if (Input.KeyDown(KeyCode.M) && UIInput.Focused is null)
            GameSound.ToggleMute();
        var state = GameController.State;
        // A theme still being made starts when it is ready; until then the last one goes on.
        if (state == GameState.Starting && SoundBank.Ready(Theme.Menu) is { } menu)
            Audio.PlayMusic(menu);
        else if (state == GameState.Playing && SoundBank.Ready(Theme.Play) is { } play)
            Audio.PlayMusic(play);
        Audio.Ducked = state is GameState.GameOver or GameState.LevelCompleted;
    }
}
