/*
 * Reflects over a script type to see which per-frame hooks it overrides, and caches the result as
 * bit flags so later lookups skip the reflection.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Engine;

/// <summary>Which per-frame hooks a script type overrides; found once per type so empty hooks cost nothing.</summary>
[Flags]
internal enum HookMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    Gui = 8,
    Gizmos = 16,
}

internal static class HookMasks
{
    private static readonly ConcurrentDictionary<Type, HookMask> ByType = new();

    public static HookMask Of([DynamicallyAccessedMembers(Component.Members)] Type t)
    {
        // Threads that miss together each run Find and store the same mask.
        if (ByType.TryGetValue(t, out var known)) return known;
        return ByType[t] = Find(t);
    }

    private static HookMask Find([DynamicallyAccessedMembers(Component.Members)] Type type)
    {
        // Overriding OnUpdate and OnGui gives 1 | 8 = 9. The strings must match the hook names, or
        // the bit silently stays unset.
        var m = HookMask.None;
        if (Overrides(type, "OnUpdate")) m |= HookMask.Update;
        if (Overrides(type, "OnLateUpdate")) m |= HookMask.LateUpdate;
        if (Overrides(type, "OnFixedUpdate")) m |= HookMask.FixedUpdate;
        if (Overrides(type, "OnGui")) m |= HookMask.Gui;
        if (Overrides(type, "OnDrawGizmos")) m |= HookMask.Gizmos;
        return m;
    }

    private static bool Overrides([DynamicallyAccessedMembers(Component.Members)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The base definition must be Script's, so a same-named method declared with new doesn't
        // count; an inherited override does.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Script) && method.DeclaringType != typeof(Script);
    }
}
