namespace Game;

/// <summary>Sits on a scene button and runs the screen action its <see cref="type"/> names when pressed.</summary>
public sealed class UIButton : MB
{
    /// <summary>The action a press runs.</summary>
    public UIButtonType type;

    // Made with the button (a copy's is bound to the copy): a button first switched on in play hooks up without making anything.
    private readonly Action _click;

    /// <summary>A button of the default type.</summary>
    public UIButton() => _click = Click;

    // The press is wired here rather than in the scene data, so every copy of a button template binds its own
    // component; before the first frame, so the order in which the scene added the two does not matter.
    /// <inheritdoc />
    protected override void OnStart()
    {
        var button = GetComponent<UIPushButton>();
        if (button.IsAlive())
            button.OnClick.Add(_click);
    }

    /// <summary>Runs the action of <see cref="type"/>, with a wait of 0 (so it acts next frame, also while time is frozen).</summary>
    public void Click()
    {
        A.Sound(Sfx.Tap);
        switch (type)
        {
            case UIButtonType.Pause: A.CC.Pause(0); break;
            case UIButtonType.Replay: A.Replay(0); break;
            case UIButtonType.Resume: A.CC.Resume(0); break;
            case UIButtonType.Play: A.CC.Play(); break;
            case UIButtonType.Settings: A.GS.Settings(); break;
            case UIButtonType.Save: A.GS.Save(); break;
            case UIButtonType.Done: A.GS.Done(); break;
            case UIButtonType.Clear: A.GS.Clear(); break;
            case UIButtonType.Restart: A.CC.Restart(); break;
        }
    }
}
