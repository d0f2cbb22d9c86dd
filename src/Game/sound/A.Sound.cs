namespace Game;

public static partial class A
{
    /// <summary>Plays a sound effect at <paramref name="pitch"/> (1 as made); nothing while sound is off. Returns the voice, or -1.</summary>
    public static int Sound(Sfx sfx, float pitch = 1, float volume = 1) => Audio.Play(SoundBank.Clip(sfx), volume, pitch);
}
