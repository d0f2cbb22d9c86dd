/*
 * Tests Crt's ways of making scene objects: copies of templates, primitives, random placement and
 * the tinted effect, and then how a transform's placement is recorded. Template supplies a small
 * two-level object with a Mark on both levels, so typed lookups can be checked on the root and on
 * the child. Tests start with a fresh host, since copies are added to the current world, and those
 * about lifetimes step it frame by frame.
 */
namespace Game.Tests.Toolkit;

public class CrtTests
{
    /// <summary>
    /// Has no behaviour. It only gives the lookups a component type to find.
    /// </summary>
    private sealed class Mark : MB;

    private static SceneObject Template(string name = "Pf")
    {
        var pf = SceneObject.CreateTemplate(name);
        pf.AddComponent<Mark>();
        var child = SceneObject.CreateTemplate("child");
        child.Transform.SetParent(pf.Transform, false);
        child.AddComponent<Mark>();
        return pf;
    }

    [Fact]
    public void Go_places_names_and_parents_a_copy_and_returns_what_was_asked()
    {
        var host = TestWorld.Host();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new V3(5, 0, 0);
        var tf = new Tf(new V3(1, 2, 3), new V3(0, 90, 0), new V3(2, 2, 2));
        var go = Crt.Go<SceneObject>(Template(), tf, "copy", parent.Transform)!;
        Assert.Equal("copy", go.Name);
        Assert.Same(parent.Transform, go.Transform.Parent);
        // The parent stands at x = 5, yet the copy ends at world x = 1, so the requested position
        // is not taken as an offset from the parent.
        Assert.True(V3.Dis(new V3(1, 2, 3), go.Transform.Position) < 1e-4f);
        Assert.Equal(new V3(2, 2, 2), go.Transform.LocalScale);
        Assert.NotNull(Crt.Go<Mark>(Template(), tf));
        // The last argument is a child index written as text: "0" finds the only child, and "3"
        // below finds nothing and gives null.
        Assert.Equal("child", Crt.GoChild<Mark>(Template(), tf, "0")!.SceneObject.Name);
        Assert.Null(Crt.GoChild<Mark>(Template(), tf, "3"));

        // The lifetime is half a second, about 30 frames. The object must still exist after 20
        // frames and be gone after 40.
        var gone = Crt.DstGoChild<SceneObject>(Template(), tf, 0.5f, "0")!;
        host.StepFrames(20);
        Assert.True(gone.IsAlive());
        host.StepFrames(20);
        Assert.False(gone.IsAlive());
    }

