namespace Engine;

/// <summary>A rectangle of a texture (in texture pixels, origin bottom-left) with a normalised pivot.</summary>
public sealed class Sprite : EngineObject
{
    /// <summary>The texture the sprite is a part of.</summary>
    public Texture Texture { get; }
    /// <summary>The part, in texture pixels from the bottom left.</summary>
    public Rect Rect { get; }
    /// <summary>0 … 1 inside <see cref="Rect"/>; (0.5, 0.5) is the centre.</summary>
    public V2 Pivot { get; }

    /// <summary>The nine-slice border in texture pixels: x left, y bottom, z right, w top; zero draws unsliced.</summary>
    public V4 Border { get; }

    /// <summary>A sprite of <paramref name="rect"/> of <paramref name="texture"/>, with its pivot and, for nine-slicing, its border (x left, y bottom, z right, w top).</summary>
    public Sprite(Texture texture, Rect rect, V2 pivot, string name = "Sprite", V4 border = default)
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Rect = rect;
        Pivot = pivot;
        Name = name;
        // A border never crosses itself: each side keeps within the sprite and leaves the middle its share.
        float l = Math.Clamp(border.x, 0, rect.width), r = Math.Clamp(border.z, 0, rect.width - l);
        float b = Math.Clamp(border.y, 0, rect.height), t = Math.Clamp(border.w, 0, rect.height - b);
        Border = new V4(l, b, r, t);
    }

    /// <summary>Whether the sprite has a border to draw nine-sliced with.</summary>
    public bool HasBorder => Border.x > 0 || Border.y > 0 || Border.z > 0 || Border.w > 0;

    /// <summary>A sprite named after its texture.</summary>
    public static Sprite Create(Texture texture, Rect rect, V2 pivot) => new(texture, rect, pivot, texture.Name);

    /// <summary>The sprite's rectangle in normalised texture coordinates (u, v from the bottom-left).</summary>
    public Rect UvRect => new(Rect.x / Texture.Width, Rect.y / Texture.Height, Rect.width / Texture.Width, Rect.height / Texture.Height);
}
