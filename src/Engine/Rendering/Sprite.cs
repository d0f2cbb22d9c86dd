namespace Engine;

/// <summary>A rectangle of a texture (in texture pixels, origin bottom-left) with a normalised pivot.</summary>
public sealed class Sprite : EngineObject
{
    public Texture Texture { get; }
    public Rect Rect { get; }
    /// <summary>0 … 1 inside <see cref="Rect"/>; (0.5, 0.5) is the centre.</summary>
    public V2 Pivot { get; }

    public Sprite(Texture texture, Rect rect, V2 pivot, string name = "Sprite")
    {
        Texture = texture ?? throw new ArgumentNullException(nameof(texture));
        Rect = rect;
        Pivot = pivot;
        Name = name;
    }

    public static Sprite Create(Texture texture, Rect rect, V2 pivot) => new(texture, rect, pivot, texture.Name);

    /// <summary>The sprite's rectangle in normalised texture coordinates (u, v from the bottom-left).</summary>
    public Rect UvRect => new(Rect.x / Texture.Width, Rect.y / Texture.Height, Rect.width / Texture.Width, Rect.height / Texture.Height);
}
