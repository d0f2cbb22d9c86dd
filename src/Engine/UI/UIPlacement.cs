namespace Engine;

/// <summary>Makes placed widgets: a new object whose rect sits at one anchor point of its parent.</summary>
public static class UIPlacement
{
    private static readonly V2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// An object under <paramref name="parent"/> with a rect anchored at <paramref name="anchor"/> (0 … 1 of the
    /// parent), its <paramref name="pivot"/> (the centre when not given) moved by <paramref name="position"/>
    /// from there, of <paramref name="size"/> canvas units.
    /// </summary>
    public static SceneObject Rect(SceneObject parent, string name, V2 anchor, V2 position, V2 size, V2? pivot = null)
    {
        var o = new SceneObject(name, parent.Transform);
        var r = o.AddComponent<UIRect>();
        r.Anchor = anchor;
        r.Pivot = pivot ?? Centre;
        r.AnchoredPosition = position;
        r.SizeDelta = size;
        return o;
    }
}
