namespace Engine;

/// <summary>
/// Something drawn on a canvas in its object's <see cref="UIRect"/> (added on first use when missing).
/// A graphic that is a raycast target catches the pointer: the press goes to the nearest handler on it or above it.
/// </summary>
public abstract class UIGraphic : Component
{
    private UIRect? _rect;

    /// <summary>The colour the graphic is tinted with.</summary>
    public Col Color { get; set; } = new(1, 1, 1, 1);
    /// <summary>Whether the graphic catches the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The graphic's layout rectangle (added on first use when missing).</summary>
    public UIRect RectTransform => UIRect.Of(this, ref _rect);

    /// <summary>Where the graphic is on the screen, pixels (canvas units on a world-space canvas).</summary>
    public Rect ScreenRect => RectTransform.ScreenRect;

    // A widget always has its placement, so layout, drawing and the pointer agree from the first frame.
    internal override void OnEngineCreate() => _ = RectTransform;

    /// <summary>The colour's alpha; keeps red, green and blue.</summary>
    public float Alpha
    {
        get => Color.a;
        set { var c = Color; c.a = value; Color = c; }
    }
}
