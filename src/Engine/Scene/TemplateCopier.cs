using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>
/// Deep-copies a hierarchy with its components. Engine objects inside the copied hierarchy are remapped to
/// their copies; engine objects outside it (materials, meshes, textures, other scene objects) stay shared;
/// arrays, lists, dictionaries, sets and plain data objects are copied; strings are shared. A delegate bound
/// to an engine object of the copied hierarchy (a method group such as <c>ctrl.Play</c>) is rebound to the copy;
/// other delegates (closures included) are shared as they are.
/// What each type needs is worked out once per type.
/// </summary>
internal static class TemplateCopier
{
    private enum Kind : byte { Keep, Remap, Array, Generic, Plain, Struct, Delegate }

    /// <summary>
    /// Fields is filled for components, plain classes and structs. Copy is set for Generic only,
    /// and its delegate has already captured the deep flag, so DeepElements is read just for
    /// arrays.
    /// </summary>
    private sealed record TypeInfo(Kind Kind, FieldInfo[] Fields, Func<object, CopyContext, object>? Copy, bool DeepElements);

    private static readonly ConcurrentDictionary<Type, TypeInfo> Types = new();
    private static readonly ConcurrentDictionary<Type, bool> NeedsFixByType = new();
    /// <summary>
    /// MemberwiseClone is protected, hence the reflection. The open delegate takes the instance as
    /// its argument, runs no constructor, and gives a new box when handed a boxed struct.
    /// </summary>
    private static readonly Func<object, object> ShallowCopy =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Func<object, object>>();

    internal sealed class CopyContext(int objects, int components)
    {
        // Sized up front from the tree, so a copy does not regrow its tables as it goes.
        public readonly Dictionary<EngineObject, EngineObject> Map = new(objects * 2 + components, ReferenceEqualityComparer.Instance);
        /// <summary>
        /// Keyed by identity, so two fields holding the same list in the source hold one common
        /// list in the copy, even if other lists have equal contents.
        /// </summary>
        public readonly Dictionary<object, object> Copied = new(components, ReferenceEqualityComparer.Instance);
        public readonly List<(Component src, Component dst)> Components = new(components);

        /// <summary>
        /// Returns the same reference when nothing has to change, which FixFields and Rebind use to
        /// skip needless writes.
        /// </summary>
        public object? Convert(object? v)
        {
            if (v is null) return null;
            var info = InfoOf(v.GetType());
            switch (info.Kind)
            {
                case Kind.Keep:
                    return v;
                case Kind.Remap:
                    // A miss means the target lies outside the copied tree, or was skipped by
                    // CloneTree as destroyed, so the reference stays as it was.
                    return Map.TryGetValue((EngineObject)v, out var m) ? m : v;
                case Kind.Delegate:
                    return Rebind((Delegate)v);
                case Kind.Struct:
                {
                    // Reflection can write struct fields only through a box. The new box differs
                    // from v by reference, so FixFields stores it back into the owning field.
                    var boxed = ShallowCopy(v);
                    FixFields(boxed, info.Fields);
                    return boxed;
                }
            }
            if (Copied.TryGetValue(v, out var done)) return done;
            object copy;
            switch (info.Kind)
            {
                case Kind.Array:
                    copy = CopyArray((Array)v, info.DeepElements);
                    break;
                case Kind.Generic:
                    copy = info.Copy!(v, this);
                    break;
                default:
                    copy = ShallowCopy(v);
                    Copied[v] = copy; // before the fields, so cycles end here
                    FixFields(copy, info.Fields);
                    return copy;
            }
            Copied[v] = copy;
            return copy;
        }

        /// <summary>
        /// Expects o to be a memberwise copy already: its fields still hold the source's
        /// references, which are replaced here one by one.
        /// </summary>
        public void FixFields(object o, FieldInfo[] fields)
        {
            foreach (var f in fields)
            {
                var v = f.GetValue(o);
                if (v is null) continue;
                var nv = Convert(v);
                if (!ReferenceEquals(nv, v)) f.SetValue(o, nv);
            }
        }

