namespace Engine;

/// <summary>How an immediate-mode label looks: font and size, text colour, a background stretched over the rect, an offset of the content, wrapping and alignment.</summary>
public sealed class GuiStyle
{
    /// <summary>The font size when a style sets none.</summary>
    public const int DefaultFontSize = 16;

    /// <summary>Pixels; 0 means <see cref="DefaultFontSize"/>.</summary>
    public int FontSize { get; set; }
    /// <summary>The font, or null for the default font.</summary>
    public Font? Font { get; set; }
    /// <summary>The text's colour.</summary>
    public Col TextColor { get; set; } = new(1, 1, 1, 1);
    /// <summary>Drawn stretched over the label's rect, behind the text; none draws no background.</summary>
    public Texture? Background { get; set; }
    /// <summary>Moves the text (not the background), in GUI pixels (y down).</summary>
    public V2 ContentOffset { get; set; }
    /// <summary>Whether long text breaks onto more lines.</summary>
    public bool WordWrap { get; set; }
    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Read colour and bold markup in label texts instead of showing it.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>A style with the defaults.</summary>
    public GuiStyle() { }

    /// <summary>A copy of <paramref name="other"/>.</summary>
    public GuiStyle(GuiStyle other)
    {
        FontSize = other.FontSize;
        Font = other.Font;
        TextColor = other.TextColor;
        Background = other.Background;
        ContentOffset = other.ContentOffset;
        WordWrap = other.WordWrap;
        Alignment = other.Alignment;
        RichText = other.RichText;
    }

    /// <summary>The font size drawn with: <see cref="FontSize"/>, or <see cref="DefaultFontSize"/> when unset.</summary>
    public float EffectiveFontSize => FontSize > 0 ? FontSize : DefaultFontSize;
    /// <summary>The font drawn with: <see cref="Font"/>, or the default font.</summary>
    public Font EffectiveFont => Font ?? Font.Default;

    /// <summary>Size of the text on one line per "\n" (wrapping does not apply: there is no width yet; markup is not counted).</summary>
    public V2 CalcSize(string? text) => Gui.Layouts.Get(text ?? "", EffectiveFont, EffectiveFontSize, V2.O, TextAnchor.UpperLeft, false, RichText).Size;

    /// <summary>Height of the text when wrapped at <paramref name="width"/> (if <see cref="WordWrap"/> is set).</summary>
    public float CalcHeight(string? text, float width)
    {
        var layout = Gui.Layouts.Get(text ?? "", EffectiveFont, EffectiveFontSize, new V2(width, 0), TextAnchor.UpperLeft, WordWrap, RichText);
        return layout.Size.y;
    }
}
