using System.Globalization;

namespace Engine;

/// <summary>
/// A one-line text box. A press on it gives it the keyboard focus (a press elsewhere takes it away and ends
/// the edit); while focused, typed characters go in at the caret, Backspace (repeating while held) and Delete
/// remove one, the arrow keys, Home and End move the caret, and Return ends the edit. Editing and the
/// character limit go by what a reader sees as one character (a text element), never half of a surrogate pair.
/// </summary>
public sealed class UIInputField : UISelectable
{
    /// <summary>How long Backspace is held before it repeats, and how often it then repeats, real seconds.</summary>
    public const float RepeatDelay = 0.5f, RepeatInterval = 0.05f;

    private string _text = "";
    private int _caret;
    private float _lastEdit;
    private float _nextRepeat;
    private readonly TextLayout _screenLayout = new();

    /// <summary>Called with the new text whenever the text changes.</summary>
    public List<Action<string>> OnValueChanged { get; private set; } = [];
    /// <summary>Runs with the text when the edit ends (Return or focus lost).</summary>
    public List<Action<string>> OnEndEdit { get; private set; } = [];

    /// <summary>Most characters (text elements) the field holds; 0: no limit.</summary>
    public int CharacterLimit { get; set; }
    /// <summary>The text shown, dimmed, while the field is empty.</summary>
    public string Placeholder { get; set; } = "";
    /// <summary>The font, or null for the default font.</summary>
    public Font? Font { get; set; }
    /// <summary>The font size, canvas units.</summary>
    public float FontSize { get; set; } = 40f;
    /// <summary>The text's colour.</summary>
    public Col TextColor { get; set; } = new(0.2f, 0.2f, 0.2f, 1);
    /// <summary>The placeholder's colour.</summary>
    public Col PlaceholderColor { get; set; } = new(0.2f, 0.2f, 0.2f, 0.5f);
    /// <summary>Where the text sits in the field.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleLeft;
    /// <summary>Space kept free inside the rect's left and right edges, canvas units.</summary>
    public float Padding { get; set; } = 10f;

    /// <summary>True while the field takes typed text.</summary>
    public bool IsFocused => UIInput.Focused == this;

    /// <summary>The field's text; setting it calls <see cref="OnValueChanged"/> when it changes.</summary>
    public string Text
    {
        get => _text;
        set
        {
            if (!SetText(value)) return;
            _caret = _text.Length;
            Notify(OnValueChanged, _text);
        }
    }

    /// <summary>Sets the text without calling <see cref="OnValueChanged"/>.</summary>
    public void SetTextWithoutNotify(string value)
    {
        SetText(value);
        _caret = _text.Length;
    }

