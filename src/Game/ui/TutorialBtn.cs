namespace Game;

/// <summary>A tutorial button that knows whether it is the selected one (and says so in the log).</summary>
public sealed class TutorialBtn : Script, ISelectHandler, IDeselectHandler
{
    public UIPushButton? btn;
    public bool isSelected;

    /// <inheritdoc />
    protected override void OnStart() => btn = GetComponent<UIPushButton>();

    public void OnSelect()
    {
        isSelected = true;
        Log.Info("True");
    }

    public void OnDeselect()
    {
        isSelected = false;
        Log.Info("False");
    }
}
