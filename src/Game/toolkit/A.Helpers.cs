using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Game;

// General helpers of the facade: nearest element and distance sorts over mixed element kinds, list
// utilities, enum listing, lookups by type and name, key-replacement formatting and clock text.
public static partial class A
{
    // The two distance tables keep the facade's own names.
#pragma warning disable IDE1006
    private static readonly Dictionary<Type, Func<object, object, float>> dicDisFunc = new()
    {
        [typeof(int)] = (a, b) => Math.Abs((int)a - (int)b),
        [typeof(float)] = (a, b) => MathF.Abs((float)a - (float)b),
        [typeof(V2)] = (a, b) => ((V2)a - (V2)b).magnitude,
        [typeof(V3)] = (a, b) => V3.Dis((V3)a, (V3)b),
        [typeof(V4)] = (a, b) => Mag4((V4)a - (V4)b),
        [typeof(V2I)] = (a, b) => ((V2)((V2I)a - (V2I)b)).magnitude,
        [typeof(V3I)] = (a, b) => ((V3)((V3I)a - (V3I)b)).magnitude,
        [typeof(Transform)] = (a, b) => V3.Dis(((Transform)a).Position, ((Transform)b).Position),
        [typeof(SceneObject)] = (a, b) => V3.Dis(((SceneObject)a).Transform.Position, ((SceneObject)b).Transform.Position),
        [typeof(Component)] = (a, b) => V3.Dis(((Component)a).Transform.Position, ((Component)b).Transform.Position),
    };

    private static readonly Dictionary<Type, Func<object, V3, float>> dicPosDisFunc = new()
    {
        [typeof(V3)] = (a, p) => V3.Dis((V3)a, p),
        [typeof(Transform)] = (a, p) => V3.Dis(((Transform)a).Position, p),
        [typeof(SceneObject)] = (a, p) => V3.Dis(((SceneObject)a).Transform.Position, p),
        [typeof(Component)] = (a, p) => V3.Dis(((Component)a).Transform.Position, p),
    };
#pragma warning restore IDE1006

    private static float Mag4(V4 v) => MathF.Sqrt(v.x * v.x + v.y * v.y + v.z * v.z + v.w * v.w);

    // By the runtime type of the first element; any component kind uses the component entry.
    private static TFunc? FuncFor<TFunc>(Dictionary<Type, TFunc> table, object? first) where TFunc : class
    {
        if (first is null) return null;
        var type = first.GetType();
        if (table.TryGetValue(type, out var f)) return f;
        return first is Component ? table.GetValueOrDefault(typeof(Component)) : null;
    }

    /// <summary>Index of the element nearest to <paramref name="t"/> (the first of equals); −1 when empty or unsupported.</summary>
    public static int GetNearIdx<T>(List<T> lis, T t) =>
        lis.Count == 0 || t is null ? -1 : NearestIdx(lis, FuncFor(dicDisFunc, lis[0]), (object)t);

    /// <summary>Index of the element nearest to the point <paramref name="pos"/>; −1 when empty or unsupported.</summary>
    public static int GetPosNearIdx<T>(List<T> l, V3 pos) =>
        l.Count == 0 ? -1 : NearestIdx(l, FuncFor(dicPosDisFunc, l[0]), pos);

    // The first of the nearest elements by `dis` to `to`; −1 without a distance.
    private static int NearestIdx<T, TTo>(List<T> l, Func<object, TTo, float>? dis, TTo to)
    {
        if (dis is null) return -1;
        int idx = -1;
        float best = float.MaxValue;
        for (int i = 0; i < l.Count; i++)
        {
            float d = dis(l[i]!, to);
            if (d < best) { best = d; idx = i; }
        }
        return idx;
    }

    /// <summary>A new list ordered by distance to <paramref name="t"/>; empty for an empty list, none for an unsupported kind.</summary>
    public static List<T>? DisSort<T>(List<T> l, T t)
    {
        if (l.Count == 0) return [];
        var dis = FuncFor(dicDisFunc, l[0]);
        if (dis is null || t is null) return null;
        var pairs = new (int idx, float dis)[l.Count];
        for (int i = 0; i < l.Count; i++) pairs[i] = (i, dis(l[i]!, t));
        // Stable, so equal distances keep their order.
        var sorted = pairs.OrderBy(p => p.dis);
        var r = new List<T>(l.Count);
        foreach (var p in sorted) r.Add(l[p.idx]);
        return r;
    }

