/*
 * Checks what a copy of an object hierarchy shares with its original and what it gets of its own.
 * Build makes a template whose Holder has a field for each kind of value the copying must treat
 * differently; the first test compares original and copy field by field. The others cover when
 * hooks run, where a copy is placed, the refusal to copy a destroyed object, and renderer
 * materials.
 */
namespace Engine.Tests;

public sealed class TemplateCopyTests
{
    /// <summary>
    /// Plain data, neither component nor asset, so a copy gets its own. Self allows a cycle, which
    /// copying must follow without going round forever.
    /// </summary>
    private sealed class Data
    {
        public string Label = "";
        public List<int> Values = [];
        public Data? Self;
    }

    /// <summary>
    /// A struct is copied by value, but the object reference inside it still has to be remapped.
    /// </summary>
    private struct Pair
    {
        public SceneObject? Obj;
        public float Weight;
    }

    private sealed class Marker : Script;

    private sealed class Holder : Script
    {
        public SceneObject? child;
        public Transform? childTf;
        public Marker? childMarker;
        public Holder? self;
        public SceneObject? outside;
        public Material? mat;
        public List<SceneObject> items = [];
        public SceneObject[] array = [];
        public Data data = new();
        public List<Data> datas = [];
        public Dictionary<string, SceneObject> byName = [];
        public Pair pair;
        /// <summary>
        /// The attribute exempts this list from copying, so template and copy hold the same
        /// instance.
        /// </summary>
        [CopyShared] public List<int> sharedList = [];
        public Action? callback;
        public Action? bound;
        public List<Action> clicks = [];
        public void Ping() => Pings++;
        public int Pings;
        /// <summary>
        /// Private state must travel too; Build sets it to 9, so a copy that merely ran this
        /// initialiser would show 7.
        /// </summary>
        private int _hidden = 7;

        /// <summary>
        /// Being an ordinary field, this counter is copied along with the rest, so a copy of an
        /// already created object starts from the original's count.
        /// </summary>
        public int Created;
        public SceneObject? ChildSeenOnCreate;
        public int Hidden => _hidden;
        public void SetHidden(int v) => _hidden = v;

        protected override void OnCreate()
        {
            Created++;
            // Keeps what the hook saw, so a test can tell whether references were already remapped
            // when it ran.
            ChildSeenOnCreate = child;
        }
    }

    /// <summary>
    /// Creates a template with one child, plus an object and a material outside it, and returns
    /// them all so that tests can compare identities.
    /// </summary>
    private static (SceneObject template, Holder holder, SceneObject child, SceneObject outside, Material mat) Build()
    {
        var outside = new SceneObject("outside");
        var mat = new Material(name: "Gold");
        var t = SceneObject.CreateTemplate("Runner");
        var child = new SceneObject("Body", t.Transform);
        var marker = child.AddComponent<Marker>();
        var h = t.AddComponent<Holder>();
        h.child = child;
        h.childTf = child.Transform;
        h.childMarker = marker;
        h.self = h;
        h.outside = outside;
        h.mat = mat;
        h.items = [child, t, outside];
        h.array = [child];
        h.data = new Data { Label = "d", Values = [1, 2] };
        h.data.Self = h.data;
        // The same object is reachable through data, through its own Self and twice through this
        // list; the copy must keep that as one object.
        h.datas = [h.data, h.data];
        h.byName = new() { ["body"] = child };
        h.pair = new Pair { Obj = child, Weight = 2 };
        h.sharedList = [5];
        // This lambda captures nothing of the component, so copying has no target to replace. The
        // next line binds to h itself and does need a new target.
        h.callback = () => { };
        h.bound = h.Ping;
        h.clicks = [h.Ping, h.callback];
        h.SetHidden(9);
        return (t, h, child, outside, mat);
    }

    [Fact]
    public void A_copy_remaps_references_into_itself_copies_data_and_shares_assets()
    {
        HeadlessHost.Create();
        var (t, h, child, outside, mat) = Build();

        var copy = SceneObject.Instantiate(t);
        var c = copy.GetComponent<Holder>()!;
        var cChild = copy.Transform.GetChild(0).SceneObject;

        Assert.NotSame(h, c);
        Assert.NotSame(child, cChild);
        Assert.Same(cChild, c.child);
        Assert.Same(cChild.Transform, c.childTf);
        Assert.Same(cChild.GetComponent<Marker>(), c.childMarker);
        Assert.Same(c, c.self);
        Assert.Same(outside, c.outside);  // outside the hierarchy: shared
        Assert.Same(mat, c.mat);          // assets: shared
        // One list mixes the child, the root and an outside object: the first two become their
        // counterparts in the copy, the third stays.
        Assert.Equal([cChild, copy, outside], c.items);
        Assert.NotSame(h.items, c.items);
        Assert.Same(cChild, c.array[0]);
        Assert.Same(cChild, c.byName["body"]);
        Assert.Same(cChild, c.pair.Obj);
        Assert.Equal(2, c.pair.Weight);
        Assert.NotSame(h.data, c.data);
        Assert.Same(c.data, c.data.Self);   // cycles land on the copy
        Assert.Same(c.data, c.datas[0]);    // one object referenced twice stays one object
        Assert.Same(c.data, c.datas[1]);
        Assert.Same(h.sharedList, c.sharedList);
        Assert.Same(h.callback, c.callback); // a closure is shared as it is
        // Both calls reach Ping, once through a field and once through a list, hence two pings on
        // the copy and none on the template.
        c.bound!();
        c.clicks[0]();
        Assert.Equal(2, c.Pings);           // a method bound to the template's component now calls the copy's
        Assert.Equal(0, h.Pings);
        Assert.Same(h.callback, c.clicks[1]);
        Assert.Equal(9, c.Hidden);
        Assert.Equal("Runner", copy.Name);
        Assert.False(copy.IsTemplate);
        Assert.True(t.IsTemplate);

        // Consuming the copy's data leaves the template as it was.
        c.items.Clear();
        c.data.Values.Add(3);
        c.byName.Clear();
        Assert.Equal(3, h.items.Count);
        Assert.Equal([1, 2], h.data.Values);
        Assert.Same(child, h.byName["body"]);
        Assert.Same(child, h.child);
    }

