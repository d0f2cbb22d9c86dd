using Raylib_cs;
using Font = Engine.Font;
using Transform = Engine.Transform;

namespace Desktop;

/// <summary>
/// Draws the canvases over the 3D picture at the engine's rect placement, back to front, each object before
/// its children and in sibling order: images (colour, sprite, fill), texts, shadows, and the selectables'
/// own parts (input caret and placeholder, drop-down caption and open list, slider track and handle, toggle box).
/// Selectables without an image of their own get a plain default look so they are never invisible.
/// </summary>
internal sealed class CanvasDrawer
{
    private static readonly Col FieldFill = new(0.96f, 0.96f, 0.96f, 1), FieldEdge = new(0.55f, 0.55f, 0.6f, 1);
    private static readonly Col Track = new(0.8f, 0.8f, 0.82f, 1), Accent = new(0.2f, 0.55f, 0.95f, 1), Handle = new(1, 1, 1, 1);

    private readonly GpuTextureCache _textures;
    private readonly TextPainter _text;
    /// <summary>
    /// The open drop-down met last in the current canvas's walk, or null; if several are open, only
    /// that one's list is drawn.
    /// </summary>
    private UIDropdown? _open;
    /// <summary>
    /// Screen height in pixels for the current Draw, used to turn y-up values into y-down ones.
    /// </summary>
    private float _height;

    public CanvasDrawer(GpuTextureCache textures, TextPainter text)
    {
        _textures = textures;
        _text = text;
    }

