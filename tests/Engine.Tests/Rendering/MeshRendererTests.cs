/*
 * Checks when a MeshRenderer shares a material and when it makes its own copy. Reading Material
 * swaps the shared one for a private instance, while SharedMaterial returns whatever is in place
 * without copying.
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

        // This read makes the copy and puts it in the renderer's slot; later reads return that
        // same instance, so edits stay with this renderer.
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
        // Reading it gives the template its own instance in the first slot, and that is what the
        // copy starts out sharing.
        var templateOwn = r.Material!;

        var copy = SceneObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Same(templateOwn, copy.SharedMaterial);       // shared until the copy asks for its own
        copy.Material!.Color = new Col(0, 1, 0, 1);
        Assert.NotSame(templateOwn, copy.SharedMaterial);
        // The source was already named "Gain (Instance)", so the suffix is not added twice.
        Assert.Equal("Gain (Instance)", copy.SharedMaterial!.Name);
        Assert.Equal(new Col(1, 1, 1, 1), templateOwn.Color);

        // Reading the whole list gives every slot its own instance, including "Frame", which was
        // still shared.
        var all = copy.Materials;
        Assert.Equal(["Gain (Instance)", "Frame (Instance)"], all.Select(m => m.Name));
        Assert.Contains(copy, RenderScene.MeshRenderers);
        Assert.DoesNotContain(r, RenderScene.MeshRenderers);  // templates are not drawn
    }
}