        private Delegate Rebind(Delegate d)
        {
            // A combined delegate is taken apart so each target is judged alone. With one handler
            // on a copied component and one static handler, the first is rebound, the second kept,
            // and both are recombined in the same order.
            if (!d.HasSingleTarget)
            {
                var parts = d.GetInvocationList();
                bool changed = false;
                for (int i = 0; i < parts.Length; i++)
                {
                    var p = Rebind(parts[i]);
                    changed |= !ReferenceEquals(p, parts[i]);
                    parts[i] = p;
                }
                return changed ? Delegate.Combine(parts)! : d;
            }
            // Target is null for static methods and a non-engine object for closures, so both fall
            // through unchanged.
            if (d.Target is EngineObject target && Map.TryGetValue(target, out var mapped))
                return Delegate.CreateDelegate(d.GetType(), mapped, d.Method);
            return d;
        }

        private Array CopyArray(Array a, bool deep)
        {
            var c = (Array)a.Clone();
            // The clone is enough when elements need no conversion. Arrays of more than one
            // dimension also stop here, with their elements as cloned.
            if (!deep || a.Rank != 1) return c;
            // Registered before the elements are converted, so an element that leads back to this
            // array finds the copy.
            Copied[a] = c;
            for (int i = 0; i < c.Length; i++) c.SetValue(Convert(a.GetValue(i)), i);
            return c;
        }
    }

    /// <summary>Copies <paramref name="src"/> and its descendants into a detached tree (no hooks run).</summary>
    public static SceneObject Copy(SceneObject src, out CopyContext ctx)
    {
        // These counts only set capacities. Each object adds two Map entries, itself and its
        // Transform: 2 objects with 3 components give 2 * 2 + 3 = 7.
        int objects = 0, components = 0;
        Count(src, ref objects, ref components);
        ctx = new CopyContext(objects, components);
        var root = CloneTree(src, null, ctx);
        // Has to wait for the whole tree, because a component may refer to an object or component
        // cloned after it, and Map would not know that one yet.
        foreach (var (s, d) in ctx.Components) ctx.FixFields(d, InfoOf(s.GetType()).Fields);
        return root;
    }

    private static void Count(SceneObject o, ref int objects, ref int components)
    {
        objects++;
        components += o._components.Count;
        foreach (var c in o.Transform._children) Count(c.SceneObject, ref objects, ref components);
    }

    private static SceneObject CloneTree(SceneObject src, SceneObject? parent, CopyContext ctx)
    {
        // Detached objects are flagged as templates, so building the tree adds nothing to the
        // scene's object list.
        var o = SceneObject.CreateDetached(src.Name);
        o.CopySettingsFrom(src);
        o.Transform.CopyLocalFrom(src.Transform);
        ctx.Map[src] = o;
        ctx.Map[src.Transform] = o.Transform;
        if (parent is not null) o.Transform.AttachRaw(parent.Transform);
        foreach (var c in src._components)
        {
            if (c.IsDestroyed || c._destroying) continue;
            // The clone carries over every field, and the later field pass leaves out those
            // declared by Component and its bases. Engine state that must differ in the copy
            // therefore depends on ResetCopiedState and AttachRaw.
            var copy = (Component)ShallowCopy(c);
            copy.ResetCopiedState();
            o.AttachRaw(copy);
            ctx.Map[c] = copy;
            ctx.Components.Add((c, copy));
        }
        foreach (var child in src.Transform._children)
            if (!child.SceneObject.IsDestroyed) CloneTree(child.SceneObject, o, ctx);
        return o;
    }

    private static TypeInfo InfoOf(Type t) => Types.GetOrAdd(t, Build);

