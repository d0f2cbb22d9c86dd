namespace Game;

/// <summary>A value stamped with the game time at which it was set; the target of the debounced delayed set.</summary>
public sealed class VarTime<T>
{
    /// <summary>The value last set.</summary>
    public T value = default!;
    /// <summary>The game time (seconds) at which <see cref="value"/> was set.</summary>
    public float time;

    /// <summary>A value stamped with <paramref name="time"/>.</summary>
    public VarTime(T value, float time) => Set(value, time);

    /// <summary>Sets the value, stamped with the current game time.</summary>
    public void Set(T value) => Set(value, Time.GameTime);

    /// <summary>Sets the value, stamped with <paramref name="time"/>.</summary>
    public void Set(T value, float time)
    {
        this.value = value;
        this.time = time;
    }

    /// <summary>Sets the <see cref="VarTime{T}"/> field <paramref name="name"/> of <paramref name="obj"/> once <paramref name="time"/> seconds pass without another set.</summary>
    public static void Set<TOwner>(TOwner obj, string name, T value, float time) => A.GC.VarTimeSet(obj, name, value, time);
}
