/*
 * Gives a scene object short accessors for the position, rotation, scale and Euler angles of its
 * Transform. Nothing is stored here: getters read the property, whole-value setters assign it, and
 * the per-axis setters and the adders read it, compute a new value and assign that. No member
 * checks its object for null. SourceMap lists this path among the files a generator writes, and
 * PlacementGenerator builds members with these names and bodies, so a change to a family belongs
 * in its table and templates too.
 */
namespace Game;

// Placement accessors: prefix for the quantity, suffix for the operation. Each member reads the current
// value in the same call, so a per-axis set of a world quantity goes through the parent and back.
public static partial class ExtensionSceneObject
{
    // world position
    public static V3 Tp(this SceneObject a) => a.Transform.Position;
    /// <summary>
    /// The arguments pick the overload: Tp() reads, Tp(v) replaces the whole value.
    /// </summary>
    public static void Tp(this SceneObject a, V3 v) => a.Transform.Position = v;
    /// <summary>
    /// All three components are replaced; the suffixed setters below keep the ones they do not
    /// name.
    /// </summary>
    public static void Tp(this SceneObject a, float x, float y, float z) => a.Transform.Position = new V3(x, y, z);
    /// <summary>
    /// V3.X builds a vector with the new x and the y and z of its first argument. V3 is a struct,
    /// so what is passed in is a copy and only the assignment moves the object. From (1, 2, 3),
    /// TpX(9) gives (9, 2, 3).
    /// </summary>
    public static void TpX(this SceneObject a, float x) => a.Transform.Position = V3.X(a.Transform.Position, x);
    public static void TpY(this SceneObject a, float y) => a.Transform.Position = V3.Y(a.Transform.Position, y);
    public static void TpZ(this SceneObject a, float z) => a.Transform.Position = V3.Z(a.Transform.Position, z);
    public static void TpXy(this SceneObject a, float x, float y) => a.Transform.Position = V3.Xy(a.Transform.Position, x, y);
    /// <summary>
    /// The second argument is z, not y: from (1, 2, 3), TpXz(7, 8) gives (7, 2, 8).
    /// </summary>
    public static void TpXz(this SceneObject a, float x, float z) => a.Transform.Position = V3.Xz(a.Transform.Position, x, z);
    public static void TpYz(this SceneObject a, float y, float z) => a.Transform.Position = V3.Yz(a.Transform.Position, y, z);
    /// <summary>
    /// The sum is based on the position at the time of the call, so repeated calls add up, float
    /// rounding included.
    /// </summary>
    public static void TpD(this SceneObject a, V3 v) => a.Transform.Position += v;
    public static void TpD(this SceneObject a, float x, float y, float z) => a.Transform.Position += new V3(x, y, z);
    /// <summary>
    /// The zeros leave y and z as they are. From (1, 2, 3), TpDx(4) gives (5, 2, 3), while TpX(4)
    /// gives (4, 2, 3).
    /// </summary>
    public static void TpDx(this SceneObject a, float x) => a.Transform.Position += new V3(x, 0, 0);
    public static void TpDy(this SceneObject a, float y) => a.Transform.Position += new V3(0, y, 0);
    public static void TpDz(this SceneObject a, float z) => a.Transform.Position += new V3(0, 0, z);
    public static void TpDxy(this SceneObject a, float x, float y) => a.Transform.Position += new V3(x, y, 0);
    /// <summary>
    /// From (1, 2, 3), TpDxz(4, 5) gives (5, 2, 8).
    /// </summary>
    public static void TpDxz(this SceneObject a, float x, float z) => a.Transform.Position += new V3(x, 0, z);
    public static void TpDyz(this SceneObject a, float y, float z) => a.Transform.Position += new V3(0, y, z);

