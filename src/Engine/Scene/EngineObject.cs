namespace Engine;

/// <summary>Base of everything the engine owns: scene objects, components and shared assets.</summary>
public abstract class EngineObject
{
    public string Name { get; set; } = "";

    /// <summary>Set once the object has been destroyed. C# references stay non-null, so test with <see cref="EngineObjectExtensions.IsAlive"/>.</summary>
    public bool IsDestroyed { get; internal set; }

    public override string ToString() => $"{Name} ({GetType().Name})";
}
