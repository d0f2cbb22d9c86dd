namespace Game;

/// <summary>The world pointers' pictures, drawn once per process and made a texture of once per world: a ringed dot and an arrow pointing up.</summary>
public static class PointerSprites
{
    private const int Size = 64;
    private static Texture? _dot, _arrow, _arrowDown;

    // Registered with the engine on first use: every later world starts this from its default.
    static PointerSprites() => World.RegisterReset(Reset);

    private static void Reset() => _dot = _arrow = _arrowDown = null;

    /// <summary>A white dot in a dark ring, tinted by the pointer's colour.</summary>
    public static Texture Dot => _dot ??= Draw("PointerDot", static (x, y) =>
    {
        float d = MathF.Sqrt(x * x + y * y);
        float a = M.Clamp01((0.5f - d) * Size);
        float white = M.Clamp01((0.36f - d) * Size);
        return new Col(white, white, white, a);
    });

    /// <summary>An arrow head pointing up (rows go up from the bottom), white with a dark edge.</summary>
    public static Texture Arrow => _arrow ??= Draw("PointerArrow", ArrowShade);

    /// <summary>The same arrow head pointing down: a marker over something ahead on the road.</summary>
    public static Texture ArrowDown => _arrowDown ??= Draw("PointerArrowDown", static (x, y) => ArrowShade(x, -y));

    private static Col ArrowShade(float x, float y)
    {
        // The triangle from (-0.42, -0.38) and (0.42, -0.38) to the apex (0, 0.46), with a notch at the back.
        float inside = MathF.Min(y + 0.38f - MathF.Max(0, 0.18f - MathF.Abs(x) * 0.6f), 0.46f - y - MathF.Abs(x) * 2);
        float a = M.Clamp01(inside * Size * 0.5f + 0.5f);
        float white = M.Clamp01((inside - 0.05f) * Size * 0.5f + 0.5f);
        return new Col(white, white, white, a);
    }

    // Pixel centres as (-0.5 … 0.5) from the middle, bottom row first; drawn once per process, under its name.
    private static Texture Draw(string name, Func<float, float, Col> shade) => DrawnPixels.Texture((name, Size, Size, 0), _ =>
    {
        var px = new Col[Size * Size];
        for (int j = 0; j < Size; j++)
            for (int i = 0; i < Size; i++)
                px[j * Size + i] = shade((i + 0.5f) / Size - 0.5f, (j + 0.5f) / Size - 0.5f);
        return px;
    });
}
