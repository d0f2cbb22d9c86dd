namespace Games.TileGames;

/// <summary>
/// Where the tile games' camera stands: looking down on the board from the south at <see cref="Pitch"/>, either far
/// enough back for the whole board to lie between the screen's top and bottom bands, or close enough for the piece
/// to read at a thumb's size and over the piece, never showing past the board's edges.
/// Board coordinates: the board's middle at the origin, x right, z away from the camera; the aim is the ground
/// point at the middle of the screen.
/// </summary>
internal static class TileFraming
{
    public const float Pitch = 68, FieldOfView = 50;
    // How much of the outer wall ring may fall outside the picture at the sides while following: the play is inside it.
    public const float Inset = 0.3f;
    /// <summary>
    /// World units across a portrait screen (or a portrait column of a wide one) at the piece, at the least scale
    /// the play allows. The block buster sees a little more (its block is large, and its routes are planned), so
    /// its block spans about 150 px of a 540 px wide window; the collector about 78.
    /// </summary>
    public const float ColumnUnits = 6.7f, BlocksColumnUnits = 6.8f;
    // How far from the screen's side the piece's middle stays: half the block and a little.
    private const float PieceMargin = 1.3f;

    /// <summary>The screen's bands the board keeps clear of, as shares of the height (top, bottom) and of the half-width (each side).</summary>
    public readonly record struct Bands(float Top, float Bottom, float Side = 0.04f);

    /// <summary>A camera placement: the aim point on the ground (board coordinates) and the distance back from it along the view.</summary>
    public readonly record struct View(float X, float Z, float Distance);

    private static float TanV => MathF.Tan(FieldOfView * 0.5f * M.DegRad);
    private static float Sin => MathF.Sin(Pitch * M.DegRad);
    private static float Cos => MathF.Cos(Pitch * M.DegRad);

    /// <summary>Where the camera stands for a view of a board centred at <paramref name="middle"/> (it looks down at <see cref="Pitch"/>).</summary>
    public static V3 Position(View v, V3 middle) => middle + new V3(v.X, v.Distance * Sin, v.Z - v.Distance * Cos);

    /// <summary>
    /// The distance at which a piece reads at its least size on a screen of <paramref name="sw"/> × <paramref name="sh"/>
    /// pixels: a tall screen's width, or a wide screen's height-high portrait column, spans <see cref="ColumnUnits"/> there.
    /// </summary>
    public static float PieceDistance(float sw, float sh, bool wide, float columnUnits = ColumnUnits)
    {
        // A wide screen shows the whole board unless that makes the piece less than half that size.
        float column = MathF.Min(sw, sh * 9 / 16f), units = wide ? columnUnits * 2 : columnUnits;
        return sh * units / (2 * TanV * MathF.Max(1, column));
    }

    /// <summary>
    /// The view that frames a board of <paramref name="width"/> × <paramref name="depth"/> units whole between the
    /// bands, as large as its width and its depth allow.
    /// </summary>
    public static View Fit(float width, float depth, float aspect, Bands bands)
    {
        if (width <= 0 || depth <= 0)
            return new View(0, 0, 10);
        float tanV = TanV, tanH = tanV * aspect, s = Sin, c = Cos;
        float hx = width * 0.5f, hz = depth * 0.5f;
        // Where the board may lie on the screen, as tangents of the view (y up): below the top band, above the bottom one.
        float top = (1 - 2 * bands.Top) * tanV, bottom = (-1 + 2 * bands.Bottom) * tanV, side = (1 - bands.Side) * tanH;

        // For a distance, the aim that centres the board in its band, and whether it then fits.
        (bool Fits, float Aim) Try(float d)
        {
            float lo = -hz - 10, hi = hz + 10;
            for (int i = 0; i < 40; i++)
            {
                float mid = (lo + hi) * 0.5f;
                var (up, down, _) = Span(d, mid);
                // Aiming further ahead moves the whole board down the screen.
                if (up - top > bottom - down) lo = mid; else hi = mid;
            }
            float aim = (lo + hi) * 0.5f;
            var (u, b, w) = Span(d, aim);
            return (u <= top + 1e-4f && b >= bottom - 1e-4f && w <= side + 1e-4f, aim);
        }

        // The board's highest and lowest screen tangents and its widest half-width, from the camera at distance d
        // back from the aim point. The far wall's top stands a wall high; the near edge shows the floor's side.
        (float Up, float Down, float Side) Span(float d, float aim)
        {
            var far = Tangents(hx, TileLevel.WallHeight, hz - aim, d);
            var farFloor = Tangents(hx, 0, hz - aim, d);
            var near = Tangents(hx, -TileLevel.FloorDepth, -hz - aim, d);
            return (MathF.Max(far.y, farFloor.y), near.y, MathF.Max(MathF.Max(far.x, near.x), farFloor.x));
        }

        float nearD = 2, farD = 400;
        for (int i = 0; i < 40; i++)
        {
            float mid = (nearD + farD) * 0.5f;
            if (Try(mid).Fits) farD = mid; else nearD = mid;
        }
        return new View(0, Try(farD).Aim, farD);
    }

