namespace Engine;

/// <summary>A button: pressing and releasing over it runs every action of <see cref="OnClick"/>, in order.</summary>
public sealed class UIPushButton : UISelectable
{
    /// <summary>Called when the button is clicked.</summary>
    public List<Action> OnClick { get; private set; } = new(UsualActions);

    // Room made with the button for the actions a button usually has: a button first switched on in play
    // takes its action without growing the list.
    private const int UsualActions = 2;

    /// <summary>Clicks it from code, as a press and release would.</summary>
    public void Press()
    {
        if (Interactable && IsActiveAndEnabled) Notify(OnClick);
    }

    internal override void Click(PointerEvent e) => Press();
}
