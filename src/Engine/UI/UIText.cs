namespace Engine;

/// <summary>
/// A text on a canvas, laid out in its rect: wrapped at the rect's width (or running over it when
/// <see cref="WordWrap"/> is off), optionally cut at the rect's height, aligned by <see cref="Alignment"/>.
/// <see cref="FontSize"/> is in canvas units. Not a raycast target by default, so labels do not swallow presses.
/// </summary>
public sealed class UIText : UIGraphic
{
    private readonly TextLayout _screenLayout = new();

    /// <summary>The text shown (with colour and bold markup when <see cref="RichText"/> is on).</summary>
    public string Text { get; set; } = "";
    /// <summary>The face; none: the default face.</summary>
    public Font? Font { get; set; }
    /// <summary>The size in canvas units.</summary>
    public float FontSize { get; set; } = 40f;
    /// <summary>Where the lines sit in the rect.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Wrap at the rect's width; off, a line runs over it.</summary>
    public bool WordWrap { get; set; } = true;
    /// <summary>Drop lines that do not fit the rect's height (otherwise they run over it).</summary>
    public bool Truncate { get; set; }
    /// <summary>Line height as a multiple of the face's.</summary>
    public float LineSpacing { get; set; } = 1f;
    /// <summary>Read colour and bold markup in <see cref="Text"/> instead of showing it.</summary>
    public bool RichText { get; set; } = true;

    /// <summary>
    /// A text wider than its rect is drawn smaller, to fit the rect's width (a number that may grow long in a
    /// small badge); one that fits keeps <see cref="FontSize"/>.
    /// </summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>A text that lets presses through to what lies below it.</summary>
    public UIText() => RaycastTarget = false;

    /// <summary>
    /// The lines in screen pixels at the current screen size: each line's box starts at
    /// (ScreenRect.xMin + X, ScreenRect.yMax − Y) with Y growing downwards; font size is <see cref="TextLayout.FontSize"/>.
    /// Laid out again only when the text, its settings or the rect change.
    /// </summary>
    public TextLayout ScreenLayout
    {
        get
        {
            var rect = RectTransform.ScreenRectAndScale(out var scale);
            _screenLayout.Update(Text, Font, FittedFontSize * scale.y, rect.size, Alignment, WordWrap, Truncate, LineSpacing, RichText);
            return _screenLayout;
        }
    }

    /// <summary>The font size the text is drawn at, in canvas units: <see cref="FontSize"/>, less when <see cref="ShrinkToFit"/> must.</summary>
    public float FittedFontSize
    {
        get
        {
            if (!ShrinkToFit) return FontSize;
            float need = PreferredSize.x, room = RectTransform.Size.x;
            return need > room && need > 0 && room > 0 ? FontSize * room / need : FontSize;
        }
    }

    /// <summary>Size the text needs on one line per "\n", in canvas units (markup not counted).</summary>
    public V2 PreferredSize => Gui.Layouts.Get(Text ?? "", Font ?? Font.Default, FontSize, V2.O, TextAnchor.UpperLeft, false, RichText).Size;
}
