namespace Engine;

public sealed partial class SceneObject
{
    /// <summary>The first active object of the loaded scene with that name, or null.</summary>
    public static SceneObject? Find(string name)
    {
        var all = SceneWorld.Current.Objects;
        for (int i = 0; i < all.Count; i++)
        {
            var o = all[i];
            if (o.Name == name && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    /// <summary>All active objects of the loaded scene carrying the tag.</summary>
    public static List<SceneObject> FindAllWithTag(string tag) => FindAllWithTag(tag, []);

    /// <summary>Adds every active object of the loaded scene carrying the tag to <paramref name="into"/> (a list kept by the caller: no garbage); returns it.</summary>
    public static List<SceneObject> FindAllWithTag(string tag, List<SceneObject> into)
    {
        foreach (var o in SceneWorld.Current.Objects)
            if (o.Tag == tag && o.ActiveInHierarchy) into.Add(o);
        return into;
    }

    public static SceneObject? FindWithTag(string tag)
    {
        foreach (var o in SceneWorld.Current.Objects)
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>The first component of the type on an active object of the loaded scene.</summary>
    public static T? FindFirst<T>() where T : class
    {
        foreach (var o in SceneWorld.Current.Objects)
        {
            if (!o.ActiveInHierarchy) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every component of the type in the loaded scene: on active objects, or on all loaded ones.</summary>
    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => FindAll(new List<T>(), includeInactive);

    /// <summary>As <see cref="FindAll{T}(bool)"/>, added to <paramref name="into"/> (a list kept by the caller: no garbage); returns it.</summary>
    public static List<T> FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        foreach (var o in SceneWorld.Current.Objects)
        {
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            foreach (var c in o._components)
                if (c is T t && !c.IsDestroyed) into.Add(t);
        }
        return into;
    }

    /// <summary>Every object of the loaded scene, top level and children, in creation order.</summary>
    public static IReadOnlyList<SceneObject> All => SceneWorld.Current.Objects;
}
