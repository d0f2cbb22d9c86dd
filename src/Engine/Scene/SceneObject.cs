namespace Engine;

/// <summary>
/// An object of the scene graph: name, tag, layer, active flag, placement and components.
/// <c>new SceneObject()</c> creates it in the loaded scene; <see cref="CreateTemplate"/> creates a template,
/// which lives outside every scene, never receives hooks and is copied with <see cref="Instantiate(SceneObject, Transform?)"/>.
/// </summary>
public sealed partial class SceneObject : EngineObject
{
    private string _tag = "Untagged";
    private int _layer;
    private bool _activeSelf = true;
    internal readonly List<Component> _components = [];
    internal bool _keepOnLoad;
    internal bool _destroying;

    /// <summary>Creates an object at the top level of the loaded scene.</summary>
    public SceneObject(string name = "SceneObject") : this(name, null, template: false) { }

    /// <summary>Creates an object under <paramref name="parent"/> (in a template when the parent is one), at local origin.</summary>
    public SceneObject(string name, Transform? parent) : this(name, parent, template: parent?.SceneObject.IsTemplate ?? false) { }

    private SceneObject(string name, Transform? parent, bool template)
    {
        Name = name;
        Transform = new Transform(this);
        IsTemplate = template;
        if (parent is not null) Transform.AttachRaw(parent);
        if (!template) SceneWorld.Current.AddObject(this);
    }

    /// <summary>Creates a template: an object held as a model, outside every scene.</summary>
    public static SceneObject CreateTemplate(string name = "SceneObject") => new(name, null, template: true);

    /// <summary>A blank object for the copier: not in any scene until the copy is placed.</summary>
    internal static SceneObject CreateDetached(string name) => new(name, null, template: true);

    /// <summary>The object's placement and its place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The tag components find it by (<c>"Player"</c>, <c>"MainCamera"</c> …); "Untagged" when set empty.</summary>
    public string Tag { get => _tag; set => _tag = string.IsNullOrEmpty(value) ? "Untagged" : value; }

    /// <summary>Whether the tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>Layer 0 … 31 (see <see cref="Layers"/> for names).</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(value, Layers.Count);
            _layer = value;
        }
    }

    /// <summary>The object's own active flag (its parents may still switch it off).</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active. For a template this reads the flags the copy will have.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject._activeSelf) return false;
            return !IsDestroyed;
        }
    }

    /// <summary>True for templates and everything under them.</summary>
    public bool IsTemplate { get; private set; }

    /// <summary>In the loaded scene (not a template, not destroyed): the objects that receive hooks.</summary>
    internal bool InScene => !IsTemplate && !IsDestroyed;

    internal bool LiveInScene => InScene && !_destroying && ActiveInHierarchy;

    /// <summary>Switches the object on or off; its components are enabled and disabled with it.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        SceneWorld.Current.RefreshTree(this);
    }

    /// <summary>Marks the object's top-level object to survive scene loads.</summary>
    public static void KeepOnLoad(SceneObject o) => o.Transform.Root.SceneObject._keepOnLoad = true;

    internal int RootIndex() => SceneWorld.Current.RootIndexOf(this);

    internal void OnParentChanged()
    {
        var parent = Transform.Parent;
        bool template = parent is null ? IsTemplate : parent.SceneObject.IsTemplate;
        if (template != IsTemplate) SetTemplateTree(template);
        SceneWorld.Current.RefreshTree(this);
    }

    private void SetTemplateTree(bool template)
    {
        IsTemplate = template;
        if (template) SceneWorld.Current.RemoveObject(this);
        else SceneWorld.Current.AddObject(this);
        foreach (var c in Transform._children) c.SceneObject.SetTemplateTree(template);
    }

    /// <summary>Makes a scene object into a template (used when content registers a built object as a resource).</summary>
    internal void MakeTemplate()
    {
        if (IsTemplate) return;
        Transform.SetParent(null, keepWorld: true);
        SetTemplateTree(true);
        SceneWorld.Current.RefreshTree(this);
    }

    internal override void DestroyCore()
    {
        if (IsDestroyed || _destroying) return;
        SetDestroying(true);
        // Disable the whole tree first, then tell every component it is going: hooks of a dying tree
        // can still read their siblings and parents.
        SceneWorld.Current.RefreshTree(this);
        NotifyDestroyed();
        Transform.DetachForDestroy();
        MarkDestroyed();
    }

    private void SetDestroying(bool v)
    {
        _destroying = v;
        foreach (var c in Transform._children) c.SceneObject.SetDestroying(v);
    }

    private void NotifyDestroyed()
    {
        for (int i = 0; i < _components.Count; i++) _components[i].NotifyDestroyed();
        for (int i = 0; i < Transform._children.Count; i++) Transform._children[i].SceneObject.NotifyDestroyed();
    }

    // A new host starts a new world: what the old one held is gone, so references cached across hosts
    // (in game statics) test as destroyed and are looked up again.
    internal void MarkGoneOnReset()
    {
        foreach (var c in _components) c.IsDestroyed = true;
        IsDestroyed = true;
        Transform.IsDestroyed = true;
    }

    private void MarkDestroyed()
    {
        foreach (var c in Transform._children) c.SceneObject.MarkDestroyed();
        foreach (var c in _components) c.IsDestroyed = true;
        if (!IsTemplate) SceneWorld.Current.RemoveObject(this);
        IsDestroyed = true;
        Transform.IsDestroyed = true;
    }
}
