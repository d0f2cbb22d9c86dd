/*
 * Checks that a button's type leads to the matching canvas action: pressing Pause during play
 * changes the game state and stops time.
 */
namespace Game.Tests.UI;

public class UIButtonTests
{
    [Fact]
    public void A_pressed_button_runs_its_screen_action_on_the_next_frame()
    {
        var host = TestWorld.Host();
        var cc = TestWorld.Add<CanvasController>("Canvas");
        cc.pause = new SceneObject("Pause");
        GameController.State = GameState.Playing;
        var o = new SceneObject("PauseButton");
        o.AddComponent<UIButton>().type = UIButtonType.Pause;
        var push = o.AddComponent<UIPushButton>();
        host.Step();

        push.Press();
        // The press takes effect in this frame, so both results are read after it.
        host.Step();

        Assert.Equal(GameState.Pause, GameController.State);
        Assert.Equal(0f, Time.TimeScale);
    }
}
