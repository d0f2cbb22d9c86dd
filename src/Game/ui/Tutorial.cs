namespace Game;

/// <summary>
/// Shows the steering hand on the first play of a fresh store, until the player's first drag; never again
/// after that play (the mark is stored when the play starts).
/// </summary>
public sealed class Tutorial : MB
{
    /// <summary>Preference int set once the tutorial has been shown.</summary>
    public const string DoneKey = "TutorialDone";
    /// <summary>Screen pixels the pointer must travel while held to count as a drag.</summary>
    public const float DragPixels = 12;

    /// <summary>The hand's object (with its <see cref="TutorialHand"/>), hidden until shown.</summary>
    public SceneObject? hand;
    /// <summary>Fades the hint in when it appears (optional).</summary>
    public UIChange? fade;
    /// <summary>Seconds the fade-in takes.</summary>
    public float fadeTime = 0.4f;

    private bool _checked, _showing;
    private V3 _pressAt;

    public bool IsShowing => _showing;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (hand.IsAlive()) hand.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!_checked && IsPlaying)
        {
            _checked = true;
            if (Prefs.GetInt(DoneKey, 0) != 1)
            {
                Prefs.SetInt(DoneKey, 1);
                Show(true);
            }
        }
        if (!_showing) return;
        if (fade.IsAlive() && fadeTime > 0) fade.alpha += DT / fadeTime;
        if (!IsPlaying && !IsPause && !IsSettings)
        {
            Show(false);
            return;
        }
        if (IsDown) _pressAt = MP;
        else if (IsClick && IsPlaying && (MP - _pressAt).sqrMagnitude > DragPixels * DragPixels) Show(false);
    }

    private void Show(bool on)
    {
        _showing = on;
        if (hand.IsAlive()) hand.SetActive(on);
        if (!on || !fade.IsAlive()) return;
        fade.Alpha();
        fade.alpha = 0;
    }
}