    private static TypeInfo Build(Type t)
    {
        if (typeof(Component).IsAssignableFrom(t))
        {
            // A component met as a value (a field of another component) is a reference: remap it.
            // Its own fields, for the component copy itself, stop above the engine's base classes.
            return new TypeInfo(Kind.Remap, FixFieldsOf(t, typeof(Component)), null, false);
        }
        if (typeof(EngineObject).IsAssignableFrom(t)) return new TypeInfo(Kind.Remap, [], null, false);
        if (typeof(Delegate).IsAssignableFrom(t)) return new TypeInfo(Kind.Delegate, [], null, false);
        if (IsShared(t)) return new TypeInfo(Kind.Keep, [], null, false);
        if (t.IsArray)
            return new TypeInfo(Kind.Array, [], null, NeedsFix(t.GetElementType()!));
        if (t.IsGenericType)
        {
            var def = t.GetGenericTypeDefinition();
            var args = t.GetGenericArguments();
            string? helper = def == typeof(List<>) ? nameof(CopyList)
                : def == typeof(Dictionary<,>) ? nameof(CopyDictionary)
                : def == typeof(HashSet<>) ? nameof(CopySet)
                : null;
            if (helper is not null)
            {
                // A collection a native build cannot copy is shared whole, rather than half copied.
                if (CollectionCopier(t, helper, args) is not { } del) return new TypeInfo(Kind.Keep, [], null, false);
                bool deep = args.Any(NeedsFix);
                return new TypeInfo(Kind.Generic, [], (o, c) => del(o, c, deep), deep);
            }
        }
        if (t.IsValueType)
            return NeedsFix(t) ? new TypeInfo(Kind.Struct, FixFieldsOf(t, null), null, false) : new TypeInfo(Kind.Keep, [], null, false);
        return new TypeInfo(Kind.Plain, FixFieldsOf(t, null), null, false);
    }

    /// <summary>
    /// The copier of a list, dictionary or set type. Made from the generic helper where code can be made at run
    /// time, or where every type argument is a reference type (they share one compiled form); a native build
    /// cannot make one over a value type, so those come from <see cref="ValueCollections"/>, compiled ahead.
    /// </summary>
    [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Over value types only where code can be made at run time; otherwise from the table compiled ahead.")]
    [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "The helpers are this class's own, in an assembly kept whole in a trimmed or native build.")]
    private static Func<object, CopyContext, bool, object>? CollectionCopier(Type t, string helper, Type[] args)
    {
        if (ValueCollections.TryGetValue(t, out var known)) return known;
        try
        {
            var m = typeof(TemplateCopier).GetMethod(helper, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(args);
            return m.CreateDelegate<Func<object, CopyContext, bool, object>>();
        }
        catch (NotSupportedException)
        {
            // A native build without that instantiation compiled: the table above should list the type.
            Log.Error($"A template copy cannot copy a {t.Name} of {string.Join(", ", args.Select(a => a.Name))} in a native build: it is shared with the template.");
            return null;
        }
    }

    // The collections of value types components keep (colours, vectors, numbers, the engine's text lines and
    // animation responses), compiled ahead for a native build.
    // Others join from the floors above (see AheadCopies), hence a concurrent map.
    private static readonly ConcurrentDictionary<Type, Func<object, CopyContext, bool, object>> ValueCollections = new()
    {
        [typeof(List<Col>)] = CopyList<Col>,
        [typeof(List<V2>)] = CopyList<V2>,
        [typeof(List<V3>)] = CopyList<V3>,
        [typeof(List<V4>)] = CopyList<V4>,
        [typeof(List<V2I>)] = CopyList<V2I>,
        [typeof(List<V3I>)] = CopyList<V3I>,
        [typeof(List<Q>)] = CopyList<Q>,
        [typeof(List<int>)] = CopyList<int>,
        [typeof(List<float>)] = CopyList<float>,
        [typeof(List<bool>)] = CopyList<bool>,
        [typeof(List<long>)] = CopyList<long>,
        [typeof(List<double>)] = CopyList<double>,
        [typeof(HashSet<int>)] = CopySet<int>,
        [typeof(HashSet<V2I>)] = CopySet<V2I>,
        [typeof(HashSet<V3I>)] = CopySet<V3I>,
        [typeof(Dictionary<string, int>)] = CopyDictionary<string, int>,
        [typeof(Dictionary<string, float>)] = CopyDictionary<string, float>,
        [typeof(Dictionary<string, bool>)] = CopyDictionary<string, bool>,
        [typeof(Dictionary<int, int>)] = CopyDictionary<int, int>,
    };

    /// <summary>Adds a list of a value type of a higher floor (the engine's text lines, say) to the copiers compiled ahead.</summary>
    internal static void CompileAheadList<T>() where T : struct => ValueCollections.TryAdd(typeof(List<T>), CopyList<T>);

    /// <summary>Adds a dictionary with values of a value type of a higher floor to the copiers compiled ahead.</summary>
    internal static void CompileAheadDictionary<TKey, TValue>() where TKey : notnull where TValue : struct =>
        ValueCollections.TryAdd(typeof(Dictionary<TKey, TValue>), CopyDictionary<TKey, TValue>);

    /// <summary>Instance fields (own and inherited, down to <paramref name="stopAt"/>) whose values may need copying.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Our own assemblies are trimming roots in a trimmed or native build (see src/MoneyRunner), so every field of their types is kept with its metadata.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Our own assemblies are trimming roots in a trimmed or native build (see src/MoneyRunner), so every field of their types is kept with its metadata.")]
    private static FieldInfo[] FixFieldsOf(Type t, Type? stopAt)
    {
        var list = new List<FieldInfo>();
        for (var x = t; x is not null && x != stopAt && x != typeof(object); x = x.BaseType)
        {
            // Reflection does not return a base class's private fields from the derived type, so
            // each level is asked for its own.
            foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A field marked this way is never converted, so the copy keeps the source's
                // reference.
                if (f.IsDefined(typeof(CopySharedAttribute), false)) continue;
                if (NeedsFix(f.FieldType)) list.Add(f);
            }
        }
        return [.. list];
    }

