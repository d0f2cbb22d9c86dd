namespace Game;

/// <summary>
/// Base of the scene-wide controllers. <see cref="Instance"/> resolves lazily: the live instance, else the
/// first active one in the loaded scene, else a new object named after <typeparamref name="T"/> that
/// survives scene loads.
/// </summary>
public abstract class Singleton<T> : MB where T : Component, new()
{
    private static readonly object Lock = new();
    private static T? _instance;

    // Each singleton type forgets its instance when a new world begins.
    static Singleton() => World.RegisterReset(static () =>
    {
        lock (Lock) _instance = null;
    });

    public static T Instance
    {
        get
        {
            lock (Lock)
            {
                if (!Resolve())
                {
                    var go = new SceneObject(typeof(T).Name);
                    _instance = go.AddComponent<T>();
                    SceneObject.KeepOnLoad(go);
                }
                return _instance!;
            }
        }
    }

    /// <summary>The live instance, else the first active one in the loaded scene; null when there is none (none is made).</summary>
    internal static T? InScene
    {
        get
        {
            lock (Lock) return Resolve() ? _instance : null;
        }
    }

    // Under the lock: keeps the live instance or finds the scene's; true when there is one.
    private static bool Resolve()
    {
        if (!_instance.IsAlive() || !_instance.SceneObject.IsAlive())
            _instance = SceneObject.FindFirst<T>();
        return _instance.IsAlive();
    }
}
