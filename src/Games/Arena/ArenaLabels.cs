namespace Games.Arena;

/// <summary>
/// The bots' names over the arena, on dark plates in each competitor's colour: over its hole when the hole is on
/// screen, beside its edge arrow when it is not. Labels are placed leader first, then nearest first; one that
/// would overlap another or the HUD is nudged along, and left out (its arrow still shows) when there is no room.
/// Off the screen only the leader and the nearest have names: the rest are arrows, so the edges stay readable.
/// The arrows are sized by the screen's area, not its width, so a wide window does not get huge ones.
/// </summary>
public sealed class ArenaLabels : MB
{
    private const int MaxBoxes = 40;
    /// <summary>Names shown beside edge arrows at most: the leader's and the nearest ones'.</summary>
    public const int MaxEdgeNames = 3;

    public ArenaGame? game;
    /// <summary>Canvas boxes the labels keep off (the HUD's leaderboard and clock), in reference pixels from the top-left / top-right corner.</summary>
    public Rect leftHud, rightHud;
    /// <summary>The canvas's reference resolution, for its scale on this screen.</summary>
    public V2 reference = new(1080, 1920);

    private readonly GuiStyle _style = new() { RichText = false, WordWrap = false };
    private readonly Rect[] _boxes = new Rect[MaxBoxes];
    private int _boxCount;
    private int[] _order = [];
    private float[] _key = [];
    private string[] _names = [];
    private HWP?[] _pointers = [];
    private int _edgeNames;

    private static readonly Col Plate = new(0.06f, 0.07f, 0.1f, 0.72f);

    // The game has started before (it was made first) and named its competitors: their labels, and their
    // measures in the face and size they are drawn in, are made with the scene.
    protected override void OnStart()
    {
        if (!game.IsAlive())
            return;
        Prepare(game.Holes);
        Style(Input.ScreenWidth, Input.ScreenHeight);
        foreach (var name in _names)
            if (name.Length > 0)
                _style.CalcSize(name);
    }

    // The face is looked up once (finding it by name builds a path); the size follows the screen. Returns the scale.
    private float Style(float sw, float sh)
    {
        float scale = MathF.Sqrt(sw / reference.x * (sh / reference.y));
        _style.Font ??= Fonts.Bold;
        _style.FontSize = Math.Max(14, (int)MathF.Round(44 * scale));
        return scale;
    }

    protected override void OnGui()
    {
        var cam = HWPUtility.mCamera;
        if (!IsPlaying || cam is null || !game.IsAlive())
            return;
        var holes = game.Holes;
        if (_names.Length != holes.Count)
            Prepare(holes);
        float sw = Input.ScreenWidth, sh = Input.ScreenHeight;
        float scale = Style(sw, sh);

        _boxCount = 0;
        Keep(new Rect(leftHud.x * scale, leftHud.y * scale, leftHud.width * scale, leftHud.height * scale));
        Keep(new Rect(sw - (rightHud.x + rightHud.width) * scale, rightHud.y * scale, rightHud.width * scale, rightHud.height * scale));

        Order(holes);
        _edgeNames = 0;
        float arrow = ArrowSize(sw, sh);
        // Every arrow is sized before any name asks where its arrow went: the pointers spread them along the edges.
        foreach (var p in _pointers)
            if (p.IsAlive())
                p.info.arrow.size = arrow;
        var color = Gui.Color;
        for (int k = 0; k < holes.Count; k++)
        {
            int i = _order[k];
            var h = holes[i];
            if (!h.IsAlive() || ReferenceEquals(h, game.player) || _names[i].Length == 0)
                continue;
            Draw(cam, h, _pointers[i], _names[i], sw, sh, scale, arrow);
        }
        Gui.Color = color;
    }

    private void Prepare(IReadOnlyList<Hole> holes)
    {
        _names = new string[holes.Count];
        _order = new int[holes.Count];
        _key = new float[holes.Count];
        _pointers = new HWP?[holes.Count];
        for (int i = 0; i < holes.Count; i++)
        {
            _names[i] = holes[i].Character?.data?.name?.ToUpperInvariant() ?? "";
            _pointers[i] = holes[i].IsAlive() ? holes[i].GetComponent<HWP>() : null;
        }
    }

    /// <summary>The edge arrows' size on a <paramref name="sw"/> × <paramref name="sh"/> screen: 32 pixels on a 540 × 960 one.</summary>
    public static float ArrowSize(float sw, float sh) => MathF.Sqrt(MathF.Max(0, sw * sh)) * 0.045f;

    // The leader first, then by distance from the player.
    private void Order(IReadOnlyList<Hole> holes)
    {
        var me = game!.player;
        var at = me.IsAlive() ? me.tf.Position : V3.O;
        int leader = -1;
        float top = float.MinValue;
        for (int i = 0; i < holes.Count; i++)
        {
            var h = holes[i];
            if (!h.IsAlive() || ReferenceEquals(h, me))
                continue;
            float score = h.Character?.data?.score ?? 0;
            if (score > top)
            {
                top = score;
                leader = i;
            }
        }
        for (int i = 0; i < holes.Count; i++)
        {
            _order[i] = i;
            var h = holes[i];
            var d = h.IsAlive() ? h.tf.Position - at : V3.O;
            _key[i] = i == leader ? -1 : d.x * d.x + d.z * d.z;
        }
        // Insertion sort: a handful of holes, and no allocation.
        for (int i = 1; i < _order.Length; i++)
        {
            int v = _order[i];
            int j = i - 1;
            while (j >= 0 && _key[_order[j]] > _key[v])
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = v;
        }
    }

