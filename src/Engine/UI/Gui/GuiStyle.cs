namespace Engine;

/// <summary>How an immediate-mode label looks: font and size, text colour, a background stretched over the rect, an offset of the content, wrapping and alignment.</summary>
public sealed class GuiStyle
{
    public const int DefaultFontSize = 16;

    /// <summary>Pixels; 0 means <see cref="DefaultFontSize"/>.</summary>
    public int FontSize { get; set; }
    public Font? Font { get; set; }
    public Col TextColor { get; set; } = new(1, 1, 1, 1);
    /// <summary>Drawn stretched over the label's rect, behind the text; none draws no background.</summary>
    public Texture? Background { get; set; }
    /// <summary>Moves the text (not the background), in GUI pixels (y down).</summary>
    public V2 ContentOffset { get; set; }
    public bool WordWrap { get; set; }
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public GuiStyle() { }

    public GuiStyle(GuiStyle other)
    {
        FontSize = other.FontSize;
        Font = other.Font;
        TextColor = other.TextColor;
        Background = other.Background;
        ContentOffset = other.ContentOffset;
        WordWrap = other.WordWrap;
        Alignment = other.Alignment;
    }

    public float EffectiveFontSize => FontSize > 0 ? FontSize : DefaultFontSize;
    public Font EffectiveFont => Font ?? Font.Default;

    /// <summary>Size of the text on one line per "\n" (wrapping does not apply: there is no width yet).</summary>
    public V2 CalcSize(string? text) => EffectiveFont.Measure(text ?? "", EffectiveFontSize);

    /// <summary>Height of the text when wrapped at <paramref name="width"/> (if <see cref="WordWrap"/> is set).</summary>
    public float CalcHeight(string? text, float width)
    {
        var layout = Gui.Layouts.Get(text ?? "", EffectiveFont, EffectiveFontSize, new V2(width, 0), TextAnchor.UpperLeft, WordWrap);
        return layout.Size.y;
    }
}
