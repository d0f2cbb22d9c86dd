/*
 * Holds one flag; clicks go through the IsOn setter, so they notify listeners just as an
 * assignment from code does.
 */
namespace Engine;

/// <summary>An on/off switch; a click flips it.</summary>
public sealed class UIToggle : UISelectable
{
    private bool _isOn;

    public List<Action<bool>> OnValueChanged { get; private set; } = [];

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

    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    internal override void Click(PointerEvent e) => IsOn = !IsOn;
}