    // local position
    public static V3 Tlp(this SceneObject a) => a.Transform.LocalPosition;
    /// <summary>
    /// Takes a value in the local frame; a world position belongs in Tp, as nothing is converted
    /// here.
    /// </summary>
    public static void Tlp(this SceneObject a, V3 v) => a.Transform.LocalPosition = v;
    public static void Tlp(this SceneObject a, float x, float y, float z) => a.Transform.LocalPosition = new V3(x, y, z);
    /// <summary>
    /// Both the kept components and the new one are local, so the two frames are not mixed within
    /// one value.
    /// </summary>
    public static void TlpX(this SceneObject a, float x) => a.Transform.LocalPosition = V3.X(a.Transform.LocalPosition, x);
    public static void TlpY(this SceneObject a, float y) => a.Transform.LocalPosition = V3.Y(a.Transform.LocalPosition, y);
    public static void TlpZ(this SceneObject a, float z) => a.Transform.LocalPosition = V3.Z(a.Transform.LocalPosition, z);
    public static void TlpXy(this SceneObject a, float x, float y) => a.Transform.LocalPosition = V3.Xy(a.Transform.LocalPosition, x, y);
    public static void TlpXz(this SceneObject a, float x, float z) => a.Transform.LocalPosition = V3.Xz(a.Transform.LocalPosition, x, z);
    public static void TlpYz(this SceneObject a, float y, float z) => a.Transform.LocalPosition = V3.Yz(a.Transform.LocalPosition, y, z);
    /// <summary>
    /// The offset is added to the local value, so it follows the parent's frame and not the world's
    /// axes as in TpD.
    /// </summary>
    public static void TlpD(this SceneObject a, V3 v) => a.Transform.LocalPosition += v;
    public static void TlpD(this SceneObject a, float x, float y, float z) => a.Transform.LocalPosition += new V3(x, y, z);
    public static void TlpDx(this SceneObject a, float x) => a.Transform.LocalPosition += new V3(x, 0, 0);
    public static void TlpDy(this SceneObject a, float y) => a.Transform.LocalPosition += new V3(0, y, 0);
    public static void TlpDz(this SceneObject a, float z) => a.Transform.LocalPosition += new V3(0, 0, z);
    public static void TlpDxy(this SceneObject a, float x, float y) => a.Transform.LocalPosition += new V3(x, y, 0);
    /// <summary>
    /// From (0, 5, 0), TlpDxz(1, 2) gives (1, 5, 2).
    /// </summary>
    public static void TlpDxz(this SceneObject a, float x, float z) => a.Transform.LocalPosition += new V3(x, 0, z);
    public static void TlpDyz(this SceneObject a, float y, float z) => a.Transform.LocalPosition += new V3(0, y, z);

    // local scale
    public static V3 Tls(this SceneObject a) => a.Transform.LocalScale;
    /// <summary>
    /// Sets the object's own scale; the world scale read by Ts also has the parents' scales in it.
    /// </summary>
    public static void Tls(this SceneObject a, V3 v) => a.Transform.LocalScale = v;
    /// <summary>
    /// There is no overload for one uniform factor, so equal scaling takes the same number three
    /// times.
    /// </summary>
    public static void Tls(this SceneObject a, float x, float y, float z) => a.Transform.LocalScale = new V3(x, y, z);
    /// <summary>
    /// Sets the factor on x and does not multiply it: from (2, 2, 2), TlsX(3) gives (3, 2, 2).
    /// </summary>
    public static void TlsX(this SceneObject a, float x) => a.Transform.LocalScale = V3.X(a.Transform.LocalScale, x);
    public static void TlsY(this SceneObject a, float y) => a.Transform.LocalScale = V3.Y(a.Transform.LocalScale, y);
    public static void TlsZ(this SceneObject a, float z) => a.Transform.LocalScale = V3.Z(a.Transform.LocalScale, z);
    public static void TlsXy(this SceneObject a, float x, float y) => a.Transform.LocalScale = V3.Xy(a.Transform.LocalScale, x, y);
    public static void TlsXz(this SceneObject a, float x, float z) => a.Transform.LocalScale = V3.Xz(a.Transform.LocalScale, x, z);
    public static void TlsYz(this SceneObject a, float y, float z) => a.Transform.LocalScale = V3.Yz(a.Transform.LocalScale, y, z);
    /// <summary>
    /// Adds to the factors and does not scale by them: from (2, 2, 2), adding (1, 1, 1) gives (3,
    /// 3, 3), which is one and a half times the size.
    /// </summary>
    public static void TlsD(this SceneObject a, V3 v) => a.Transform.LocalScale += v;
    public static void TlsD(this SceneObject a, float x, float y, float z) => a.Transform.LocalScale += new V3(x, y, z);
    /// <summary>
    /// The zeros keep y and z unchanged because this is a sum; as factors they would flatten the
    /// object. From a factor of 1, adding -1 brings x to 0.
    /// </summary>
    public static void TlsDx(this SceneObject a, float x) => a.Transform.LocalScale += new V3(x, 0, 0);
    public static void TlsDy(this SceneObject a, float y) => a.Transform.LocalScale += new V3(0, y, 0);
    public static void TlsDz(this SceneObject a, float z) => a.Transform.LocalScale += new V3(0, 0, z);
    public static void TlsDxy(this SceneObject a, float x, float y) => a.Transform.LocalScale += new V3(x, y, 0);
    public static void TlsDxz(this SceneObject a, float x, float z) => a.Transform.LocalScale += new V3(x, 0, z);
    public static void TlsDyz(this SceneObject a, float y, float z) => a.Transform.LocalScale += new V3(0, y, z);

