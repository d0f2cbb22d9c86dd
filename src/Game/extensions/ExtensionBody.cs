namespace Game;

/// <summary>
/// The rigid-body operations on a body itself. The housekeeping derives the "Rb" shortcuts of
/// <see cref="ExtensionSceneObject"/> from the declarations here, so each stays on one line.
/// </summary>
public static class ExtensionBody
{
    /// <summary>Constraints become the sum of the flags whose argument is true.</summary>
    public static void Constraints(this RigidBody a, bool isFrzPosX = false, bool isFrzPosY = false, bool isFrzPosZ = false, bool isFrzRotX = false, bool isFrzRotY = false, bool isFrzRotZ = false)
    {
        var c = RigidbodyConstraints.None;
        if (isFrzPosX) c |= RigidbodyConstraints.FreezePositionX;
        if (isFrzPosY) c |= RigidbodyConstraints.FreezePositionY;
        if (isFrzPosZ) c |= RigidbodyConstraints.FreezePositionZ;
        if (isFrzRotX) c |= RigidbodyConstraints.FreezeRotationX;
        if (isFrzRotY) c |= RigidbodyConstraints.FreezeRotationY;
        if (isFrzRotZ) c |= RigidbodyConstraints.FreezeRotationZ;
        a.Constraints = c;
    }

    /// <summary>Freezes every axis of motion and turn.</summary>
    public static void FreezeAll(this RigidBody a) => a.Constraints = RigidbodyConstraints.FreezeAll;
    /// <summary>Freezes motion along every axis; turns stay free.</summary>
    public static void FreezePos(this RigidBody a) => a.Constraints = RigidbodyConstraints.FreezePosition;
    /// <summary>Freezes turns about every axis; motion stays free.</summary>
    public static void FreezeRot(this RigidBody a) => a.Constraints = RigidbodyConstraints.FreezeRotation;
    /// <summary>Frees every axis.</summary>
    public static void None(this RigidBody a) => a.Constraints = RigidbodyConstraints.None;
    /// <summary>Stops the body: its velocity becomes zero.</summary>
    public static void V0(this RigidBody a) => a.Velocity = V3.O;
    /// <summary>Switches gravity on the body on (or off).</summary>
    public static void UseG(this RigidBody a, bool useGravity = true) => a.UseGravity = useGravity;
    /// <summary>Switches gravity on the body off.</summary>
    public static void NoG(this RigidBody a) => a.UseGravity = false;
}
