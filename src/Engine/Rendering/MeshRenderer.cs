namespace Engine;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> once with each of its materials (one is the usual
/// case; more layer over each other, e.g. a transparent overlay). Reading <see cref="Material"/> or <see cref="Materials"/> gives this renderer its own
/// copies, named "&lt;name&gt; (Instance)", so edits do not reach other objects sharing the material.
/// </summary>
public sealed class MeshRenderer : Component
{
    private const string InstanceSuffix = " (Instance)";

    // Materials this renderer copied for itself; a template copy starts without any (see ResetCopiedState).
    private List<Material>? _own;
    private MeshFilter? _filter;

    /// <summary>The materials the mesh is drawn with, in order, shared with whoever else uses them.</summary>
    public List<Material> SharedMaterials { get; private set; } = [];

    /// <summary>The first material, shared with whoever else uses it.</summary>
    public Material? SharedMaterial
    {
        get => SharedMaterials.Count > 0 ? SharedMaterials[0] : null;
        set
        {
            if (value is null) { if (SharedMaterials.Count > 0) SharedMaterials.RemoveAt(0); return; }
            if (SharedMaterials.Count == 0) SharedMaterials.Add(value);
            else SharedMaterials[0] = value;
        }
    }

    /// <summary>This renderer's own copy of the first material (made on first read); none when it has no material.</summary>
    public Material? Material
    {
        get
        {
            if (SharedMaterials.Count == 0) return null;
            return OwnAt(0);
        }
        set => SharedMaterial = value;
    }

    /// <summary>All materials as this renderer's own copies (the list is <see cref="SharedMaterials"/> itself).</summary>
    public List<Material> Materials
    {
        get
        {
            for (int i = 0; i < SharedMaterials.Count; i++) OwnAt(i);
            return SharedMaterials;
        }
        set => SharedMaterials = [.. value];
    }

    /// <summary>Whether the mesh casts shadows.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>The mesh drawn: the object's <see cref="MeshFilter"/> mesh, if any.</summary>
    public Mesh? Mesh => Sibling(ref _filter)?.SharedMesh;

    private Material OwnAt(int i)
    {
        var m = SharedMaterials[i];
        if (IsOwn(m)) return m;
        var copy = new Material(m);
        if (!copy.Name.EndsWith(InstanceSuffix, StringComparison.Ordinal)) copy.Name = m.Name + InstanceSuffix;
        (_own ??= []).Add(copy);
        SharedMaterials[i] = copy;
        return copy;
    }

    // By reference, not through the list's equality (its comparer is made at first use, in play): a copy is this renderer's own object.
    private bool IsOwn(Material m)
    {
        if (_own is null) return false;
        foreach (var own in _own)
            if (ReferenceEquals(own, m)) return true;
        return false;
    }

    internal override void ResetCopiedState()
    {
        base.ResetCopiedState();
        _own = null;
        _filter = null;
        _renderSlot = -1;
    }

    // Where it stands in the render list, −1 while it is not drawn.
    internal int _renderSlot = -1;

    internal override void OnEngineEnable() => RenderScene.Add(this);
    internal override void OnEngineDisable() => RenderScene.Remove(this);
}
