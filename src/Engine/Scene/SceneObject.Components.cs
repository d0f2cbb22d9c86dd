using System.Diagnostics.CodeAnalysis;

namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>The number of components attached.</summary>
    public int ComponentCount => _components.Count;

    /// <summary>The component at <paramref name="index"/>, in the order they were added.</summary>
    public Component GetComponentAt(int index) => _components[index];

    /// <summary>Attaches a new <typeparamref name="T"/>; its creation hook runs now when the object is live (after the scene is built while it loads).</summary>
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Attaches a new component of <paramref name="type"/>, as <see cref="AddComponent{T}"/> does.</summary>
    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    private Component Attach(Component c)
    {
        // Checked before linking, so a refusal leaves the list unchanged.
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added.");
        c.AttachTo(this);
        _components.Add(c);
        // Comes last so that the component already has its owner and can be found by GetComponent
        // when the world handles it.
        SceneWorld.Current.RefreshComponent(c);
        return c;
    }

    /// <summary>Links a copied component without hooks (the copier activates the finished tree once).</summary>
    internal void AttachRaw(Component c)
    {
        c.AttachTo(this);
        _components.Add(c);
    }

    /// <summary>
    /// Only takes the entry off the list, without marking the component destroyed; one that is not
    /// listed is ignored.
    /// </summary>
    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>The first component of type <typeparamref name="T"/> (a class or an interface); none when there is none.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component of <paramref name="type"/>; none when there is none.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>Whether the object has a <typeparamref name="T"/>, and the first one.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The ! only quiets the compiler: component is null when this returns false.
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of type <typeparamref name="T"/>, in order.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>The first component of the type on this object or its descendants, depth first; active objects only unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // ActiveInHierarchy settles the object and its ancestors once, so the recursion need only
        // look at each object's own flag.
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FirstInTree<T>(this, includeInactive);
    }

    private static T? FirstInTree<T>(SceneObject o, bool includeInactive) where T : class
    {
        // An inactive object cuts off its whole branch, including children whose own flag is set.
        if (!includeInactive && !o._activeSelf) return null;
        var own = o.GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in o.Transform._children)
        {
            var found = FirstInTree<T>(child.SceneObject, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and below it (active ones only, unless <paramref name="includeInactive"/>).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first), depth first from this object.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        // The list is already cleared here, so an inactive start leaves it empty rather than
        // holding old results.
        if (!includeInactive && !ActiveInHierarchy) return;
        CollectTree(this, results, includeInactive);
    }

    private static void CollectTree<T>(SceneObject o, List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !o._activeSelf) return;
        foreach (var c in o._components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        // Children append to the same list after their parent. A root with children A and B, where
        // A has a child A1, gives the order root, A, A1, B.
        foreach (var child in o.Transform._children) CollectTree(child.SceneObject, results, includeInactive);
    }

    /// <summary>The first component of the type on this object or one of its parents, nearest first.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores active state, unlike the searches down the tree.
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object and above it.</summary>
    public List<T> GetComponentsInParent<T>() where T : class
    {
        var list = new List<T>();
        for (var t = Transform; t is not null; t = t.Parent)
            foreach (var c in t.SceneObject._components)
                if (c is T x && !c.IsDestroyed) list.Add(x);
        return list;
    }
}