    [Fact]
    public void Templates_get_no_hooks_and_a_copy_gets_them_once_it_is_complete()
    {
        var host = HeadlessHost.Create();
        var (t, h, _, _, _) = Build();
        // Frames are run first, so that a hook merely put off to a later frame would show up as
        // well.
        host.StepFrames(2);
        Assert.Equal(0, h.Created);
        Assert.Null(SceneObject.Find("Runner"));
        // Asking for inactive objects doesn't bring templates in; they are left out of scene
        // lookups altogether.
        Assert.Empty(SceneObject.FindAll<Holder>(includeInactive: true));

        // Given a component, Instantiate copies its whole object and returns the matching
        // component of the copy.
        var c = SceneObject.Instantiate(h); // by component
        Assert.Equal(1, c.Created);
        Assert.Same(c.Transform.GetChild(0).SceneObject, c.ChildSeenOnCreate); // remapped before the hook ran
        Assert.Same(c, SceneObject.FindFirst<Holder>());

        var again = SceneObject.Instantiate(c.SceneObject); // a live object copies as well, with hooks of its own
        Assert.Equal(2, again.GetComponent<Holder>()!.Created); // the field's value came along, then its creation hook ran
        Assert.Equal(1, c.Created);
    }

    [Fact]
    public void A_copy_is_placed_by_its_parent_or_by_a_world_pose()
    {
        HeadlessHost.Create();
        var t = SceneObject.CreateTemplate("T");
        t.Transform.LocalPosition = new V3(1, 2, 3);
        var hidden = new SceneObject("hidden", t.Transform);
        hidden.SetActive(false);
        var parent = new SceneObject("parent");
        parent.Transform.Position = new V3(10, 0, 0);

        // With only a parent given, the local position is kept and the world position follows: 10
        // + 1 = 11 on x.
        var underParent = SceneObject.Instantiate(t, parent.Transform);
        Assert.Equal(new V3(1, 2, 3), underParent.Transform.LocalPosition);
        Assert.Equal(new V3(11, 2, 3), underParent.Transform.Position);
        // A child's own active flag is copied with it.
        Assert.False(underParent.Transform.GetChild(0).SceneObject.ActiveSelf);

        // This pose is in world space, so the parent's offset of 10 must not be added to it.
        var posed = SceneObject.Instantiate(t, new V3(0, 5, 0), Q.Euler(0, 90, 0), parent.Transform);
        Assert.Equal(new V3(0, 5, 0), posed.Transform.Position);
        Assert.Equal(90f, posed.Transform.EulerAngles.y, 3);

        var underTemplate = SceneObject.Instantiate(parent, t.Transform); // a copy placed in a template is template too
        Assert.True(underTemplate.IsTemplate);
    }

    [Fact]
    public void A_destroyed_original_cannot_be_copied()
    {
        HeadlessHost.Create();
        var o = new SceneObject("gone");
        EngineObject.DestroyNow(o);
        // DestroyNow has already taken effect here, so the copy is refused with an exception
        // instead of returning null.
        Assert.Throws<ArgumentException>(() => SceneObject.Instantiate(o));
    }

    [Fact]
    public void Engine_components_copy_with_their_assets_shared_and_their_own_material_copies_left_behind()
    {
        HeadlessHost.Create();
        var shared = new Material(name: "Gate");
        var mesh = new Mesh("Box");
        var t = SceneObject.CreateTemplate("Gate");
        t.AddComponent<MeshFilter>().SharedMesh = mesh;
        var r = t.AddComponent<MeshRenderer>();
        r.SharedMaterial = shared;
        // Reading Material replaces the shared material in this renderer with a private copy, so
        // from here on SharedMaterial returns own, not shared.
        var own = r.Material!; // the template's renderer makes its own copy

        var copy = SceneObject.Instantiate(t);
        var cr = copy.GetComponent<MeshRenderer>()!;

        Assert.Same(mesh, copy.GetComponent<MeshFilter>()!.SharedMesh);
        // The slot arrays are separate, so changing a slot on the copy leaves the template alone,
        // even though both show the same material.
        Assert.NotSame(r.SharedMaterials, cr.SharedMaterials);
        Assert.Same(own, cr.SharedMaterial);  // what the template showed, shared like any asset
        Assert.NotSame(own, cr.Material);     // asking the copy for its own material copies again
        // The copy asking for its own material must not disturb what the template shows.
        Assert.Same(own, r.SharedMaterial);
    }
}
