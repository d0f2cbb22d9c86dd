using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>
/// Base of everything attached to a <see cref="SceneObject"/>. Engine components (colliders, renderers …)
/// react to their own life through the internal <c>OnEngine…</c> methods; game code derives from <see cref="Script"/>.
/// </summary>
// Every component type keeps what the engine reads of it by reflection, also in a trimmed or native build: its
// fields (a template copy fixes them up), its constructor (AddComponent by type) and its methods (which hooks a
// script overrides).
[DynamicallyAccessedMembers(Members)]
public abstract class Component : EngineObject
{
    internal const DynamicallyAccessedMemberTypes Members = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    private SceneObject? _owner;
    private bool _enabled = true;

    // Lifecycle bookkeeping, driven by SceneWorld.
    internal bool _created;
    internal bool _live;
    internal bool _destroying;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    /// <summary>The placement of the object this component is attached to.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The object's name.</summary>
    public override string Name
    {
        get => _owner?.Name ?? base.Name;
        set { if (_owner is not null) _owner.Name = value; else base.Name = value; }
    }

    /// <summary>The object's tag.</summary>
    public string Tag { get => SceneObject.Tag; set => SceneObject.Tag = value; }

    /// <summary>Whether the object's tag is <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => SceneObject.Tag == tag;

    /// <summary>Disabled components keep their state but get no hooks.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_owner is not null) SceneWorld.Current.RefreshComponent(this);
        }
    }

    /// <summary>Enabled, on an active object in the loaded scene, and created.</summary>
    public bool IsActiveAndEnabled => _live;

    /// <summary>The first component of type <typeparamref name="T"/> on the object; none when it has none.</summary>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    /// <summary>Every component of type <typeparamref name="T"/> on the object, in order.</summary>
    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    /// <summary>The first component of type <typeparamref name="T"/> on the object or below it (active ones only, unless <paramref name="includeInactive"/>).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    /// <summary>Every component of type <typeparamref name="T"/> on the object and below it (active ones only, unless <paramref name="includeInactive"/>).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>The first component of type <typeparamref name="T"/> on the object or above it.</summary>
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    internal void AttachTo(SceneObject owner) => _owner = owner;

    /// <summary>A component of this object, looked up again only when <paramref name="cached"/> is gone or belongs elsewhere.</summary>
    internal T? Sibling<T>(ref T? cached) where T : Component
    {
        if (!cached.IsAlive() || !ReferenceEquals(cached.SceneObject, SceneObject)) cached = SceneObject.GetComponent<T>();
        return cached;
    }

    /// <summary>Clears the copied lifecycle state of a fresh copy before it is attached to its own object.</summary>
    internal virtual void ResetCopiedState()
    {
        _owner = null;
        _created = false;
        _live = false;
        _destroying = false;
        IsDestroyed = false;
    }

    // Engine-side lifecycle. Script maps these to the game-facing hooks.
    internal virtual void OnEngineCreate() { }
    internal virtual void OnEngineEnable() { }
    internal virtual void OnEngineDisable() { }
    internal virtual void OnEngineDestroy() { }

    // Made with the type, not on the first destroy of a play.
    private static readonly Action<Component> DestroyHook = static c => c.OnEngineDestroy();
    // With a static constructor the hook is made before the first component is, not at the first destroy.
    static Component() { }

    internal void NotifyDestroyed()
    {
        if (_created) SceneWorld.Guard(this, DestroyHook);
    }

    internal override void DestroyCore()
    {
        if (IsDestroyed || _destroying) return;
        if (_owner is { _destroying: true }) return; // going with its object, which tells every component once
        _destroying = true;
        if (_owner is null) { IsDestroyed = true; return; }
        SceneWorld.Current.RefreshComponent(this);
        NotifyDestroyed();
        _owner.RemoveComponent(this);
        IsDestroyed = true;
    }
}