    private void Draw(Camera cam, Hole h, HWP? pointer, string name, float sw, float sh, float scale, float arrow)
    {
        var size = _style.CalcSize(name);
        float padX = 14 * scale + 4, padY = 4 * scale + 2;
        float w = size.x + padX * 2, ht = size.y + padY * 2;
        var col = h.Character?.data?.col ?? new Col(1, 1, 1, 1);
        var text = new Col(col.r + (1 - col.r) * 0.35f, col.g + (1 - col.g) * 0.35f, col.b + (1 - col.b) * 0.35f, 1);

        var centre = h.tf.Position;
        var ct = cam.Transform;
        var vp = cam.WorldToViewportPoint(centre);
        bool ahead = V3.Dot(centre - ct.Position, ct.Forward) > 0;
        Rect box;
        if (ahead && vp.x > 0 && vp.x < 1 && vp.y > 0 && vp.y < 1)
        {
            // Over the hole: just above its far rim, so the hole itself stays clear.
            var rim = cam.WorldToViewportPoint(centre + new V3(0, 0, h.radius * 1.1f));
            float x = vp.x * sw, y = (1 - rim.y) * sh - ht * 0.5f - 4;
            if (!Place(new Rect(x - w * 0.5f, y - ht * 0.5f, w, ht), new V2(0, -(ht + 4)), V2.O, sw, sh, out box))
                return;
        }
        else
        {
            if (_edgeNames >= MaxEdgeNames)
                return;
            _edgeNames++;
            // Beside the edge arrow the pointer manager draws, on the inner side of it.
            var dir = ct.InverseTransformDirection(centre - ct.Position);
            float len = dir.magnitude;
            if (len < 1e-5f)
                return;
            dir /= len;
            float pw = cam.PixelWidth, ph = cam.PixelHeight;
            float sx = (dir.x / 5 * 20 / cam.Aspect + 0.5f) * pw, sy = (1 - (dir.y / 5 * 20 + 0.5f)) * ph;
            // Where the pointers put the arrow once arrows pointing the same way were spread apart.
            if (!pointer.IsAlive() || HWPManager.instance is not { } pointers || !pointers.TryGetEdgePivot(pointer.info, out var e))
                e = HWPUtility.GetPivot(sx, sy, arrow);
            float theta = HWPUtility.GetRotation(pw / 2, ph / 2, sx, sy) * M.DegRad;
            float cx = MathF.Cos(theta), cy = MathF.Sin(theta);
            float reach = arrow * 1.3f + MathF.Abs(cx) * w * 0.5f + MathF.Abs(cy) * ht * 0.5f;
            float x = e.x - cx * reach, y = e.y - cy * reach;
            x = M.Clamp(x, w * 0.5f + 4, sw - w * 0.5f - 4);
            y = M.Clamp(y, ht * 0.5f + 4, sh - ht * 0.5f - 4);
            // Along the edge when it must give way: down a side edge, along a top or bottom one.
            bool side = MathF.Abs(cx) > MathF.Abs(cy);
            var start = new Rect(x - w * 0.5f, y - ht * 0.5f, w, ht);
            // And further in from the edge when the HUD holds that stretch of it.
            var inward = side ? new V2(cx > 0 ? -(w * 0.5f + 4) : w * 0.5f + 4, 0) : new V2(0, cy > 0 ? -(ht + 4) : ht + 4);
            if (!Place(start, side ? new V2(0, ht + 4) : new V2(w + 4, 0), inward, sw, sh, out box))
                return;
        }
        Keep(box);
        Gui.Color = Plate;
        Gui.DrawTexture(box, UISprites.Pill.Texture);
        Gui.Color = text;
        Gui.Label(new Rect(box.x + padX, box.y + padY, 0, 0), name, _style);
    }

    // The first of the box and its nudges (by step, alternately on either side; then moved in by inward, and
    // nudged again) that overlaps nothing kept.
    private bool Place(Rect start, V2 step, V2 inward, float sw, float sh, out Rect box)
    {
        int deeper = inward.x == 0 && inward.y == 0 ? 1 : 4;
        for (int d = 0; d < deeper; d++)
            for (int n = 0; n < 7; n++)
            {
                int k = (n + 1) / 2 * (n % 2 == 1 ? 1 : -1);
                box = new Rect(start.x + step.x * k + inward.x * d, start.y + step.y * k + inward.y * d, start.width, start.height);
                if (box.x < 0 || box.y < 0 || box.x + box.width > sw || box.y + box.height > sh)
                    continue;
                if (Free(box))
                    return true;
            }
        box = default;
        return false;
    }

    private bool Free(Rect r)
    {
        for (int i = 0; i < _boxCount; i++)
        {
            var b = _boxes[i];
            if (r.x < b.x + b.width && b.x < r.x + r.width && r.y < b.y + b.height && b.y < r.y + r.height)
                return false;
        }
        return true;
    }

    private void Keep(Rect r)
    {
        if (_boxCount < MaxBoxes)
            _boxes[_boxCount++] = r;
    }
}
