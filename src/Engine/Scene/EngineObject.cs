namespace Engine;

/// <summary>Base of everything the engine owns: scene objects, components and shared assets.</summary>
public abstract class EngineObject
{
    private string _name = "";

    /// <summary>The object's name; null becomes empty.</summary>
    public virtual string Name { get => _name; set => _name = value ?? ""; }

    /// <summary>Set once the object has been destroyed. C# references stay non-null, so test with <see cref="EngineObjectExtensions.IsAlive"/>.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <inheritdoc/>
    public override string ToString() => $"{Name} ({GetType().Name})";

    /// <summary>
    /// Destroys at the end of the current frame, or at the end of the first frame at which
    /// <paramref name="delay"/> seconds of scaled game time have passed. The object stays usable until then.
    /// </summary>
    public static void Destroy(EngineObject? o, float delay = 0)
    {
        if (!o.IsAlive()) return;
        SceneWorld.Current.ScheduleDestroy(o, delay);
    }

    /// <summary>Destroys at once: hooks of the object run now and it is gone when this returns.</summary>
    public static void DestroyNow(EngineObject? o)
    {
        if (!o.IsAlive()) return;
        o.DestroyCore();
    }

    /// <summary>What destroying means for this kind of object; assets only get marked.</summary>
    internal virtual void DestroyCore() => IsDestroyed = true;
}
