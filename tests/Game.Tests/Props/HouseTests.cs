/*
 * Checks the spawner that lines both sides of a road with buildings, and the store that holds the
 * house models by style and level. Shop registers a template in the resource folder the spawner
 * draws from; Line adds a spawner, steps the host once and returns the placed copies, so templates
 * must be registered before it is called. Expected positions follow from the template's collider
 * size, its scale and the road width. A new host starts without shops, so every part of a test
 * registers its own.
 */
namespace Game.Tests.Props;

public class HouseTests
{
    /// <summary>
    /// A building's footprint is its collider size times its scale, which is why both are
    /// parameters.
    /// </summary>
    private static SceneObject Shop(string name, V3 size, V3 scale)
    {
        var t = Build.Template(name);
        t.Transform.LocalScale = scale;
        t.AddComponent<BoxCollider>().Size = size;
        Resources.Register(ForwardHouseSpawner.ShopFolder + "/" + name, t);
        return t;
    }

    /// <summary>
    /// The width is set before the step because the buildings are placed during it.
    /// </summary>
    private static List<SceneObject> Line(HeadlessHost host, float roadWidth = 30)
    {
        var spawner = TestWorld.Add<ForwardHouseSpawner>("Spawner");
        spawner.roadWidth = roadWidth;
        host.Step();
        var t = spawner.tf;
        return [.. Enumerable.Range(0, t.ChildCount).Select(i => t.GetChild(i).SceneObject)];
    }

    [Fact]
    public void Buildings_twenty_deep_line_each_side_five_times_facing_the_road()
    {
        var host = TestWorld.Host();
        Shop("Block", new V3(12, 10, 20), V3.I);
        var placed = Line(host);
        // A row is 100 long, so five buildings 20 deep fit, centred at 10, 30 and so on. Sideways
        // each stands half the road plus half its width from the middle: 15 + 6 = 21.
        Assert.Equal(10, placed.Count);
        var left = placed.Where(p => p.Transform.Position.x < 0).ToList();
        var right = placed.Where(p => p.Transform.Position.x > 0).ToList();
        Assert.Equal([10f, 30f, 50f, 70f, 90f], left.Select(p => p.Transform.Position.z));
        Assert.Equal([10f, 30f, 50f, 70f, 90f], right.Select(p => p.Transform.Position.z));
        Assert.All(left, p => Assert.Equal(-21, p.Transform.Position.x, 4));
        Assert.All(right, p => Assert.Equal(21, p.Transform.Position.x, 4));
        Assert.All(left, p => Assert.Equal(0, p.Transform.Rotation.eulerAngles.y, 2));
        Assert.All(right, p => Assert.Equal(180, p.Transform.Rotation.eulerAngles.y, 2));
    }

    [Fact]
    public void Flat_mirrored_or_missing_templates_never_hang_the_spawner()
    {
        var host = TestWorld.Host();
        Shop("Flat", new V3(10, 10, 0), V3.I);
        var warnings = new List<string>();
        // A building of depth 0 would not move the row forward, so the spawner has to leave it out
        // and say so in one warning.
        Log.MessageLogged += e => { if (e.Kind == LogKind.Warning) warnings.Add(e.Text); };
        Assert.Empty(Line(host));
        Assert.Single(warnings);

        var again = TestWorld.Host();
        Assert.Empty(Line(again)); // an empty "Shop" folder

        var mirrored = TestWorld.Host();
        Shop("Flat", new V3(10, 10, 0), V3.I);
        // A negative scale must still count as a positive size: 4 × 25 fills the 100, and x is 15
        // + 10 / 2 = 20.
        Shop("Mirrored", new V3(10, 10, 25), new V3(-1, 1, -1));
        var placed = Line(mirrored);
        Assert.Equal(8, placed.Count); // four 25-deep copies a side; the flat one is left out
        Assert.All(placed, p => Assert.Equal(20, MathF.Abs(p.Transform.Position.x), 4));
    }

    [Fact]
    public void The_rows_begin_at_the_spawner()
    {
        var host = TestWorld.Host();
        Shop("Block", new V3(10, 10, 50), V3.I);
        var spawner = TestWorld.Add<ForwardHouseSpawner>("Spawner");
        spawner.tf.Position = new V3(5, -15, 200);
        host.Step();
        var first = spawner.tf.GetChild(0).Position;
        // The first child is on the left: x is the spawner's 5 less half the width 5 and half the
        // road 15, and z is 200 plus half the depth of 50.
        Assert.Equal(new V3(5 - 5 - 15, -15, 225), first);
    }

    [Fact]
    public void The_house_store_holds_five_levels_of_five_styles_each_its_own_model()
    {
        var host = TestWorld.Host();
        GameContent.Register();
        var store = TestWorld.Add<HouseMatsStorage>("Store");
        host.Step();
        var looks = new HashSet<string>();
        for (int s = 0; s < 5; s++)
        {
            // Styles count from 0 and levels from 1. The count restarts for each style, so level 1
            // needs at least one triangle and each later level more than the one before.
            int last = 0;
            for (int l = 1; l <= 5; l++)
            {
                var houses = store.Of(s, l);
                Assert.Single(houses);
                var renderers = houses[0].GetComponentsInChildren<MeshRenderer>();
                Assert.NotEmpty(renderers);
                int triangles = renderers.Sum(r => r.Mesh!.Triangles.Count);
                Assert.True(triangles > last, $"style {s} level {l} has no more detail than level {l - 1}");
                last = triangles;
                // The colours in renderer order form one key per style; two styles with the same
                // key would leave fewer than five in the set.
                if (l == 5) looks.Add(string.Join(",", renderers.Select(r => r.SharedMaterial!.Color)));
                Assert.True(ForwardHouseSpawner.GetSize(houses[0]).z > 0);
            }
        }
        Assert.Equal(5, looks.Count); // each style in its own colours
        // Ties the two ends of the numbering to their fields, and by reference: the store hands
        // out the field's model, not a copy.
        Assert.Same(store.china1, store.Of(0, 1));
        Assert.Same(store.arab5, store.Of(4, 5));
        Assert.NotEmpty(Resources.LoadAll<SceneObject>(ForwardHouseSpawner.ShopFolder));
    }
}
