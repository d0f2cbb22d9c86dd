namespace Game;

/// <summary>
/// Fades a group of texts and images together, each keeping its own relative opacity, and recolours or
/// re-fonts the texts and images of the loaded scenes. World texts stand for the text-mesh texts here.
/// </summary>
public sealed class UIChange : MB
{
    /// <summary>Group opacity, clamped to 0 … 1 every frame.</summary>
    public float alpha = 1;
    /// <summary>The colour <see cref="Color"/> looks for, and the one that replaces it.</summary>
    public Col color = new(0, 0, 0, 0);
    /// <summary>The colour that replaces <see cref="color"/>.</summary>
    public Col color2 = new(0, 0, 0, 0);
    /// <summary>The font of UI texts.</summary>
    public Font? font;
    /// <summary>The font of world texts.</summary>
    public Font? tmpFont;

    // Room for a screen's worth, so collecting when a hint is shown in play allocates nothing.
    private readonly List<WorldText> _worldTexts = new(16);
    private readonly List<UIText> _texts = new(16);
    private readonly List<UIImage> _images = new(16);
    private readonly List<float> _worldTextAlphas = new(16);
    private readonly List<float> _textAlphas = new(16);
    private readonly List<float> _imageAlphas = new(16);

    /// <summary>Collects the texts and images on this object and its active descendants, with their alphas now.</summary>
    public void Alpha()
    {
        Collect(_worldTexts, _worldTextAlphas, WorldTextAlpha);
        Collect(_texts, _textAlphas, TextAlpha);
        Collect(_images, _imageAlphas, ImageAlpha);
    }

    // Made with the type (its static constructor runs before the first instance, at load), not at the first fade in play.
    private static readonly Func<WorldText, float> WorldTextAlpha = static t => t.Color.a;
    private static readonly Func<UIText, float> TextAlpha = static t => t.Color.a;
    private static readonly Func<UIImage, float> ImageAlpha = static t => t.Color.a;
    static UIChange() { }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        alpha = Math.Clamp(alpha, 0, 1);
        for (int i = 0; i < _worldTexts.Count; i++)
            if (_worldTexts[i].IsAlive()) _worldTexts[i].Color = WithAlpha(_worldTexts[i].Color, _worldTextAlphas[i] * alpha);
        for (int i = 0; i < _texts.Count; i++)
            if (_texts[i].IsAlive()) _texts[i].Alpha = _textAlphas[i] * alpha;
        for (int i = 0; i < _images.Count; i++)
            if (_images[i].IsAlive()) _images[i].Alpha = _imageAlphas[i] * alpha;
    }

    /// <summary>Every text and image of the loaded scenes (hidden screens too) whose colour is <see cref="color"/> takes <see cref="color2"/>.</summary>
    public void Color()
    {
        foreach (var t in SceneObject.FindAll<WorldText>(includeInactive: true))
            if (Same(t.Color, color)) t.Color = color2;
        foreach (var t in SceneObject.FindAll<UIText>(includeInactive: true))
            if (Same(t.Color, color)) t.Color = color2;
        foreach (var t in SceneObject.FindAll<UIImage>(includeInactive: true))
            if (Same(t.Color, color)) t.Color = color2;
    }

    /// <summary>World texts take <see cref="tmpFont"/> and UI texts <see cref="font"/>; a font that is not set changes nothing.</summary>
    public void Font()
    {
        if (tmpFont is not null)
            foreach (var t in SceneObject.FindAll<WorldText>(includeInactive: true)) t.Font = tmpFont;
        if (font is not null)
            foreach (var t in SceneObject.FindAll<UIText>(includeInactive: true)) t.Font = font;
    }

    private void Collect<T>(List<T> items, List<float> alphas, Func<T, float> alphaOf) where T : class
    {
        alphas.Clear();
        // The object's own components, then its active descendants' (what Gca lists), into the kept list.
        if (go.ActiveInHierarchy)
            go.GetComponentsInChildren(items);
        else
            go.GetComponents(items);
        foreach (var item in items) alphas.Add(alphaOf(item));
    }

    private static bool Same(Col a, Col b)
    {
        float dr = a.r - b.r, dg = a.g - b.g, db = a.b - b.b, da = a.a - b.a;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    private static Col WithAlpha(Col c, float a) => new(c.r, c.g, c.b, a);
}
