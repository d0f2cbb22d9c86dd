namespace Game;

/// <summary>Materials by name, and the standard shader's rendering modes.</summary>
public static class Mat
{
    // Blend factors in the engine's numbering.
    private const int Zero = 0, One = 1, SrcAlpha = 5, OneMinusSrcAlpha = 10;

    /// <summary>The first material (own copy) of the object's renderer whose name starts with <paramref name="name"/>.</summary>
    public static Material? FindName(SceneObject go, string name)
    {
        var ren = go.GetComponent<MeshRenderer>();
        if (ren is null) return null;
        foreach (var m in ren.Materials)
            if (m.Name.StartsWith(name, StringComparison.Ordinal)) return m;
        return null;
    }

    /// <summary>Switches the material's blend state, keywords and render queue to <paramref name="rm"/>.</summary>
    public static void RenMode(Material mat, RenderingMode rm)
    {
        switch (rm)
        {
            case RenderingMode.Opaque: Apply(mat, One, Zero, 1, false, false, false, Material.ShaderQueue); break;
            case RenderingMode.Cutout: Apply(mat, One, Zero, 1, true, false, false, 2450); break;
            case RenderingMode.Fade: Apply(mat, SrcAlpha, OneMinusSrcAlpha, 0, false, true, false, 3000); break;
            case RenderingMode.Transparent: Apply(mat, One, OneMinusSrcAlpha, 0, false, false, true, 3000); break;
        }
    }

    private static void Apply(Material mat, int src, int dst, int zWrite, bool alphaTest, bool alphaBlend, bool premultiply, int queue)
    {
        mat.SetInt("_SrcBlend", src);
        mat.SetInt("_DstBlend", dst);
        mat.SetInt("_ZWrite", zWrite);
        Keyword(mat, "_ALPHATEST_ON", alphaTest);
        Keyword(mat, "_ALPHABLEND_ON", alphaBlend);
        Keyword(mat, "_ALPHAPREMULTIPLY_ON", premultiply);
        mat.RenderQueue = queue;
    }

    private static void Keyword(Material mat, string keyword, bool on)
    {
        if (on) mat.EnableKeyword(keyword);
        else mat.DisableKeyword(keyword);
    }
}
