namespace Game;

/// <summary>
/// Every effect and theme of the framework, synthesised once per process (the clips are plain sample arrays,
/// the same in every world) and shared by every scene after. <see cref="MakeInBackground"/> has them made on
/// another thread while the first scene loads, so nothing waits for them: an effect asked for sooner
/// waits for its clip, a theme is simply not there yet and starts a few frames later.
/// </summary>
public static class SoundBank
{
    private static int _started;

    private static readonly Lazy<AudioClip[]> Effects = new(() =>
    {
        var all = Enum.GetValues<Sfx>();
        var clips = new AudioClip[all.Length];
        foreach (var s in all) clips[(int)s] = SoundRecipes.Make(s);
        return clips;
    });

    private static readonly Lazy<AudioClip>[] Themes =
        [new(() => ThemeRecipes.Make(Theme.Menu)), new(() => ThemeRecipes.Make(Theme.Play))];

    public static AudioClip Clip(Sfx sfx) => Effects.Value[(int)sfx];

    /// <summary>Every effect has been made.</summary>
    public static bool EffectsReady => Effects.IsValueCreated;

    public static AudioClip Clip(Theme theme) => Themes[(int)theme].Value;

    /// <summary>The theme when it has been made, else null (it is being made: ask again next frame).</summary>
    public static AudioClip? Ready(Theme theme)
    {
        var lazy = Themes[(int)theme];
        if (lazy.IsValueCreated) return lazy.Value;
        // Nobody is making it: make it now.
        return Volatile.Read(ref _started) == 0 ? lazy.Value : null;
    }

    /// <summary>Starts making every clip on a worker thread, effects first; once per process.</summary>
    public static void MakeInBackground()
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ =>
        {
            // A failure here must not end the process from a worker thread: the clip's Lazy keeps it, and the frame
            // that asks for the clip meets it again, where the loop logs it and goes on.
            try
            {
                _ = Effects.Value;
                foreach (var t in Themes) _ = t.Value;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
            }
        }, null);
    }

    /// <summary>Makes every effect (once per process; waiting for the worker when it is at it) and readies it on the sound device, so no play waits for one.</summary>
    public static void LoadEffects()
    {
        foreach (var clip in Effects.Value) Audio.Load(clip);
    }

    /// <summary>The most semitones a streak moves a sound: an octave.</summary>
    public const int MaxStreakSteps = 12;

    /// <summary>The pitch of the <paramref name="streak"/>-th in a row: one semitone up per step (down with <paramref name="falling"/>), capped at an octave.</summary>
    public static float StreakPitch(int streak, bool falling = false)
    {
        int steps = Math.Clamp(streak - 1, 0, MaxStreakSteps);
        return MathF.Pow(2, (falling ? -steps : steps) / 12f);
    }
}
