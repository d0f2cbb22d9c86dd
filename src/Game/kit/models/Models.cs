namespace Game;

/// <summary>
/// The game's looks: builders of visible hierarchies placed under a parent, made of the shared meshes of
/// <see cref="Shapes"/> and the shared materials of <see cref="Palette"/>. They add renderers and labels
/// only; tags, triggers and behaviour belong to the templates that use them. Sizes are in world units and
/// every model's origin is its base centre unless said otherwise.
/// </summary>
public static partial class Models
{
    // A part in one of the palette's shared colours.
    private static SceneObject Part(SceneObject parent, string name, Mesh mesh, Col col, V3 pos, V3 scale, V3 euler = default) =>
        Build.Part(parent, name, mesh, Palette.Solid(col), pos, scale, euler);

    // One part drawing many pieces of one colour: their mesh is merged once per key and shared by every build,
    // so a level full of gates and hazards costs a few draws per piece, not one per plank.
    private static SceneObject Merged(SceneObject parent, string name, string key, Col col, Action<Mesh> build)
    {
        var o = Build.Node(parent, name);
        Build.Show(o, Shapes.Get(key, build), Palette.Solid(col));
        return o;
    }

    // A label lying on its parent's top, read from above with its top toward +z.
    private static WorldText TopLabel(SceneObject parent, string name, string text, float size, Col col, V3 pos)
    {
        var t = Build.Label(parent, name, text, size, col, pos);
        t.Transform.LocalRotation = Q.Euler(90, 0, 0);
        return t;
    }
}
