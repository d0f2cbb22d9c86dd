namespace Game;

/// <summary>
/// An on-screen colour editor from plain images: a vertical hue strip, a saturation-value square and a
/// horizontal alpha strip, each with a knob, and a swatch of the result. It draws its own strip and square
/// textures, and a press inside an area drags that area's knob until the pointer is let go. Areas are measured
/// from their own lower-left corner, so any pivot works; knobs are placed in their area's local space.
/// </summary>
public sealed class ColorPicker : MB
{
    // Hue colours around the wheel, in sixths; the picker's yellow is a warm one.
    private static readonly Col[] HueColors =
    [
        new(1, 0, 0), new(1, 235 / 255f, 4 / 255f), new(0, 1, 0), new(0, 1, 1), new(0, 0, 1), new(1, 0, 1),
    ];

    private Col _color = new(1, 0, 0, 1);
    private Action _update;
    private readonly Action _idle, _hueDrag, _squareDrag, _alphaDrag;

    private UIImage? _sv, _svKnob, _hue, _hueKnob, _alpha, _alphaKnob, _result;
    private Texture? _hueTex, _alphaTex, _svTex;
    private readonly Col[] _corners = [new(0, 0, 0), new(0, 0, 0), new(1, 1, 1), new(1, 0, 0)];
    private readonly Col[] _svPixels = new Col[4];
    private float _h, _s, _v, _a;

    public ColorPicker()
    {
        _idle = Idle;
        _hueDrag = HueDrag;
        _squareDrag = SquareDrag;
        _alphaDrag = AlphaDrag;
        _update = _idle;
    }

    /// <summary>The colour being edited; setting it sets the picker up for that colour.</summary>
    public Col Color
    {
        get => _color;
        set => Setup(value);
    }

    /// <summary>Hue in sixths of the wheel (0 … 6), saturation, value and alpha (0 … 1), as the knobs stand.</summary>
    public (float hue, float saturation, float value, float alpha) Hsva => (_h, _s, _v, _a);

    /// <inheritdoc />
    protected override void OnCreate() => Setup(new Col(1, 0, 0, 1));

    /// <inheritdoc />
    protected override void OnUpdate() => _update();

