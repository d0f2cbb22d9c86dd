using System.Collections;
using System.Reflection;

namespace Game;

public sealed partial class GameController
{
    /// <summary>
    /// Sets the <see cref="VarTime{TValue}"/> field <paramref name="name"/> of <paramref name="obj"/> to
    /// <paramref name="value"/> once <paramref name="time"/> seconds of game time pass without another
    /// set of the same field. Each call stamps the field, so only the last of a burst lands.
    /// </summary>
    public void VarTimeSet<T, TValue>(T obj, string name, TValue value, float time)
    {
        var field = obj is null ? null : A.Field(obj, name);
        if (field is null || field.FieldType != typeof(VarTime<TValue>))
        {
            Log.Error(field is null
                ? $"VarTimeSet: {obj?.GetType().Name ?? "null"} has no field '{name}'"
                : $"VarTimeSet: field '{name}' is a {field.FieldType.Name}, not a {typeof(VarTime<TValue>).Name}");
            return;
        }
        var old = field.GetValue(obj) as VarTime<TValue>;
        field.SetValue(obj, new VarTime<TValue>(old is null ? default! : old.value, Time.GameTime));
        StartRoutine(VarTimeRoutine(obj!, field, value, time));
    }

    private static IEnumerator VarTimeRoutine<TValue>(object obj, FieldInfo field, TValue value, float time)
    {
        yield return new WaitSeconds(time + 0.001f);
        if (field.GetValue(obj) is VarTime<TValue> cur && Time.GameTime >= cur.time + time)
            field.SetValue(obj, new VarTime<TValue>(value, Time.GameTime));
    }
}
