namespace Game;

// Materials, colours and tags.
public static partial class ExtensionSceneObject
{
    /// <summary>The object's own copy of its renderer's material; none without a renderer or material.</summary>
    public static Material? RenMat(this SceneObject a) => a.GetComponent<MeshRenderer>()?.Material;

    /// <summary>The object's own copies of its renderer's materials; empty without a renderer.</summary>
    public static List<Material> RenMats(this SceneObject a) => a.GetComponent<MeshRenderer>()?.Materials ?? [];

    /// <summary>Sets the colour of the object's own material copy, when it has one.</summary>
    public static void RenMatCol(this SceneObject a, Col col)
    {
        if (a.RenMat() is { } m) m.Color = col;
    }

    /// <summary>Sets the material colour property <paramref name="name"/> of the object's own material copy.</summary>
    public static void RenMatCol(this SceneObject a, string name, Col col) => a.RenMat()?.SetColor(name, col);

    /// <summary>The colour of the object's own material copy; default without one.</summary>
    public static Col RenMatCol(this SceneObject a) => a.RenMat()?.Color ?? default;

    /// <summary>The material colour property <paramref name="name"/> of the object's own material copy; default without one.</summary>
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

    /// <summary>Every material of the object and its active descendants (own copies), switched to the transparent mode.</summary>
    public static List<Material> MatLisTransparent(this SceneObject a)
    {
        var r = a.MatLis();
        foreach (var m in r) Mat.RenMode(m, RenderingMode.Transparent);
        return r;
    }

    /// <summary>True when the object's tag is <paramref name="tag"/>.</summary>
    public static bool Tag(this SceneObject a, string tag) => a.Tag == tag;
}
