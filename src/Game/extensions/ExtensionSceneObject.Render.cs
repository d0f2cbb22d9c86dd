namespace Game;

// Materials, colours and tags.
public static partial class ExtensionSceneObject
{
    /// <summary>The object's own copy of its renderer's material; none without a renderer or material.</summary>
    public static Material? RenMat(this SceneObject a) => a.GetComponent<MeshRenderer>()?.Material;

    public static List<Material> RenMats(this SceneObject a) => a.GetComponent<MeshRenderer>()?.Materials ?? [];

    public static void RenMatCol(this SceneObject a, Col col)
    {
        if (a.RenMat() is { } m) m.Color = col;
    }

    public static void RenMatCol(this SceneObject a, string name, Col col) => a.RenMat()?.SetColor(name, col);

    public static Col RenMatCol(this SceneObject a) => a.RenMat()?.Color ?? default;

    public static Col RenMatCol(this SceneObject a, string name) => a.RenMat()?.GetColor(name) ?? default;

    /// <summary>The colour of the object's UI image, UI text or world text, in that order; <paramref name="col"/> when it has none.</summary>
    public static Col UiCol(this SceneObject a, Col col = default)
    {
        if (a.GetComponent<UIImage>() is { } img) return img.Color;
        if (a.GetComponent<UIText>() is { } txt) return txt.Color;
        if (a.GetComponent<WorldText>() is { } wt) return wt.Color;
        return col;
    }

    /// <summary>Every material (own copies) of every renderer on the object and its active descendants.</summary>
    public static List<Material> MatLis(this SceneObject a)
    {
        var r = new List<Material>();
        foreach (var ren in a.Gca<MeshRenderer>()) r.AddRange(ren.Materials);
        return r;
    }

    public static List<Material> MatLisTransparent(this SceneObject a)
    {
        var r = a.MatLis();
        foreach (var m in r) Mat.RenMode(m, RenderingMode.Transparent);
        return r;
    }

    public static bool Tag(this SceneObject a, string tag) => a.Tag == tag;
}
