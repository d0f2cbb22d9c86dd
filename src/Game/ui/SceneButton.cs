namespace Game;

/// <summary>Sits on a scene button and loads another playable scene when pressed (the menu's other games).</summary>
public sealed class SceneButton : MB
{
    public string scene = "";

    protected override void OnStart()
    {
        var button = GetComponent<UIPushButton>();
        if (button.IsAlive())
            button.OnClick.Add(Click);
    }

    public void Click()
    {
        A.Sound(Sfx.Tap);
        Time.TimeScale = 1;
        Scenes.Load(scene);
    }
}
