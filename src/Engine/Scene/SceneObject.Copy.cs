namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies a template (or any object) with its children and components into the scene, under
    /// <paramref name="parent"/> keeping the original's local placement. Creation hooks run once the copy is complete.
    /// </summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var copy = CopyOf(original, out _);
        if (parent is not null) copy.Transform.AttachRaw(parent);
        copy.EnterAfterCopy();
        return copy;
    }

    /// <summary>Copies and places the copy at a world position and rotation (under <paramref name="parent"/> if given).</summary>
    public static SceneObject Instantiate(SceneObject original, V3 position, Q rotation, Transform? parent = null)
    {
        var copy = CopyOf(original, out _);
        if (parent is not null) copy.Transform.AttachRaw(parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.EnterAfterCopy();
        return copy;
    }

    /// <summary>Copies the component's object and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var copy = CopyOf(original.SceneObject, out var ctx);
        if (parent is not null) copy.Transform.AttachRaw(parent);
        copy.EnterAfterCopy();
        return (T)ctx.Map[original];
    }

    /// <summary>Copies the object of <paramref name="original"/> at <paramref name="position"/> and <paramref name="rotation"/>, under <paramref name="parent"/>, and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T original, V3 position, Q rotation, Transform? parent = null) where T : Component
    {
        var copy = CopyOf(original.SceneObject, out var ctx);
        if (parent is not null) copy.Transform.AttachRaw(parent);
        copy.Transform.SetPositionAndRotation(position, rotation);
        copy.EnterAfterCopy();
        return (T)ctx.Map[original];
    }

    private static SceneObject CopyOf(SceneObject original, out TemplateCopier.CopyContext ctx)
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original.IsDestroyed) throw new ArgumentException($"'{original.Name}' is destroyed and cannot be copied.", nameof(original));
        return TemplateCopier.Copy(original, out ctx);
    }

    internal void CopySettingsFrom(SceneObject src)
    {
        _tag = src._tag;
        _layer = src._layer;
        _activeSelf = src._activeSelf;
    }

    /// <summary>A finished copy joins the scene (unless placed under a template) and gets its hooks.</summary>
    private void EnterAfterCopy()
    {
        var parent = Transform.Parent;
        if (!(parent?.SceneObject.IsTemplate ?? false)) SetTemplateTree(false);
        SceneWorld.Current.RefreshTree(this);
    }
}
