namespace Game;

/// <summary>Edits one colour of the current skin with a colour picker, live: the interface follows the drag.</summary>
public sealed class SkinColorEditor : MB
{
    public ColorPicker? picker;
    public UISkin? skin;
    public int colorIdx;

    private Col _last;
    private bool _sync;
    // The skin the picker shows: another one (a switch of skins) takes the picker to its colour.
    private FlexibleUIData? _shown;

    // The picker takes the skin's colour once every creation hook of the panel has run.
    /// <inheritdoc />
    protected override void OnEnable() => _sync = true;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (!picker.IsAlive() || !skin.IsAlive() || skin.Current is not { } current) return;
        if (_sync || !ReferenceEquals(current, _shown))
        {
            _sync = false;
            _shown = current;
            if (colorIdx >= 0 && colorIdx < current.colors.Count) picker.Color = current.colors[colorIdx];
            _last = picker.Color;
            return;
        }
        if (picker.Color == _last) return;
        _last = picker.Color;
        skin.SetColor(colorIdx, _last);
    }
}
