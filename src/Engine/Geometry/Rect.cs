namespace Engine;

/// <summary>An axis-aligned rectangle: corner (<see cref="x"/>, <see cref="y"/>) and size. Screen rects use pixels, origin bottom-left.</summary>
public struct Rect : IEquatable<Rect>
{
    public float x, y, width, height;

    public Rect(float x, float y, float width, float height) { this.x = x; this.y = y; this.width = width; this.height = height; }

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public readonly float xMin => x;
    public readonly float yMin => y;
    public readonly float xMax => x + width;
    public readonly float yMax => y + height;
    public readonly V2 min => new(x, y);
    public readonly V2 max => new(x + width, y + height);
    public readonly V2 size => new(width, height);
    public readonly V2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Edges included, so a point on the border of two touching rects hits both.</summary>
    public readonly bool Contains(V2 p) => p.x >= x && p.x <= x + width && p.y >= y && p.y <= y + height;

    /// <summary>The point at normalised coordinates (0,0 = corner, 1,1 = opposite corner).</summary>
    public readonly V2 PointAt(V2 normalised) => new(x + width * normalised.x, y + height * normalised.y);

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public readonly bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override readonly bool Equals(object? obj) => obj is Rect o && Equals(o);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, width, height);
    public override readonly string ToString() => FormattableString.Invariant($"(x:{x:0.##}, y:{y:0.##}, w:{width:0.##}, h:{height:0.##})");
}
