namespace Engine;

/// <summary>A world-space line the renderer draws until it expires.</summary>
public readonly record struct DebugLine(V3 A, V3 B, Col Color, float ExpiresAt, int Frame);
