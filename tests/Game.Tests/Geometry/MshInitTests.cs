/*
 * Checks that Msh.Init provides a usable mesh through its ref argument and connects it to whatever
 * filter and renderer the object has. The cases are a first and a repeated call, a destroyed mesh,
 * a material already in place, and an object with neither component.
 */
namespace Game.Tests.Geometry;

public class MshInitTests
{
    private static SceneObject Holder(Material? material = null)
    {
        var go = new SceneObject("holder");
        go.AddComponent<MeshFilter>();
        var renderer = go.AddComponent<MeshRenderer>();
        if (material is not null) renderer.SharedMaterial = material;
        return go;
    }

    [Fact]
    public void Creates_the_mesh_once_and_hands_it_to_the_filter_and_a_standard_material_to_the_renderer()
    {
        TestWorld.Host();
        var go = Holder();
        Mesh? mesh = null;
        Msh.Init(ref mesh, go);
        Assert.NotNull(mesh);
        Assert.Same(mesh, go.GetComponent<MeshFilter>()!.SharedMesh);
        var material = go.GetComponent<MeshRenderer>()!.SharedMaterial;
        Assert.Equal("Standard", material?.ShaderName);

        var kept = mesh;
        // A second call has to change nothing, so it can be repeated without losing the mesh or
        // the material.
        Msh.Init(ref mesh, go);
        Assert.Same(kept, mesh);
        Assert.Same(material, go.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    [Fact]
    public void A_destroyed_mesh_is_replaced_and_a_material_already_there_is_kept()
    {
        TestWorld.Host();
        var own = new Material("Unlit/Color");
        var go = Holder(own);
        var old = new Mesh();
        EngineObject.DestroyNow(old);
        // The reference is not null but its mesh is destroyed, so a plain null check would keep
        // it; old stays behind for the comparison.
        Mesh? mesh = old;
        Msh.Init(ref mesh, go);
        Assert.NotSame(old, mesh);
        Assert.Same(mesh, go.GetComponent<MeshFilter>()!.SharedMesh);
        Assert.Same(own, go.GetComponent<MeshRenderer>()!.SharedMaterial);
    }

    [Fact]
    public void An_object_without_the_components_gets_a_mesh_and_nothing_else()
    {
        TestWorld.Host();
        var go = new SceneObject("bare");
        Mesh? mesh = null;
        Msh.Init(ref mesh, go);
        Assert.NotNull(mesh);
        // Init fills components that exist and does not add missing ones.
        Assert.Null(go.GetComponent<MeshFilter>());
    }
}
