namespace Game;

/// <summary>
/// The settings panel's sound rows: the Sound and Music switches and the master volume. Unlike the panel's
/// data rows they act at once (a player tries a switch and listens) and store at once, under their own keys.
/// </summary>
public sealed class SoundSettingsRows : MB
{
    public UIToggle? sound;
    public UIToggle? music;
    public UISlider? volume;

    protected override void OnStart()
    {
        sound?.OnValueChanged.Add(GameSound.SetSound);
        music?.OnValueChanged.Add(GameSound.SetMusic);
        volume?.OnValueChanged.Add(GameSound.SetVolume);
    }

    // Shown as stored every frame the panel is open: the mute key and the panel's Clear change them too.
    protected override void OnUpdate()
    {
        if (sound.IsAlive() && sound.IsOn != GameSound.SoundOn) sound.SetIsOnWithoutNotify(GameSound.SoundOn);
        if (music.IsAlive() && music.IsOn != GameSound.MusicOn) music.SetIsOnWithoutNotify(GameSound.MusicOn);
        if (volume.IsAlive() && volume.Value != GameSound.Volume) volume.SetValueWithoutNotify(GameSound.Volume);
    }
}
