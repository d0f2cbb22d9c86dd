namespace Game;

/// <summary>
/// Enter, or a gamepad's A or Start, presses the screen's main button: RESUME on the pause card, NEXT LEVEL or
/// the retry on an end card, PLAY in the menu. Not while a text field takes the keys, nor with the settings open.
/// </summary>
public sealed class ConfirmKey : MB
{
    // The first shown button of the first type found wins: a card over the menu is what the player sees.
    private static readonly UIButtonType[] Order = [UIButtonType.Resume, UIButtonType.Replay, UIButtonType.Play];

    protected override void OnUpdate()
    {
        if (!(Input.KeyDown(KeyCode.Return) || Input.KeyDown(KeyCode.KeypadEnter) || Input.KeyDown(KeyCode.PadA) || Input.KeyDown(KeyCode.PadStart)))
            return;
        // Alt+Enter is the window's full-screen key, not a confirm.
        if (UIInput.Focused is not null || GameController.State == GameState.Settings || Input.KeyHeld(KeyCode.LeftAlt) || Input.KeyHeld(KeyCode.RightAlt))
            return;
        MainButton()?.Click();
    }

    /// <summary>The shown button a confirm presses, or none.</summary>
    internal static UIButton? MainButton()
    {
        var buttons = SceneObject.FindAll<UIButton>();
        foreach (var type in Order)
            foreach (var b in buttons)
                if (b.type == type && b.SceneObject.ActiveInHierarchy)
                    return b;
        return null;
    }
}