    // The textures are the picker's own: the renderer lets go of their GPU copies once they are destroyed.
    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        Destroy(_hueTex);
        Destroy(_alphaTex);
        Destroy(_svTex);
    }

    private void Setup(Col input)
    {
        _update = _idle;
        if (!FindParts())
        {
            _color = input;
            return;
        }
        // Made once per picker; later set-ups only rewrite pixels.
        if (_hueTex is null)
        {
            _hueTex = new Texture(1, 7, "PickerHue");
            for (int i = 0; i < 7; i++) _hueTex.SetPixel(0, i, HueColors[i % 6]);
            _hueTex.Apply();
            _alphaTex = new Texture(2, 1, "PickerAlpha");
            _alphaTex.SetPixel(0, 0, new Col(1, 1, 1, 0));
            _alphaTex.SetPixel(1, 0, new Col(1, 1, 1, 1));
            _alphaTex.Apply();
            _svTex = new Texture(2, 2, "PickerSaturationValue");
            foreach (var t in (ReadOnlySpan<Texture>)[_hueTex, _alphaTex, _svTex])
            {
                t.Filter = TextureFilter.Bilinear;
                t.Wrap = TextureWrap.Clamp;
            }
            // From the middle of the first texel to the middle of the last, so the strip blends end to end.
            _hue!.Sprite = new Sprite(_hueTex, new Rect(0, 0.5f, 1, 6), new V2(0.5f, 0.5f), "PickerHue");
            _alpha!.Sprite = new Sprite(_alphaTex, new Rect(0.5f, 0, 1, 1), new V2(0.5f, 0.5f), "PickerAlpha");
            _sv!.Sprite = new Sprite(_svTex, new Rect(0.5f, 0.5f, 1, 1), new V2(0.5f, 0.5f), "PickerSaturationValue");
        }
        _a = input.a;
        (_h, _s, _v) = Hsv(input);
        ApplyHue();
        // The colour given stays exactly as given; the blend of the corners takes over from the first drag.
        _color = input;
        _result!.Color = input;

        PlaceKnob(_svKnob!, _sv!, _s, _v);
        PlaceKnob(_hueKnob!, _hue!, 0, _h / 6, keepX: true);
        PlaceKnob(_alphaKnob!, _alpha!, _a, 0, keepY: true);
    }

    private bool FindParts()
    {
        if (_result.IsAlive()) return true;
        _sv = Part("SaturationValue");
        _svKnob = Part("SaturationValue/Knob");
        _hue = Part("Hue");
        _hueKnob = Part("Hue/Knob");
        _alpha = Part("Alpha");
        _alphaKnob = Part("Alpha/Knob");
        _result = Part("Result/Result");
        bool all = _sv is not null && _svKnob is not null && _hue is not null && _hueKnob is not null
            && _alpha is not null && _alphaKnob is not null && _result is not null;
        if (!all)
        {
            Log.Error($"ColorPicker on {go.Name} needs images at SaturationValue, Hue and Alpha (each with a Knob) and Result/Result");
            _result = null;
        }
        return all;
    }

    private UIImage? Part(string path) => tf.Find(path)?.SceneObject.GetComponent<UIImage>();

    /// <summary>Red, green and blue to hue (sixths), saturation and value; ties go to red, then green.</summary>
    public static (float h, float s, float v) Hsv(Col c)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b)), d = max - min;
        float h;
        if (d == 0) h = 0;
        else if (c.r == max) h = ((c.g - c.b) / d % 6 + 6) % 6;
        else if (c.g == max) h = (c.b - c.r) / d + 2;
        else h = (c.r - c.g) / d + 4;
        return (h, max == 0 ? 0 : d / max, max);
    }

    private void ApplyHue()
    {
        int i0 = Math.Clamp((int)_h, 0, 5), i1 = (i0 + 1) % 6;
        float t = Math.Clamp(_h - i0, 0, 1);
        var a = HueColors[i0];
        var b = HueColors[i1];
        _corners[3] = new Col(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, 1);
        for (int i = 0; i < 4; i++) _svPixels[i] = _corners[i];
        _svTex!.SetPixels(_svPixels);
        _svTex.Apply();
    }

    private void ApplySaturationValue()
    {
        float s = _s, v = _v;
        float kbl = (1 - s) * (1 - v), kbr = s * (1 - v), ktl = (1 - s) * v, ktr = s * v;
        var c = _corners;
        var col = new Col(
            kbl * c[0].r + kbr * c[1].r + ktl * c[2].r + ktr * c[3].r,
            kbl * c[0].g + kbr * c[1].g + ktl * c[2].g + ktr * c[3].g,
            kbl * c[0].b + kbr * c[1].b + ktl * c[2].b + ktr * c[3].b,
            _a);
        _result!.Color = col;
        _color = col;
    }

    private void Idle()
    {
        if (!IsDown || !_result.IsAlive()) return;
        var p = Pointer;
        if (_hue!.RectTransform.ScreenPointToLocal(p, out _)) _update = _hueDrag;
        else if (_sv!.RectTransform.ScreenPointToLocal(p, out _)) _update = _squareDrag;
        else if (_alpha!.RectTransform.ScreenPointToLocal(p, out _)) _update = _alphaDrag;
        else return;
        // The press itself picks the colour under it, so a quick tap counts too.
        _update();
    }

    private void HueDrag()
    {
        var (fx, fy) = Local(_hue!);
        _h = fy * 6;
        ApplyHue();
        ApplySaturationValue();
        PlaceKnob(_hueKnob!, _hue!, fx, fy, keepX: true);
        EndOnRelease();
    }

    private void SquareDrag()
    {
        (_s, _v) = Local(_sv!);
        ApplySaturationValue();
        PlaceKnob(_svKnob!, _sv!, _s, _v);
        EndOnRelease();
    }

    private void AlphaDrag()
    {
        var (fx, fy) = Local(_alpha!);
        _a = fx;
        var c = _result!.Color;
        c.a = _a;
        _result.Color = c;
        _color = c;
        PlaceKnob(_alphaKnob!, _alpha!, fx, fy, keepY: true);
        EndOnRelease();
    }

    // A quick tap can go down and up in one frame: a pointer no longer held ends the drag as well.
    private void EndOnRelease()
    {
        if (IsUp || !IsClick) _update = _idle;
    }

    private static V2 Pointer => new(Input.PointerPosition.x, Input.PointerPosition.y);

    // The pointer as fractions of the area (0 … 1 from its lower-left corner), clamped to its edges.
    private static (float x, float y) Local(UIImage area)
    {
        var rt = area.RectTransform;
        rt.ScreenPointToLocal(Pointer, out var local);
        var r = rt.Rect;
        return (Math.Clamp(Fraction(local.x, r.xMin, r.width), 0, 1), Math.Clamp(Fraction(local.y, r.yMin, r.height), 0, 1));
    }

    private static float Fraction(float local, float min, float size) => size > 0 ? (local - min) / size : 0;

    // Knobs sit at their area's pivot and move by their local position, in the area's own units.
    private static void PlaceKnob(UIImage knob, UIImage area, float fx, float fy, bool keepX = false, bool keepY = false)
    {
        var rt = area.RectTransform;
        var r = rt.Rect;
        var kr = knob.RectTransform;
        kr.Anchor = rt.Pivot;
        kr.AnchoredPosition = V2.O;
        var p = knob.Transform.LocalPosition;
        knob.Transform.LocalPosition = new V3(keepX ? p.x : r.xMin + fx * r.width, keepY ? p.y : r.yMin + fy * r.height, 0);
    }
}
