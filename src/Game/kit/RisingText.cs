namespace Game;

/// <summary>
/// Short texts that rise from a point of the world and fade ("+1" at a pickup, "+14" over a hole): each one
/// follows where its point stands on the screen. A few run at once; a new one takes the place of the oldest.
/// The texts are the caller's (keep them, so showing one builds no string). They go by real seconds: a level that
/// ends freezes the game's time, and a text must not hang over its end card.
/// </summary>
public sealed class RisingText : MB
{
    private const int Slots = 6;

    /// <summary>Seconds a text lasts, and how far it rises meanwhile (canvas pixels of a 1920-high screen).</summary>
    public float seconds = 0.8f, rise = 180;
    /// <summary>Its size in pixels of a 1920-high screen.</summary>
    public float size = 80;

    private readonly GuiStyle _style = new() { RichText = false, WordWrap = false };
    private readonly V3[] _at = new V3[Slots];
    private readonly string?[] _text = new string?[Slots];
    private readonly Col[] _col = new Col[Slots];
    private readonly float[] _born = new float[Slots];
    private int _next;

    /// <summary>Raises <paramref name="text"/> from <paramref name="world"/> in <paramref name="col"/>.</summary>
    public void Show(V3 world, string text, Col col)
    {
        _at[_next] = world;
        _text[_next] = text;
        _col[_next] = col;
        _born[_next] = Time.RealTime;
        _next = (_next + 1) % Slots;
    }

    /// <summary>How many texts are on their way now.</summary>
    public int Showing
    {
        get
        {
            int n = 0;
            for (int i = 0; i < Slots; i++)
                if (Alive(i)) n++;
            return n;
        }
    }

    private bool Alive(int i) => _text[i] != null && Time.RealTime - _born[i] < seconds;

    /// <inheritdoc />
    protected override void OnGui()
    {
        var cam = Camera.Main ?? Camera.Current;
        if (cam is null)
            return;
        float sw = Input.ScreenWidth, sh = Input.ScreenHeight, k = MathF.Sqrt(sw * sh / (1080f * 1920f));
        // The face is looked up once: finding it by name builds a path.
        _style.Font ??= Fonts.Bold;
        _style.FontSize = Math.Max(16, (int)MathF.Round(size * k));
        var ct = cam.Transform;
        var tint = Gui.Color;
        for (int i = 0; i < Slots; i++)
        {
            if (!Alive(i))
                continue;
            if (V3.Dot(_at[i] - ct.Position, ct.Forward) <= 0)
                continue;
            float t = (Time.RealTime - _born[i]) / seconds;
            var vp = cam.WorldToViewportPoint(_at[i]);
            var text = _text[i]!;
            var box = _style.CalcSize(text);
            float x = vp.x * sw - box.x * 0.5f, y = (1 - vp.y) * sh - box.y - rise * k * t;
            float a = 1 - t * t, off = MathF.Max(1, 4 * k);
            // A dark copy under it, so it reads on any ground.
            Gui.Color = new Col(0, 0, 0, a * 0.55f);
            Gui.Label(new Rect(x + off, y + off, 0, 0), text, _style);
            var c = _col[i];
            Gui.Color = new Col(c.r, c.g, c.b, c.a * a);
            Gui.Label(new Rect(x, y, 0, 0), text, _style);
        }
        Gui.Color = tint;
    }
}
