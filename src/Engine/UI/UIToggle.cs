namespace Engine;

/// <summary>An on/off switch; a click flips it.</summary>
public sealed class UIToggle : UISelectable
{
    private bool _isOn;

    /// <summary>Called with the new state when the toggle flips.</summary>
    public List<Action<bool>> OnValueChanged { get; private set; } = [];

    /// <summary>Whether the toggle is on; setting it calls <see cref="OnValueChanged"/> when it changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            // Stored before notifying, so listeners already read the new state.
            _isOn = value;
            Notify(OnValueChanged, value);
        }
    }

    /// <summary>Sets the state without calling <see cref="OnValueChanged"/>.</summary>
    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    internal override void Click(PointerEvent e) => IsOn = !IsOn;
}