    // world Euler angles
    public static V3 Te(this SceneObject a) => a.Transform.EulerAngles;
    /// <summary>
    /// Takes three angles as a V3; an orientation held as a Q goes to Tr instead.
    /// </summary>
    public static void Te(this SceneObject a, V3 v) => a.Transform.EulerAngles = v;
    public static void Te(this SceneObject a, float x, float y, float z) => a.Transform.EulerAngles = new V3(x, y, z);
    /// <summary>
    /// The y and z angles are read back from the transform just before the write, so the result
    /// depends on how the property reports them at that moment.
    /// </summary>
    public static void TeX(this SceneObject a, float x) => a.Transform.EulerAngles = V3.X(a.Transform.EulerAngles, x);
    public static void TeY(this SceneObject a, float y) => a.Transform.EulerAngles = V3.Y(a.Transform.EulerAngles, y);
    public static void TeZ(this SceneObject a, float z) => a.Transform.EulerAngles = V3.Z(a.Transform.EulerAngles, z);
    public static void TeXy(this SceneObject a, float x, float y) => a.Transform.EulerAngles = V3.Xy(a.Transform.EulerAngles, x, y);
    public static void TeXz(this SceneObject a, float x, float z) => a.Transform.EulerAngles = V3.Xz(a.Transform.EulerAngles, x, z);
    public static void TeYz(this SceneObject a, float y, float z) => a.Transform.EulerAngles = V3.Yz(a.Transform.EulerAngles, y, z);
    /// <summary>
    /// Adds angle by angle, which in general is not the same as applying a second rotation on top
    /// of the first; for that, combine Q values and assign them through Tr.
    /// </summary>
    public static void TeD(this SceneObject a, V3 v) => a.Transform.EulerAngles += v;
    public static void TeD(this SceneObject a, float x, float y, float z) => a.Transform.EulerAngles += new V3(x, y, z);
    public static void TeDx(this SceneObject a, float x) => a.Transform.EulerAngles += new V3(x, 0, 0);
    /// <summary>
    /// From (10, 20, 30), TeDy(15) assigns (10, 35, 30). The sum is passed on as it is, with no
    /// wrapping into a range here.
    /// </summary>
    public static void TeDy(this SceneObject a, float y) => a.Transform.EulerAngles += new V3(0, y, 0);
    public static void TeDz(this SceneObject a, float z) => a.Transform.EulerAngles += new V3(0, 0, z);
    public static void TeDxy(this SceneObject a, float x, float y) => a.Transform.EulerAngles += new V3(x, y, 0);
    public static void TeDxz(this SceneObject a, float x, float z) => a.Transform.EulerAngles += new V3(x, 0, z);
    public static void TeDyz(this SceneObject a, float y, float z) => a.Transform.EulerAngles += new V3(0, y, z);

