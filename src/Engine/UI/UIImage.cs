namespace Engine;

/// <summary>How an image covers its rect.</summary>
public enum ImageType
{
    /// <summary>All of it.</summary>
    Simple,
    /// <summary>Only <see cref="UIImage.FillAmount"/> of it (a progress bar).</summary>
    Filled,
    /// <summary>Nine-sliced by the sprite's <see cref="Sprite.Border"/>: the corners keep their size, the edges and the middle stretch.</summary>
    Sliced,
}

/// <summary>Which way a filled image fills.</summary>
public enum FillMethod
{
    /// <summary>From the left (or the right, with <see cref="UIImage.FillFromEnd"/>).</summary>
    Horizontal,
    /// <summary>From the bottom (or the top, with <see cref="UIImage.FillFromEnd"/>).</summary>
    Vertical,
}

/// <summary>
/// A coloured rectangle on a canvas, showing a sprite (tinted by <see cref="UIGraphic.Color"/>) or plain colour.
/// A filled image shows only <see cref="FillAmount"/> of itself, from the left (or right, or bottom, or top).
/// </summary>
public sealed class UIImage : UIGraphic
{
    private float _fill = 1f;

    /// <summary>The picture, tinted by the colour; none: a plain rectangle of the colour.</summary>
    public Sprite? Sprite { get; set; }
    /// <summary>Whether it covers its whole rect or a filled part.</summary>
    public ImageType Type { get; set; } = ImageType.Simple;
    /// <summary>Which way a filled image fills.</summary>
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Fill from the far side instead (right for horizontal, top for vertical).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>0 … 1; values outside are clamped, NaN counts as 0.</summary>
    public float FillAmount
    {
        get => _fill;
        set => _fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    /// <summary>The part of <see cref="UIGraphic.ScreenRect"/> that shows (all of it unless filled).</summary>
    public Rect VisibleScreenRect => Crop(ScreenRect);

    /// <summary>The part of the sprite's texture that shows, in normalised texture coordinates (whole texture without a sprite).</summary>
    public Rect VisibleUv => Crop(Sprite is null ? new Rect(0, 0, 1, 1) : Sprite.UvRect);

    private Rect Crop(Rect r)
    {
        if (Type != ImageType.Filled) return r;
        float f = _fill;
        if (FillMethod == FillMethod.Horizontal)
            return FillFromEnd ? new Rect(r.x + r.width * (1 - f), r.y, r.width * f, r.height) : new Rect(r.x, r.y, r.width * f, r.height);
        return FillFromEnd ? new Rect(r.x, r.y + r.height * (1 - f), r.width, r.height * f) : new Rect(r.x, r.y, r.width, r.height * f);
    }
}
