namespace Engine;

/// <summary>Axes a rigid body may not move along or turn about; the values add up (4 + 16 + 64 = 84).</summary>
[Flags]
public enum RigidbodyConstraints
{
    /// <summary>Nothing frozen.</summary>
    None = 0,
    /// <summary>The simulation does not move the body along x.</summary>
    FreezePositionX = 2,
    /// <summary>The simulation does not move the body along y.</summary>
    FreezePositionY = 4,
    /// <summary>The simulation does not move the body along z.</summary>
    FreezePositionZ = 8,
    /// <summary>The simulation does not turn the body about x.</summary>
    FreezeRotationX = 16,
    /// <summary>The simulation does not turn the body about y.</summary>
    FreezeRotationY = 32,
    /// <summary>The simulation does not turn the body about z.</summary>
    FreezeRotationZ = 64,
    /// <summary>The simulation does not move the body at all.</summary>
    FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
    /// <summary>The simulation does not turn the body at all.</summary>
    FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
    /// <summary>The simulation neither moves nor turns the body.</summary>
    FreezeAll = FreezePosition | FreezeRotation,
}