    // local Euler angles
    public static V3 Tle(this SceneObject a) => a.Transform.LocalEulerAngles;
    /// <summary>
    /// The angles are local, so they are the counterpart of Tlr and not of Tr.
    /// </summary>
    public static void Tle(this SceneObject a, V3 v) => a.Transform.LocalEulerAngles = v;
    public static void Tle(this SceneObject a, float x, float y, float z) => a.Transform.LocalEulerAngles = new V3(x, y, z);
    /// <summary>
    /// As with TeX, the two angles not named are read back and written again along with the new
    /// one.
    /// </summary>
    public static void TleX(this SceneObject a, float x) => a.Transform.LocalEulerAngles = V3.X(a.Transform.LocalEulerAngles, x);
    public static void TleY(this SceneObject a, float y) => a.Transform.LocalEulerAngles = V3.Y(a.Transform.LocalEulerAngles, y);
    public static void TleZ(this SceneObject a, float z) => a.Transform.LocalEulerAngles = V3.Z(a.Transform.LocalEulerAngles, z);
    public static void TleXy(this SceneObject a, float x, float y) => a.Transform.LocalEulerAngles = V3.Xy(a.Transform.LocalEulerAngles, x, y);
    public static void TleXz(this SceneObject a, float x, float z) => a.Transform.LocalEulerAngles = V3.Xz(a.Transform.LocalEulerAngles, x, z);
    public static void TleYz(this SceneObject a, float y, float z) => a.Transform.LocalEulerAngles = V3.Yz(a.Transform.LocalEulerAngles, y, z);
    /// <summary>
    /// A component-wise sum of local angles, read and assigned in one call; a negative component
    /// turns that angle back.
    /// </summary>
    public static void TleD(this SceneObject a, V3 v) => a.Transform.LocalEulerAngles += v;
    public static void TleD(this SceneObject a, float x, float y, float z) => a.Transform.LocalEulerAngles += new V3(x, y, z);
    public static void TleDx(this SceneObject a, float x) => a.Transform.LocalEulerAngles += new V3(x, 0, 0);
    public static void TleDy(this SceneObject a, float y) => a.Transform.LocalEulerAngles += new V3(0, y, 0);
    public static void TleDz(this SceneObject a, float z) => a.Transform.LocalEulerAngles += new V3(0, 0, z);
    public static void TleDxy(this SceneObject a, float x, float y) => a.Transform.LocalEulerAngles += new V3(x, y, 0);
    /// <summary>
    /// From (10, 20, 30), TleDxz(5, 5) assigns (15, 20, 35).
    /// </summary>
    public static void TleDxz(this SceneObject a, float x, float z) => a.Transform.LocalEulerAngles += new V3(x, 0, z);
    public static void TleDyz(this SceneObject a, float y, float z) => a.Transform.LocalEulerAngles += new V3(0, y, z);

    // world and local rotation
    public static Q Tr(this SceneObject a) => a.Transform.Rotation;
    /// <summary>
    /// Rotations can only be set whole: the components of a Q are not independent angles, so
    /// single-axis changes go through the Te members.
    /// </summary>
    public static void Tr(this SceneObject a, Q q) => a.Transform.Rotation = q;
    public static Q Tlr(this SceneObject a) => a.Transform.LocalRotation;
    /// <summary>
    /// Assigns the local rotation as given; a world rotation belongs in Tr, and single local angles
    /// go through the Tle members.
    /// </summary>
    public static void Tlr(this SceneObject a, Q q) => a.Transform.LocalRotation = q;

    /// <summary>The scale as seen in the world, the parents' scales applied.</summary>
    public static V3 Ts(this SceneObject a) => a.Transform.LossyScale;
}