    private static bool IsShared(Type t) =>
        t == typeof(string) || typeof(MemberInfo).IsAssignableFrom(t)
        || t.IsPointer || t.IsDefined(typeof(CopySharedAttribute), true);

    /// <summary>False for types whose values a plain memberwise copy already copies correctly.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Our own assemblies are trimming roots in a trimmed or native build (see src/MoneyRunner), so every field of their types is kept with its metadata.")]
    private static bool NeedsFix(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t.IsPointer || t == typeof(string) || t == typeof(decimal)) return false;
        // A declared reference type says little about the value: an object field may hold a list.
        // Only a sealed shared type can be ruled out here; for the rest Convert decides at run
        // time.
        if (!t.IsValueType) return !(t.IsSealed && IsShared(t));
        if (NeedsFixByType.TryGetValue(t, out var known)) return known;
        NeedsFixByType[t] = false; // guards against recursive struct definitions while this one is worked out
        bool any = false;
        foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            if (NeedsFix(f.FieldType)) { any = true; break; }
        NeedsFixByType[t] = any;
        return any;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1859", Justification = "Bound to one delegate type for every collection.")]
    private static object CopyList<T>(object src, CopyContext ctx, bool deep)
    {
        var l = (List<T>)src;
        // A copy keeps the room its template was given, so what was sized up front stays sized in every copy.
        var c = new List<T>(l.Capacity);
        if (!deep) c.AddRange(l);
        else foreach (var x in l) c.Add((T)ctx.Convert(x)!);
        return c;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1859", Justification = "Bound to one delegate type for every collection.")]
    private static object CopyDictionary<TKey, TValue>(object src, CopyContext ctx, bool deep) where TKey : notnull
    {
        var d = (Dictionary<TKey, TValue>)src;
        var c = new Dictionary<TKey, TValue>(d.EnsureCapacity(0), d.Comparer);
        foreach (var kv in d)
            c[deep ? (TKey)ctx.Convert(kv.Key)! : kv.Key] = deep ? (TValue)ctx.Convert(kv.Value)! : kv.Value;
        return c;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1859", Justification = "Bound to one delegate type for every collection.")]
    private static object CopySet<T>(object src, CopyContext ctx, bool deep)
    {
        var s = (HashSet<T>)src;
        var c = new HashSet<T>(s.EnsureCapacity(0), s.Comparer);
        foreach (var x in s) c.Add(deep ? (T)ctx.Convert(x)! : x);
        return c;
    }
}
