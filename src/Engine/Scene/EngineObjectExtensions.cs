using System.Diagnostics.CodeAnalysis;

namespace Engine;

/// <summary>Helpers on every engine object.</summary>
public static class EngineObjectExtensions
{
    /// <summary>The one explicit test for optional references: set and not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? o) => o is not null && !o.IsDestroyed;
}