    public void Draw()
    {
        _height = Input.ScreenHeight;
        var canvases = RenderScene.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // World-space canvases belong to the 3D pass, not the overlay.
            if (!canvas.IsActiveAndEnabled || canvas.IsWorldSpace) continue;
            // Reset for each canvas, or a list opened on an earlier canvas would be painted again
            // over this one.
            _open = null;
            Walk(canvas.Transform);
            // An open list lies over everything else on its canvas.
            if (_open != null) DrawOpenList(_open);
        }
    }

    private void Walk(Transform t)
    {
        var o = t.SceneObject;
        // An inactive object hides its whole subtree, since the walk stops before its children.
        if (!o.ActiveSelf) return;
        DrawObject(o);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
    }

    private void DrawObject(SceneObject o)
    {
        UIShadow? shadow = null;
        UIOutline? outline = null;
        UISelectable? selectable = null;
        UIImage? image = null;
        for (int i = 0; i < o.ComponentCount; i++)
        {
            switch (o.GetComponentAt(i))
            {
                case UIShadow s when s.Enabled: shadow = s; break;
                case UIOutline s when s.Enabled: outline = s; break;
                case UISelectable s when s.Enabled: selectable = s; break;
                case UIImage img when img.Enabled: image = img; break;
            }
        }
        if (selectable != null && image == null) DefaultBackground(selectable);
        for (int i = 0; i < o.ComponentCount; i++)
        {
            switch (o.GetComponentAt(i))
            {
                case UIImage img when img.Enabled:
                    if (shadow != null) Image(img, shadow.Color, Offset(img.RectTransform, shadow));
                    var tint = selectable is { IsPressed: true } ? Shade(img.Color, 0.8f) : img.Color;
                    Image(img, tint, default);
                    break;
                case UIText text when text.Enabled:
                    var layout = text.ScreenLayout;
                    var r = text.ScreenRect;
                    if (shadow != null)
                    {
                        var d = Offset(text.RectTransform, shadow);
                        Layout(layout, r.xMin + d.x, r.yMax + d.y, shadow.Color);
                    }
                    if (outline != null) Outline(layout, r, text.RectTransform, outline);
                    Layout(layout, r.xMin, r.yMax, text.Color);
                    break;
            }
        }
        switch (selectable)
        {
            case UIInputField field: InputField(field); break;
            case UIDropdown dropdown: Dropdown(dropdown); break;
            case UISlider slider: Slider(slider); break;
            // A toggle with an image of its own (a switch's track) is drawn by its images; the plain one gets a box.
            case UIToggle toggle when image == null: Toggle(toggle); break;
        }
    }

    // Eight copies around the text make an even rim at any size without a second font.
    private static readonly V2[] Rim = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    private void Outline(TextLayout layout, Rect r, UIRect rect, UIOutline outline)
    {
        // Distance is scaled to screen pixels per axis. With distance 2 and scale 1.5 a sideways
        // copy moves 3 pixels; a diagonal one moves 2.1 on each axis, about 2.97 in all, so the
        // rim stays nearly even.
        var s = rect.ScreenScale;
        for (int i = 0; i < Rim.Length; i++)
            Layout(layout, r.xMin + Rim[i].x * outline.Distance * s.x, r.yMax + Rim[i].y * outline.Distance * s.y, outline.Color);
    }

    private static V2 Offset(UIRect rect, UIShadow shadow)
    {
        // Scales the offset to screen pixels; y is still up here, so a negative y drops the shadow
        // below its object.
        var s = rect.ScreenScale;
        return new V2(shadow.Offset.x * s.x, shadow.Offset.y * s.y);
    }

    private void Image(UIImage img, Col color, V2 offset)
    {
        var r = img.VisibleScreenRect;
        if (r.width <= 0 || r.height <= 0) return;
        var uv = img.VisibleUv;
        uint tex = _textures.Get(img.Sprite).Id;
        r.x += offset.x;
        r.y += offset.y;
        if (img.Type == ImageType.Sliced && img.Sprite is { HasBorder: true } sprite)
        {
            Span<(Rect Screen, Rect Uv)> parts = stackalloc (Rect, Rect)[9];
            int n = NineSlice.Split(r, sprite, img.RectTransform.ScreenScale, parts);
            for (int i = 0; i < n; i++) Fill(parts[i].Screen, tex, parts[i].Uv, color);
            return;
        }
        Fill(r, tex, uv, color);
    }

    private void DefaultBackground(UISelectable s)
    {
        // These three get no box here; the slider and toggle paint their own parts at the end of
        // DrawObject.
        if (s is UIPushButton or UISlider or UIToggle) return;
        var r = s.ScreenRect;
        Fill(r, FieldEdge);
        // Insetting the second fill by 2 pixels a side leaves the first one showing as a border.
        Fill(new Rect(r.x + 2, r.y + 2, r.width - 4, r.height - 4), FieldFill);
    }

    private void InputField(UIInputField field)
    {
        var layout = field.ScreenLayout;
        var r = field.TextScreenRect;
        var color = field.Text.Length > 0 ? field.TextColor : field.PlaceholderColor;
        Layout(layout, r.xMin, r.yMax, color);
        if (!field.CaretVisible) return;
        // Distance from the rect's top down to the caret. With no lines it comes from the
        // alignment: a rect 40 high, a line height of 20 and a factor of 0.5 give 10.
        float top = layout.Lines.Count > 0 ? layout.Lines[0].Y : (r.height - layout.LineHeight) * field.Alignment.Vertical();
        // The caret is 6% of the font size but at least 2 pixels: size 50 gives 3, size 20 stays
        // at 2.
        float w = MathF.Max(2, layout.FontSize * 0.06f);
        Fill(new Rect(field.CaretScreenX, r.yMax - top - layout.LineHeight, w, layout.LineHeight), field.TextColor);
    }

    private void Dropdown(UIDropdown d)
    {
        var r = d.ScreenRect;
        float size = d.FontSize * d.RectTransform.ScreenScale.y;
        float pad = size * 0.4f;
        // Halving the spare height centres the line: in a box 40 high, text of size 20 starts 10
        // below the top.
        Line(d.Font ?? Font.Default, d.CaptionText, size, r.x + pad, r.yMax - (r.height - size) / 2, d.TextColor);
        // A small down-pointing triangle at the right end.
        float cx = r.xMax - pad - size * 0.3f, cy = _height - (r.y + r.height / 2);
        float a = size * 0.3f;
        // This call bypasses Fill, so its y values are already flipped. raylib needs the corners
        // counter-clockwise: top left, bottom, top right.
        Raylib.DrawTriangle(new(cx - a, cy - a * 0.5f), new(cx, cy + a * 0.6f), new(cx + a, cy - a * 0.5f), Quads.ToColor(d.TextColor));
        // Only noted here; drawn now, the list would be covered by objects later in the walk.
        if (d.IsOpen) _open = d;
    }

    private void DrawOpenList(UIDropdown d)
    {
        float size = d.FontSize * d.RectTransform.ScreenScale.y;
        var font = d.Font ?? Font.Default;
        for (int i = 0; i < d.Options.Count; i++)
        {
            var row = d.ItemScreenRect(i);
            Fill(row, FieldEdge);
            // The 1-pixel inset leaves an edge around each row, and the current value's row is
            // darker.
            Fill(new Rect(row.x + 1, row.y + 1, row.width - 2, row.height - 2), i == d.Value ? Shade(FieldFill, 0.85f) : FieldFill);
            Line(font, d.Options[i], size, row.x + size * 0.4f, row.yMax - (row.height - size) / 2, d.TextColor);
        }
    }

    private void Slider(UISlider s)
    {
        var r = s.ScreenRect;
        float t = s.NormalizedValue;
        // The track is a band 35% of the height, centred vertically.
        float band = r.height * 0.35f, y = r.y + (r.height - band) / 2;
        Fill(new Rect(r.x, y, r.width, band), Track);
        Fill(new Rect(r.x, y, r.width * t, band), Accent);
        float hw = r.height * 0.6f;
        // The handle is centred on the value, so it overhangs the track at both ends: with height
        // 20 it is 12 wide and sticks out by 6 at 0 and at 1.
        Fill(new Rect(r.x + r.width * t - hw / 2, r.y, hw, r.height), FieldEdge);
        Fill(new Rect(r.x + r.width * t - hw / 2 + 2, r.y + 2, hw - 4, r.height - 4), Handle);
    }

    private void Toggle(UIToggle t)
    {
        var r = t.ScreenRect;
        // The box is a square of the shorter side, at the left and centred vertically: a 100 by 30
        // rect gives a 30-pixel box.
        float side = MathF.Min(r.width, r.height);
        var box = new Rect(r.x, r.y + (r.height - side) / 2, side, side);
        Fill(box, FieldEdge);
        Fill(new Rect(box.x + 2, box.y + 2, side - 4, side - 4), FieldFill);
        // Margins of 0.22 on both sides of a 0.56 mark add up to 1, which centres it.
        if (t.IsOn) Fill(new Rect(box.x + side * 0.22f, box.y + side * 0.22f, side * 0.56f, side * 0.56f), Accent);
    }

    /// <summary>A laid-out text whose block starts at (x, top) in engine screen pixels (origin bottom-left).</summary>
    private void Layout(TextLayout layout, float x, float top, Col color) =>
        _text.DrawLayout(layout, 1, new V3(x, _height - top, 0), V3.r, V3.u, Quads.ToColor(color));

    /// <summary>One line whose box top is at <paramref name="top"/> (engine screen pixels).</summary>
    private void Line(Font font, string text, float size, float x, float top, Col color) =>
        _text.DrawLine(font, text, size, size, new V3(x, _height - top, 0), V3.r, V3.u, Quads.ToColor(color));

    /// <summary>
    /// Draws through the white texture, so the tint alone decides the colour.
    /// </summary>
    private void Fill(Rect r, Col color) => Fill(r, GpuTextureCache.White.Id, new Rect(0, 0, 1, 1), color);

    /// <summary>An engine screen rect (origin bottom-left) with texture coordinates in the engine's sense (v up).</summary>
    private void Fill(Rect r, uint texture, Rect uv, Col color)
    {
        // On a screen 720 high, a rect from y 100 to 150 gets top 570 and bottom 620.
        float top = _height - r.yMax, bottom = _height - r.yMin;
        // Corners run top left, bottom left, bottom right, top right. Since v points up, yMax goes
        // with the top edge; swapping the two would turn sprites upside down.
        Quads.Draw(texture, new V3(r.xMin, top, 0), new V3(r.xMin, bottom, 0), new V3(r.xMax, bottom, 0), new V3(r.xMax, top, 0),
            uv.xMin, uv.yMax, uv.xMax, uv.yMin, Quads.ToColor(color));
    }

    /// <summary>
    /// Scales the colour but keeps alpha, so a shaded element stays as opaque as before.
    /// </summary>
    private static Col Shade(Col c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
