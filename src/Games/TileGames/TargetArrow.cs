namespace Games.TileGames;

/// <summary>
/// While the camera follows the piece, where the player is going may lie off the screen: a pulsing arrow at the
/// screen's edge then points to it (the block buster's goal, the cube collector's nearest cube left).
/// </summary>
public sealed class TargetArrow : MB
{
    private const int Size = 64;
    private static Texture? _arrow;

    /// <summary>The one place to go (the goal); none in the cube collector.</summary>
    public Transform? goal;
    /// <summary>The cubes, the nearest still standing pointed to; none in the block buster.</summary>
    public List<SceneObject>? cubes;
    public Transform? piece;
    /// <summary>Canvas units the HUD keeps at the top: the arrow stays below them.</summary>
    public float hudUnits = TileGameCanvas.BlocksHudUnits;

    private static readonly Col Fill = Palette.GoldLight, Shade = new(0.05f, 0.06f, 0.1f, 0.7f);

    /// <summary>Where the arrow stands now (GUI pixels, origin top-left) and its turn in degrees; none while the target is in view.</summary>
    public (V2 At, float Angle)? Shown { get; private set; }

    protected override void OnLateUpdate() => Shown = Aim();

    private (V2, float)? Aim()
    {
        var cam = Camera.Main;
        if (cam is null || !IsPlaying || Target() is not { } target) return null;
        float sw = Input.ScreenWidth, sh = Input.ScreenHeight, k = MathF.Sqrt(sw * sh / (1080f * 1920f));
        var p = cam.WorldToScreenPoint(target);
        var gui = new V2(p.x, sh - p.y);
        // In view on the screen and below the HUD: no arrow.
        float hud = hudUnits * k, edge = 16 * k;
        if (p.z > 0 && gui.x >= edge && gui.x <= sw - edge && gui.y >= hud && gui.y <= sh - edge) return null;
        float margin = 70 * k, top = hud + margin;
        // From the middle of the play space towards the target, stopped at the space's edge.
        var centre = new V2(sw * 0.5f, (top + sh - margin) * 0.5f);
        var d = p.z > 0 ? gui - centre : centre - gui;
        if (d.magnitude < 1e-3f) return null;
        float hw = sw * 0.5f - margin, hh = (sh - margin - top) * 0.5f;
        float s = MathF.Min(hw / MathF.Max(1e-3f, MathF.Abs(d.x)), hh / MathF.Max(1e-3f, MathF.Abs(d.y)));
        return (centre + d * s, MathF.Atan2(d.x, -d.y) * M.RadDeg);
    }

    private V3? Target()
    {
        if (goal.IsAlive()) return goal.Position;
        if (cubes is null || !piece.IsAlive()) return null;
        V3? best = null;
        float near = float.MaxValue;
        var at = piece.Position;
        foreach (var c in cubes)
        {
            if (!c.IsAlive() || !c.ActiveInHierarchy) continue;
            float from = (c.Transform.Position - at).sqrMagnitude;
            if (from < near)
            {
                near = from;
                best = c.Transform.Position;
            }
        }
        return best;
    }

    protected override void OnGui()
    {
        if (Shown is not { } shown) return;
        var tex = Arrow();
        float k = MathF.Sqrt(Input.ScreenWidth * Input.ScreenHeight / (1080f * 1920f));
        // A beat a little slower than a second, growing towards the target.
        float beat = 0.5f + 0.5f * MathF.Sin(Time.RealTime * 7), size = (110 + 22 * beat) * k;
        var keep = Gui.Matrix;
        var tint = Gui.Color;
        Gui.RotateAroundPivot(shown.Angle, shown.At);
        float shadow = 6 * k;
        Gui.Color = Shade;
        Gui.DrawTexture(new Rect(shown.At.x - size * 0.5f - shadow, shown.At.y - size * 0.5f - shadow * 0.4f, size + shadow * 2, size + shadow * 2), tex);
        Gui.Color = Fill;
        Gui.DrawTexture(new Rect(shown.At.x - size * 0.5f, shown.At.y - size * 0.5f, size, size), tex);
        Gui.Matrix = keep;
        Gui.Color = tint;
    }

    // A soft-edged arrow head pointing up, drawn once per engine host.
    private static Texture Arrow()
    {
        if (_arrow.IsAlive()) return _arrow;
        var tex = new Texture(Size, Size, "TargetArrow");
        var px = new Col[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // u across (−0.5 … 0.5), v from the tip (0) down to the base (1); texture rows run bottom-up.
                float u = (x + 0.5f) / Size - 0.5f, v = 1 - (y + 0.5f) / Size;
                // A head: inside the triangle from the tip to the base, less a notch cut into the base.
                float half = v * 0.46f, notch = 0.72f + MathF.Abs(u) * 0.6f;
                float edge = MathF.Min(MathF.Min(half - MathF.Abs(u), v - 0.04f), notch - v);
                px[y * Size + x] = new Col(1, 1, 1, Math.Clamp(edge * Size + 0.5f, 0, 1));
            }
        tex.SetPixels(px);
        tex.Apply();
        return _arrow = tex;
    }
}
