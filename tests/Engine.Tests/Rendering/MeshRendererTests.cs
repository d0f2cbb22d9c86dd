/*
 * Checks when a mesh renderer shares a material and when it owns one, and which renderers the
 * scene's drawn list holds, in what order. Reading Material puts a private copy into the slot that
 * SharedMaterial reads, so the tests compare references around that read. Each test creates a
 * headless host first, because the exact list comparison holds only if no earlier test's renderer
 * is still listed.
 */
namespace Engine.Tests.Rendering;

public class MeshRendererTests
{
    [Fact]
    public void Reading_material_gives_the_renderer_its_own_copy_once()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        var shared = new Material(name: "Body") { Color = new Col(1, 0, 0, 1) };
        var a = new SceneObject("a").AddComponent<MeshRenderer>();
        var b = new SceneObject("b").AddComponent<MeshRenderer>();
        a.SharedMaterial = shared;
        b.SharedMaterial = shared;

        var own = a.Material!;
        own.Color = new Col(0, 0, 1, 1);

        Assert.Equal("Body (Instance)", own.Name);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(new Col(1, 0, 0, 1), shared.Color);
        Assert.Same(shared, b.SharedMaterial);
        Assert.Equal(new Col(1, 0, 0, 1), b.SharedMaterial!.Color);
    }

    [Fact]
    public void A_template_copy_does_not_edit_the_templates_material()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        var template = SceneObject.CreateTemplate("Gate");
        var r = template.AddComponent<MeshRenderer>();
        r.SharedMaterials.AddRange([new Material(name: "Gain"), new Material(name: "Frame")]);
        // This read already replaces "Gain" in slot 0 by the template's own "Gain (Instance)",
        // which the copy then starts out sharing.
        var templateOwn = r.Material!;

        var copy = SceneObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Same(templateOwn, copy.SharedMaterial);       // shared until the copy asks for its own
        copy.Material!.Color = new Col(0, 1, 0, 1);
        Assert.NotSame(templateOwn, copy.SharedMaterial);
        // The source was itself named "Gain (Instance)", so cloning a clone must not add the
        // suffix twice.
        Assert.Equal("Gain (Instance)", copy.SharedMaterial!.Name);
        Assert.Equal(new Col(1, 1, 1, 1), templateOwn.Color);

        var all = copy.Materials;
        Assert.Equal(["Gain (Instance)", "Frame (Instance)"], all.Select(m => m.Name));
        Assert.Contains(copy, RenderScene.MeshRenderers);
        Assert.DoesNotContain(r, RenderScene.MeshRenderers);  // templates are not drawn
    }

    [Fact]
    public void Renderers_switched_off_leave_the_drawn_list_in_order_and_copies_of_live_ones_join_it()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        var r = Enumerable.Range(0, 6).Select(i => new SceneObject("r" + i).AddComponent<MeshRenderer>()).ToArray();
        r[1].Enabled = false;
        r[4].SceneObject.SetActive(false);
        r[2].Enabled = false;
        Assert.Equal([r[0], r[3], r[5]], RenderScene.MeshRenderers);
        // Switching on again appends instead of restoring the old place: 0, 3, 5 becomes 0, 3, 5,
        // 2, then the copy joins, and destroying 3 leaves 0, 5, 2, copy.
        r[2].Enabled = true;
        var copy = SceneObject.Instantiate(r[0].SceneObject).GetComponent<MeshRenderer>()!;
        EngineObject.DestroyNow(r[3].SceneObject);
        Assert.Equal([r[0], r[5], r[2], copy], RenderScene.MeshRenderers);
    }
}
