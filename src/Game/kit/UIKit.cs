namespace Game;

/// <summary>Canvas helpers: an image, a text, a button (placed with <see cref="UIPlacement"/>). Units are the canvas's 1080 × 1920.</summary>
public static class UIKit
{
    /// <summary>Anchors (x, y from the bottom left, 0 … 1) of the places widgets are put: the centre, the middle of the top and bottom edges, and the top corners.</summary>
    public static readonly V2 Center = new(0.5f, 0.5f), Top = new(0.5f, 1), Bottom = new(0.5f, 0),
        TopLeft = new(0, 1), TopRight = new(1, 1);

    /// <summary>An object whose rect fills its parent.</summary>
    public static SceneObject Fill(SceneObject parent, string name)
    {
        var o = new SceneObject(name, parent.Transform);
        o.AddComponent<UIRect>().Stretch();
        return o;
    }

    /// <summary>An image on <paramref name="o"/> in <paramref name="col"/> (a sprite or a plain rectangle); <paramref name="raycast"/>: it catches the pointer. Made in an interface colour, it wears that colour's skin slot.</summary>
    public static UIImage Image(SceneObject o, Col col, Sprite? sprite = null, bool raycast = false)
    {
        var img = o.AddComponent<UIImage>();
        img.Color = col;
        img.Sprite = sprite;
        img.RaycastTarget = raycast;
        Skins.MarkImage(img, col);
        return img;
    }

    /// <summary>An image in a new object called <paramref name="name"/> under <paramref name="parent"/>, at <paramref name="pos"/> from <paramref name="anchor"/>, <paramref name="size"/> big.</summary>
    public static UIImage Image(SceneObject parent, string name, V2 anchor, V2 pos, V2 size, Col col, Sprite? sprite = null) =>
        Image(UIPlacement.Rect(parent, name, anchor, pos, size), col, sprite);

    /// <summary>A text on <paramref name="o"/>: bold (titles and numbers) or regular, with a soft shadow unless <paramref name="shadow"/> is false. Made in an interface colour, it wears that colour's skin slot.</summary>
    public static UIText Text(SceneObject o, string text, float size, Col col, TextAnchor align = TextAnchor.MiddleCenter, bool bold = true, bool shadow = true)
    {
        var t = o.AddComponent<UIText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = col;
        t.Alignment = align;
        t.WordWrap = false;
        t.Font = bold ? Fonts.Bold : Fonts.Regular;
        Skins.MarkText(t, col);
        if (shadow)
        {
            var s = o.AddComponent<UIShadow>();
            s.Color = Skins.ClassicShadow;
            s.Offset = new V2(0, -size * 0.07f);
            Skins.MarkShadow(s);
        }
        return t;
    }

    /// <summary>A text in a new object called <paramref name="name"/> under <paramref name="parent"/>, at <paramref name="pos"/> from <paramref name="anchor"/> in a <paramref name="box"/>.</summary>
    public static UIText Text(SceneObject parent, string name, string text, float size, Col col, V2 anchor, V2 pos, V2 box,
        TextAnchor align = TextAnchor.MiddleCenter, bool bold = true, bool shadow = true) =>
        Text(UIPlacement.Rect(parent, name, anchor, pos, box), text, size, col, align, bold, shadow);

    /// <summary>A rounded button with a caption, wired to the screen action of <paramref name="type"/>.</summary>
    public static SceneObject Button(SceneObject parent, string name, string caption, UIButtonType type, V2 anchor, V2 pos, V2 size, Col col,
        Sprite? shape = null)
    {
        var o = UIPlacement.Rect(parent, name, anchor, pos, size);
        Image(o, col, shape ?? UISprites.Pill, raycast: true);
        var shadow = o.AddComponent<UIShadow>();
        shadow.Color = new Col(0, 0, 0, 0.3f);
        shadow.Offset = new V2(0, -10);
        Skins.MarkShadow(shadow);
        o.AddComponent<UIPushButton>();
        o.AddComponent<UIButton>().type = type;
        Text(Fill(o, "Caption"), caption, size.y * 0.42f, Palette.Stripe);
        return o;
    }

    /// <summary>A see-through button over the whole parent: a tap anywhere runs the action.</summary>
    public static SceneObject TapArea(SceneObject parent, string name, UIButtonType type)
    {
        var o = Fill(parent, name);
        Image(o, new Col(0, 0, 0, 0), raycast: true);
        o.AddComponent<UIPushButton>();
        o.AddComponent<UIButton>().type = type;
        return o;
    }

    /// <summary>A small button that loads another playable scene.</summary>
    public static SceneObject SceneLink(SceneObject parent, string name, string caption, string scene, V2 anchor, V2 pos, V2? size = null)
    {
        var s = size ?? new V2(440, 100);
        var o = UIPlacement.Rect(parent, name, anchor, pos, s);
        UIKit.Image(o, new Col(1, 1, 1, 0.18f), UISprites.Pill, raycast: true);
        o.AddComponent<UIPushButton>();
        o.AddComponent<SceneButton>().scene = scene;
        UIKit.Text(UIKit.Fill(o, "Caption"), caption, s.y * 0.4f, Palette.Stripe);
        return o;
    }
}