    /// <summary>
    /// The view at <paramref name="distance"/> that puts the piece at (<paramref name="px"/>, <paramref name="pz"/>) in
    /// the middle of the space between the bands, moved as little as keeps the board's edges at the screen's
    /// sides and at the bands (a board smaller than the view that way is centred instead).
    /// </summary>
    public static View Follow(float width, float depth, float aspect, Bands bands, float distance, float px, float pz)
    {
        float tanV = TanV, tanH = tanV * aspect, s = Sin, c = Cos, d = distance;
        float hx = width * 0.5f - Inset, hz = depth * 0.5f;
        float top = (1 - 2 * bands.Top) * tanV, bottom = (-1 + 2 * bands.Bottom) * tanV;

        // The ground point at a view tangent t lies t·d / (s − t·c) beyond the aim; a point h high whose tangent is t,
        // (t·(d − h·s) − h·c) / (s − t·c) beyond.
        static float Beyond(float t, float h, float d, float s, float c) => (t * (d - h * s) - h * c) / (s - t * c);
        float z = pz - Beyond((top + bottom) * 0.5f, 0, d, s, c);
        // The far wall's top no lower than the top band, the near edge no higher than the bottom one.
        float maxZ = hz - Beyond(top, TileLevel.WallHeight, d, s, c), minZ = -hz - Beyond(bottom, -TileLevel.FloorDepth, d, s, c);
        z = minZ > maxZ ? (minZ + maxZ) * 0.5f : Math.Clamp(z, minZ, maxZ);

        // The screen is widest at its top: the board's sides kept out there keeps them out everywhere.
        float half = (d + Beyond(top, 0, d, s, c) * c) * tanH;
        float x = hx < half ? 0 : Math.Clamp(px, -hx + half, hx - half);
        return Keep(new View(x, z, d), aspect, px, pz);
    }

    /// <summary>
    /// <paramref name="at"/> no further from <paramref name="want"/> than <paramref name="lagX"/> of the half-width
    /// and <paramref name="lagZ"/> of the half-height the view sees.
    /// </summary>
    public static View Behind(View at, View want, float aspect, float lagX, float lagZ)
    {
        float lx = lagX * want.Distance * TanV * aspect, lz = lagZ * want.Distance * TanV / Sin;
        return at with { X = Math.Clamp(at.X, want.X - lx, want.X + lx), Z = Math.Clamp(at.Z, want.Z - lz, want.Z + lz) };
    }

    /// <summary>
    /// The view moved sideways as little as keeps the piece whole in the picture: lower down the screen is
    /// narrower, so near a side of the board the piece would otherwise go out of it.
    /// </summary>
    public static View Keep(View v, float aspect, float px, float pz)
    {
        float keep = MathF.Max(0, (v.Distance + (pz - v.Z) * Cos) * TanV * aspect - PieceMargin);
        return v with { X = Math.Clamp(v.X, px - keep, px + keep) };
    }

    /// <summary>
    /// A point's view tangents (x: its distance from the middle, right or left; y: up) from a camera at
    /// <paramref name="d"/> back from the aim, the point <paramref name="dz"/> beyond the aim and <paramref name="h"/> high.
    /// </summary>
    private static V2 Tangents(float x, float h, float dz, float d)
    {
        float s = Sin, c = Cos;
        float depth = d + dz * c - h * s, y = dz * s + h * c;
        return new V2(MathF.Abs(x) / depth, y / depth);
    }
}