    /// <summary>Uniform in-place shuffle (Fisher–Yates) on the shared random generator.</summary>
    public static void Shuffle<T>(ref List<T> lis) => Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(lis));

    /// <summary>The same shuffle, with the same draws, over a span.</summary>
    public static void Shuffle<T>(Span<T> span)
    {
        for (int i = span.Length - 1; i > 0; i--)
        {
            int j = Rnd.Idx(i + 1);
            (span[i], span[j]) = (span[j], span[i]);
        }
    }

    /// <summary>Swaps the two values.</summary>
    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>Appends <paramref name="b"/> to <paramref name="a"/> and returns <paramref name="a"/> itself.</summary>
    public static List<T> Add2List<T>(List<T> a, List<T> b) => a.Add(b);

    /// <summary>Every value of the enum, in declaration order.</summary>
    public static T[] EnumArr<T>() where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>Every name of the enum, in declaration order.</summary>
    public static string[] EnumStrArr<T>() where T : struct, Enum => Enum.GetNames<T>();

    /// <summary>Active objects of type <typeparamref name="T"/> in the loaded scenes: scene objects, their transforms or components.</summary>
    public static List<T> FOsOT<T>() where T : class => SceneObjectsOfType<T>(includeInactive: false);

    /// <summary>Everything of type <typeparamref name="T"/> that is loaded: the scene's objects, inactive ones too, then the registered assets and templates.</summary>
    public static List<T> FOsOTA<T>() where T : class
    {
        var r = SceneObjectsOfType<T>(includeInactive: true);
        r.AddRange(Resources.LoadAll<T>(""));
        return r;
    }

    // Scene objects and transforms are not components, so the component search alone never finds them.
    private static List<T> SceneObjectsOfType<T>(bool includeInactive) where T : class
    {
        bool objects = typeof(T).IsAssignableFrom(typeof(SceneObject));
        bool handles = typeof(T).IsAssignableFrom(typeof(Transform));
        if (!objects && !handles) return SceneObject.FindAll<T>(includeInactive);
        var r = new List<T>();
        foreach (var o in SceneObject.All)
        {
            if (o.IsDestroyed || (!includeInactive && !o.ActiveInHierarchy)) continue;
            if (objects) r.Add((T)(object)o);
            if (handles) r.Add((T)(object)o.Transform);
        }
        r.AddRange(SceneObject.FindAll<T>(includeInactive));
        return r;
    }

    /// <summary>The field <paramref name="name"/> of <paramref name="a"/>'s runtime type, public or not, instance or static.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Our own assemblies are trimming roots in a trimmed or native build (see src/MoneyRunner), so every field of their types is kept with its metadata.")]
    public static FieldInfo? Field<T>(T a, string name) =>
        a?.GetType().GetField(name, BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static);

    /// <summary>
    /// Replaces keys by values, given as key, value, key, value … With one pair and the key absent the
    /// value is appended ("Best" + "12"); a trailing key without a value and empty keys are skipped.
    /// </summary>
    public static string Format(string format, string[] keyDatas)
    {
        if (keyDatas.Length < 2) return format;
        if (keyDatas.Length == 2)
        {
            string key = keyDatas[0], value = keyDatas[1];
            if (string.IsNullOrEmpty(key)) return format;
            return format.Contains(key, StringComparison.Ordinal) ? format.Replace(key, value, StringComparison.Ordinal) : format + value;
        }
        string s = format;
        for (int i = 0; i + 1 < keyDatas.Length; i += 2)
        {
            string key = keyDatas[i];
            if (!string.IsNullOrEmpty(key) && s.Contains(key, StringComparison.Ordinal))
                s = s.Replace(key, keyDatas[i + 1], StringComparison.Ordinal);
        }
        return s;
    }

    /// <summary>Whole seconds as "mm:ss" (hours are not shown); a negative time is "00:00".</summary>
    public static string TimeStr(float time)
    {
        long s = time >= 0 ? (long)Math.Min(MathF.Floor(time), int.MaxValue) : 0;
        // An hour's texts, made once each: a countdown shows a new one every second.
        int k = (int)(s % 3600);
        return TimeTexts[k] ??= $"{k / 60:00}:{k % 60:00}";
    }

    /// <summary>Makes the texts of 0 … <paramref name="seconds"/> (within the hour) now, at a scene's load, so a countdown through them makes none.</summary>
    public static void PrepareTimes(int seconds)
    {
        for (int s = Math.Clamp(seconds, 0, TimeTexts.Length - 1); s >= 0; s--) TimeStr(s);
    }

    // Fixed texts, the same in every world: no reset.
    private static readonly string?[] TimeTexts = new string?[3600];

    /// <summary>The first offset when <paramref name="n"/> items sit one unit apart, centred on 0.</summary>
    public static float Start(int n) => (1 - n) * 0.5f;

    /// <summary>A sprite border in the order left, bottom, right, top.</summary>
    public static V4 SprBorder(float l, float r, float t, float b) => new(l, b, r, t);

    /// <summary>
    /// Writes <paramref name="border"/> (x left, y bottom, z right, w top, in pixels) into the import settings of the
    /// picture at <paramref name="path"/> (from the working folder), the file <see cref="SpriteFile.MetaPath"/> names: its
    /// "spriteBorder" line is replaced, or added when it has none (the file is made when missing).
    /// <see cref="SpriteFile.Read"/> gives the sprite back with that border, and an image of type
    /// <see cref="ImageType.Sliced"/> draws it nine-sliced.
    /// </summary>
    public static void SetSprBorder(string path, V4 border) => SetSprBorder(IO.GetCurPath(), path, border);

    internal static void SetSprBorder(string root, string path, V4 border)
    {
        ArgumentNullException.ThrowIfNull(path);
        var meta = SpriteFile.MetaPath(path);
        var line = string.Format(System.Globalization.CultureInfo.InvariantCulture, "spriteBorder: {{x: {0}, y: {1}, z: {2}, w: {3}}}", border.x, border.y, border.z, border.w);
        var full = root + meta;
        var text = IO.ReadFile(full);
        if (System.Text.RegularExpressions.Regex.IsMatch(text, "(?m)^[ \t]*" + SpriteBorderKey + ":"))
            IO.SetMetaLine(root, meta, SpriteBorderKey, line);
        else
            // No such line yet (or no file): the settings gain it, kept apart from whatever they already hold.
            IO.CrtFile(full, text.Length == 0 || text.EndsWith('\n') ? text + line + "\n" : text + "\n" + line + "\n");
    }

    private const string SpriteBorderKey = "spriteBorder";

    /// <summary>The texture the sprite is cut from.</summary>
    public static Texture? SprTex(Sprite spr) => spr.Texture;

    /// <summary>A sprite covering the whole texture, pivot at its centre.</summary>
    public static Sprite TexSpr(Texture tex) => new(tex, new Rect(0, 0, tex.Width, tex.Height), new V2(0.5f, 0.5f));
}
