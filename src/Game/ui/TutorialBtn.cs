namespace Game;

/// <summary>A tutorial button that knows whether it is the selected one (and says so in the log).</summary>
public sealed class TutorialBtn : Script, ISelectHandler, IDeselectHandler
{
    /// <summary>The button on this object.</summary>
    public UIPushButton? btn;
    /// <summary>True while this button is the selected one.</summary>
    public bool isSelected;

    /// <inheritdoc />
    protected override void OnStart() => btn = GetComponent<UIPushButton>();

    /// <summary>Marks the button selected.</summary>
    public void OnSelect()
    {
        isSelected = true;
        Log.Info("True");
    }

    /// <summary>Marks the button no longer selected.</summary>
    public void OnDeselect()
    {
        isSelected = false;
        Log.Info("False");
    }
}
