namespace Game;

/// <summary>A value stamped with the game time at which it was set; the target of the debounced delayed set.</summary>
public sealed class VarTime<T>
{
    public T value = default!;
    public float time;

    public VarTime(T value, float time) => Set(value, time);

    public void Set(T value) => Set(value, Time.GameTime);

    public void Set(T value, float time)
    {
        this.value = value;
        this.time = time;
    }

    /// <summary>Sets the <see cref="VarTime{T}"/> field <paramref name="name"/> of <paramref name="obj"/> once <paramref name="time"/> seconds pass without another set.</summary>
    public static void Set<TOwner>(TOwner obj, string name, T value, float time) => A.GC.VarTimeSet(obj, name, value, time);
}
