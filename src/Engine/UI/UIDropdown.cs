namespace Engine;

/// <summary>
/// A drop-down list: a click opens the option list below it, a click on an option selects it and closes the
/// list, a click anywhere else closes it (and does nothing else). <see cref="Value"/> is the selected index.
/// </summary>
public sealed class UIDropdown : UISelectable
{
    private int _value;

    /// <summary>The options' texts, in order.</summary>
    public List<string> Options { get; private set; } = [];
    /// <summary>Called with the new index whenever the selection changes.</summary>
    public List<Action<int>> OnValueChanged { get; private set; } = [];
    /// <summary>True while the option list shows.</summary>
    public bool IsOpen { get; private set; }
    /// <summary>The font, or null for the default font.</summary>
    public Font? Font { get; set; }
    /// <summary>The font size, canvas units.</summary>
    public float FontSize { get; set; } = 40f;
    /// <summary>The text's colour.</summary>
    public Col TextColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1);
    /// <summary>Height of an option row in canvas units; 0 uses the drop-down's own height.</summary>
    public float ItemHeight { get; set; }

    /// <summary>Selected index, kept within the options (0 when there are none).</summary>
    public int Value
    {
        get => Math.Clamp(_value, 0, Math.Max(0, Options.Count - 1));
        set
        {
            int v = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));
            if (v == _value) return;
            _value = v;
            Notify(OnValueChanged, v);
        }
    }

    /// <summary>Sets the chosen index (clamped to the options) without calling <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(int value) => _value = Math.Clamp(value, 0, Math.Max(0, Options.Count - 1));

    /// <summary>The selected option's text ("" without options).</summary>
    public string CaptionText => Options.Count == 0 ? "" : Options[Value];

    /// <summary>Shows the option list.</summary>
    public void Show()
    {
        if (!Interactable || Options.Count == 0) return;
        IsOpen = true;
        UIInput.SetOpen(this);
    }

    /// <summary>Hides the option list.</summary>
    public void Hide()
    {
        IsOpen = false;
        if (UIInput.OpenDropdown == this) UIInput.SetOpen(null);
    }

    internal void SelectFromList(int index)
    {
        Value = index;
        Hide();
    }

    /// <summary>Option <paramref name="index"/>'s row in screen pixels: stacked downwards right below the drop-down.</summary>
    public Rect ItemScreenRect(int index)
    {
        var rect = RectTransform.ScreenRectAndScale(out var scale);
        float h = ItemHeight > 0 ? ItemHeight * scale.y : rect.height;
        return new Rect(rect.x, rect.y - (index + 1) * h, rect.width, h);
    }

    /// <summary>The option row under a screen point, or −1.</summary>
    public int ItemAt(V2 screen)
    {
        if (!IsOpen) return -1;
        for (int i = 0; i < Options.Count; i++)
            if (ItemScreenRect(i).Contains(screen)) return i;
        return -1;
    }

    internal override void Click(PointerEvent e)
    {
        if (IsOpen) Hide();
        else Show();
    }

    internal override void OnEngineDisable() => Hide();
}
