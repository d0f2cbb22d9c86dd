namespace Game;

// Shortcuts on the object's rigid body.
public static partial class ExtensionSceneObject
{
    public static RigidBody Rb(this SceneObject a) => a.GetComponent<RigidBody>()!;

    public static void RbConstraints(this SceneObject a, bool isFrzPosX = false, bool isFrzPosY = false, bool isFrzPosZ = false,
        bool isFrzRotX = false, bool isFrzRotY = false, bool isFrzRotZ = false) =>
        // Called in static form: the body's Constraints property hides the extension of the same name.
        ExtensionBody.Constraints(a.Rb(), isFrzPosX, isFrzPosY, isFrzPosZ, isFrzRotX, isFrzRotY, isFrzRotZ);

    public static void RbFreezeAll(this SceneObject a) => a.Rb().FreezeAll();
    public static void RbFreezePos(this SceneObject a) => a.Rb().FreezePos();
    public static void RbFreezeRot(this SceneObject a) => a.Rb().FreezeRot();
    public static void RbNone(this SceneObject a) => a.Rb().None();
    public static void RbV0(this SceneObject a) => a.Rb().V0();
    public static void RbUseG(this SceneObject a, bool useGravity = true) => a.Rb().UseG(useGravity);
    public static void RbNoG(this SceneObject a) => a.Rb().NoG();
}
