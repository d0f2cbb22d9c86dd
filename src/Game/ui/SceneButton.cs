namespace Game;

/// <summary>Sits on a scene button and loads another playable scene when pressed (the menu's other games).</summary>
public sealed class SceneButton : MB
{
    /// <summary>The scene a press loads.</summary>
    public string scene = "";

    /// <inheritdoc />
    protected override void OnStart()
    {
        var button = GetComponent<UIPushButton>();
        if (button.IsAlive())
            button.OnClick.Add(Click);
    }

    /// <summary>Loads <see cref="scene"/> with the time scale back at 1.</summary>
    public void Click()
    {
        A.Sound(Sfx.Tap);
        Time.TimeScale = 1;
        Scenes.Load(scene);
    }
}
