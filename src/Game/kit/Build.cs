namespace Game;

/// <summary>Small helpers that read like a scene file: an object, a visible part, a label, a trigger volume.</summary>
public static class Build
{
    /// <summary>A template root (outside every scene).</summary>
    public static SceneObject Template(string name, string tag = "Untagged")
    {
        var o = SceneObject.CreateTemplate(name);
        o.Tag = tag;
        return o;
    }

    /// <summary>An empty object under <paramref name="parent"/> at a local position.</summary>
    public static SceneObject Node(SceneObject parent, string name, V3 pos = default)
    {
        var o = new SceneObject(name, parent.Transform);
        o.Transform.LocalPosition = pos;
        return o;
    }

    /// <summary>A visible part: a shared mesh and material, placed, scaled and turned in its parent.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material mat, V3 pos, V3 scale, V3 euler = default)
    {
        var o = Node(parent, name, pos);
        Show(o, mesh, mat);
        o.Transform.LocalScale = scale;
        if (euler != V3.O)
            o.Transform.LocalRotation = Q.Euler(euler);
        return o;
    }

    /// <summary>Gives an existing object a mesh to draw.</summary>
    public static MeshRenderer Show(SceneObject o, Mesh mesh, Material mat)
    {
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = mat;
        return r;
    }

    /// <summary>A world-space label, read from behind (the camera's side).</summary>
    public static WorldText Label(SceneObject parent, string name, string text, float size, Col col, V3 pos, bool bold = true)
    {
        var o = Node(parent, name, pos);
        var t = o.AddComponent<WorldText>();
        t.Text = text;
        t.FontSize = size;
        t.Color = col;
        if (bold)
            t.Font = Fonts.Bold;
        return t;
    }

    /// <summary>A box trigger volume on the object.</summary>
    public static BoxCollider Trigger(SceneObject o, V3 size, V3 center = default)
    {
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.Center = center;
        c.IsTrigger = true;
        return c;
    }
}