    [Fact]
    public void Pri_makes_a_white_primitive_when_no_colour_is_given()
    {
        TestWorld.Host();
        var cube = Crt.Pri(PrimitiveType.Cube, new Tf(new V3(0, 1, 0)));
        Assert.Equal(new Col(1, 1, 1, 1), cube.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
        // Six faces of two triangles with three indices each make 36.
        Assert.Equal(36, cube.GetComponent<MeshFilter>()!.SharedMesh!.Triangles.Count);
        var red = Crt.Pri(PrimitiveType.Sphere, new Tf(), new Col(1, 0, 0, 1), "ball");
        Assert.Equal(("ball", new Col(1, 0, 0, 1)), (red.Name, red.GetComponent<MeshRenderer>()!.SharedMaterial!.Color));
    }

    [Theory]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Capsule)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Plane)]
    [InlineData(PrimitiveType.Quad)]
    public void Every_primitive_has_a_mesh_centred_on_its_origin(PrimitiveType type)
    {
        TestWorld.Host();
        var mesh = Crt.Pri(type, new Tf()).GetComponent<MeshFilter>()!.SharedMesh!;
        Assert.NotEmpty(mesh.Triangles);
        // The midpoint of the bounds must lie at the origin, which catches a shape that stands on
        // its base instead of being centred.
        var (min, max) = mesh.Bounds();
        Assert.True(V3.Dis((min + max) * 0.5f, V3.O) < 1e-3f, $"{min} {max}");
    }

    [Fact]
    public void Plane_faces_up_and_quad_faces_back()
    {
        TestWorld.Host();
        Assert.All(Crt.Pri(PrimitiveType.Plane, new Tf()).GetComponent<MeshFilter>()!.SharedMesh!.Normals, n => Assert.Equal(V3.u, n));
        Assert.All(Crt.Pri(PrimitiveType.Quad, new Tf()).GetComponent<MeshFilter>()!.SharedMesh!.Normals, n => Assert.Equal(V3.b, n));
    }

    [Fact]
    public void Spaced_placement_counts_existing_objects_and_stops_when_the_box_is_full()
    {
        TestWorld.Host();
        List<SceneObject> pfs = [Template()];
        var a = V3.O;
        var b = new V3(10, 0, 10);
        // No two points in a 10 by 10 area are 100 apart, the diagonal being about 14.1. Only the
        // first copy fits, and the call gives up on the other four instead of looping forever.
        Assert.Single(Crt.RndGos(a, b, pfs, 5, 100f));
        var inside = new SceneObject("inside");
        inside.Transform.Position = new V3(5, 0, 5);
        // The existing object already blocks the whole area, so not even a first copy is placed.
        Assert.Empty(Crt.RndGos(a, b, [inside], pfs, 5, 100f));

        // Four are requested but three are made, because the object already inside counts towards
        // the total.
        var spaced = Crt.RndGos(a, b, [inside], pfs, 4, 1f);
        Assert.Equal(3, spaced.Count);
        // The existing object joins the comparison, since copies must keep their distance from it
        // as well as from each other.
        var points = spaced.Select(g => g.Transform.Position).Append(inside.Transform.Position).ToList();
        for (int i = 0; i < points.Count; i++)
            for (int j = i + 1; j < points.Count; j++)
                Assert.True(V3.Dis(points[i], points[j]) >= 1f);
    }

    [Fact]
    public void Random_copies_without_templates_are_none()
    {
        TestWorld.Host();
        // A single copy is reported as null when there is no template, while the list variants
        // give an empty list.
        Assert.Null(Crt.RndGo(V3.O, []));
        Assert.Null(Crt.RndGo(V3.O, V3.I, []));
        Assert.Empty(Crt.RndGos(V3.O, V3.I, [], 3));
        Assert.Empty(Crt.RndGos(V3.O, V3.I, [], 3, 0.1f));
        Assert.Equal(3, Crt.RndGos(V3.O, V3.I, [Template()], 3).Count);
    }

    [Fact]
    public void Random_copies_take_the_rotation_their_type_asks_for()
    {
        TestWorld.Host();
        var pf = Template();
        pf.Transform.Rotation = Q.Euler(0, 45, 0);
        // Without a rotation type the copy keeps the template's 45 degrees. With RotType.Rot the
        // passed rotation replaces it, and if none is passed the copy ends at 0, not 45.
        Assert.Equal(45f, Crt.RndGo(V3.O, [pf])!.Transform.EulerAngles.y, 3);
        Assert.Equal(30f, Crt.RndGo(V3.O, [pf], RotType.Rot, Q.Euler(0, 30, 0))!.Transform.EulerAngles.y, 3);
        Assert.Equal(0f, Crt.RndGo(V3.O, [pf], RotType.Rot)!.Transform.EulerAngles.y, 3);
    }

    [Fact]
    public void Effect_copies_the_registered_template_tinted_under_the_game_controller_for_a_second()
    {
        var host = TestWorld.Host();
        var gc = TestWorld.Add<GameController>("GameController");
        var pf = SceneObject.CreateTemplate("Effect");
        pf.AddComponent<MeshRenderer>().SharedMaterial = new Material();
        // Effect finds its template through this path, so it must be registered before the call.
        Resources.Register(Crt.EffectPath, pf);
        Crt.Effect(new V3(1, 2, 3), new Col(0, 1, 0, 1));
        var fx = Assert.Single(gc.SceneObject.Childs());
        Assert.Equal(new Col(0, 1, 0, 1), fx.SceneObject.RenMatCol());
        // The template must stay white: tinting a material shared with it would colour later
        // effects too.
        Assert.Equal(new Col(1, 1, 1, 1), pf.GetComponent<MeshRenderer>()!.SharedMaterial!.Color);
        // A second is about 60 frames, and two more leave room for the removal itself.
        host.StepFrames(62);
        Assert.False(fx.SceneObject.IsAlive());
    }

    [Fact]
    public void Tf_records_local_or_world_placement()
    {
        TestWorld.Host();
        var parent = new SceneObject("p");
        parent.Transform.LocalScale = new V3(2, 2, 2);
        parent.Transform.Position = new V3(0, 10, 0);
        var child = new SceneObject("c");
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = new V3(1, 0, 0);
        child.Transform.LocalRotation = Q.Euler(0, -90, 0);
        // The local record ignores the parent. In the world record the offset 1 is doubled by the
        // parent's scale and raised by its height, giving (2, 10, 0).
        var local = child.Transform.Tf();
        var world = child.Transform.Tf(Space.World);
        Assert.Equal((new V3(1, 0, 0), V3.I), (local.t, local.s));
        // Set as -90 but read back as 270, because angles are reported from 0 up to 360.
        Assert.Equal(270f, local.r.y, 3);
        Assert.True(V3.Dis(new V3(2, 10, 0), world.t) < 1e-4f);
        Assert.Equal(new V3(2, 2, 2), world.s);
    }
}