    /// <summary>Caret index in <see cref="Text"/> (0 … length).</summary>
    public int CaretPosition
    {
        get => Math.Clamp(_caret, 0, _text.Length);
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>Blinks twice a second while focused; shown right after every edit.</summary>
    public bool CaretVisible => IsFocused && (Time.RealTime - _lastEdit) % 1f < 0.5f;

    /// <summary>Makes the field take typed text (when it is interactable).</summary>
    public void Focus()
    {
        if (!Interactable) return;
        UIInput.SetFocus(this);
        _caret = _text.Length;
        _lastEdit = Time.RealTime;
    }

    /// <summary>Stops the field taking typed text.</summary>
    public void Blur()
    {
        if (IsFocused) UIInput.SetFocus(null);
    }

    /// <summary>What the field shows, laid out in screen pixels inside the padded rect (the placeholder while empty).</summary>
    public TextLayout ScreenLayout
    {
        get
        {
            var rect = RectTransform.ScreenRectAndScale(out var scale);
            float pad = Padding * scale.x;
            string shown = _text.Length > 0 ? _text : Placeholder;
            _screenLayout.Update(shown, Font, FontSize * scale.y, new V2(MathF.Max(0, rect.width - 2 * pad), rect.height), Alignment, wrap: false);
            return _screenLayout;
        }
    }

    /// <summary>The padded rect the text sits in, screen pixels.</summary>
    public Rect TextScreenRect
    {
        get
        {
            var rect = RectTransform.ScreenRectAndScale(out var scale);
            float pad = Padding * scale.x;
            return new Rect(rect.x + pad, rect.y, MathF.Max(0, rect.width - 2 * pad), rect.height);
        }
    }

    /// <summary>Screen x of the caret.</summary>
    public float CaretScreenX
    {
        get
        {
            var layout = ScreenLayout;
            var box = TextScreenRect;
            float lineX = layout.Lines.Count > 0 && _text.Length > 0 ? layout.Lines[0].X : box.width * Alignment.Horizontal();
            float prefix = layout.Font.MeasureLine(_text.AsSpan(0, CaretPosition), layout.FontSize);
            return box.x + lineX + prefix;
        }
    }

    internal override void PointerDown(PointerEvent e)
    {
        if (!IsFocused) Focus();
    }

    /// <summary>This frame's keys and typed characters (the UI calls it for the focused field).</summary>
    internal void HandleKeys()
    {
        bool changed = false;
        // Only a frame with typing pays for walking it by text elements.
        var typed = Input.TypedText.Length > 0 ? StringInfo.GetTextElementEnumerator(Input.TypedText) : null;
        while (typed is not null && typed.MoveNext())
        {
            string element = typed.GetTextElement();
            if (element == "\b") { changed |= DeleteBack(); continue; }
            // Control characters and a lone surrogate half are nothing a name can hold.
            if (char.IsControl(element[0]) || (element.Length == 1 && char.IsSurrogate(element[0]))) continue;
            int at = CaretPosition;
            string next = _text.Insert(at, element);
            if (CharacterLimit > 0 && new StringInfo(next).LengthInTextElements > CharacterLimit) break;
            _text = next;
            _caret = at + element.Length;
            changed = true;
        }
        if (Input.KeyDown(KeyCode.Backspace))
        {
            changed |= DeleteBack();
            _nextRepeat = Time.RealTime + RepeatDelay;
        }
        else if (Input.KeyHeld(KeyCode.Backspace) && Time.RealTime >= _nextRepeat)
        {
            changed |= DeleteBack();
            _nextRepeat = Time.RealTime + RepeatInterval;
        }
        if (Input.KeyDown(KeyCode.Delete) && CaretPosition < _text.Length)
        {
            _text = _text.Remove(CaretPosition, StringInfo.GetNextTextElementLength(_text, CaretPosition));
            changed = true;
        }
        if (Input.KeyDown(KeyCode.LeftArrow)) { _caret = ElementStartBefore(CaretPosition); _lastEdit = Time.RealTime; }
        if (Input.KeyDown(KeyCode.RightArrow) && CaretPosition < _text.Length)
        {
            _caret = CaretPosition + StringInfo.GetNextTextElementLength(_text, CaretPosition);
            _lastEdit = Time.RealTime;
        }
        if (Input.KeyDown(KeyCode.Home)) CaretPosition = 0;
        if (Input.KeyDown(KeyCode.End)) CaretPosition = _text.Length;
        if (changed)
        {
            _lastEdit = Time.RealTime;
            Notify(OnValueChanged, _text);
        }
        if (Input.KeyDown(KeyCode.Return) || Input.KeyDown(KeyCode.KeypadEnter)) Blur();
    }

    internal void EndEdit() => Notify(OnEndEdit, _text);

    private bool DeleteBack()
    {
        int at = CaretPosition;
        if (at == 0) return false;
        int start = ElementStartBefore(at);
        _text = _text.Remove(start, at - start);
        _caret = start;
        return true;
    }

    /// <summary>Where the text element that ends at <paramref name="at"/> starts.</summary>
    private int ElementStartBefore(int at)
    {
        int start = 0;
        for (int i = 0; i < at;)
        {
            start = i;
            i += Math.Max(1, StringInfo.GetNextTextElementLength(_text, i));
        }
        return start;
    }

    private bool SetText(string? value)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            var info = new StringInfo(value);
            if (info.LengthInTextElements > CharacterLimit) value = info.SubstringByTextElements(0, CharacterLimit);
        }
        if (value == _text) return false;
        _text = value;
        return true;
    }

    internal override void OnEngineDisable() => Blur();
}
