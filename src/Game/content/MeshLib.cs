namespace Game;

/// <summary>
/// The meshes the content is made of, generated once per registration with the mesh builder and shared by
/// every object that shows them. Unit sizes: scale the object to size the part.
/// </summary>
public static class MeshLib
{
    const int Round = 24;

    static Mesh? _box, _cylinder, _sphere, _cone, _coin, _ring, _bag, _limb, _bar, _head;

    internal static void Reset() => _box = _cylinder = _sphere = _cone = _coin = _ring = _bag = _limb = _bar = _head = null;

    /// <summary>A 1 × 1 × 1 cube.</summary>
    public static Mesh Box => _box ??= Make("Box", m => Msh.Box(m, V3.I));

    /// <summary>An upright cylinder, diameter 1, height 1.</summary>
    public static Mesh Cylinder => _cylinder ??= Make("Cylinder", m => Msh.Cone(m, Round, 0.5f, 0.5f, 1, true));

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere => _sphere ??= Make("Sphere", m => Msh.UvSphere(m, Round, 12, 0.5f, true));

    /// <summary>A slightly squashed sphere for heads.</summary>
    public static Mesh Head => _head ??= Make("Head", m => Msh.IcoSphere(m, 3, 0.5f));

    /// <summary>An upright cone, base diameter 1, height 1.</summary>
    public static Mesh Cone => _cone ??= Make("Cone", m => Msh.Cone(m, Round, 0.5f, 0.02f, 1, false));

    /// <summary>A coin standing on its rim, facing ±z: diameter 1, thickness 0.15.</summary>
    public static Mesh Coin => _coin ??= Make("Coin", m =>
    {
        Msh.Cone(m, Round, 0.5f, 0.5f, 0.15f, true);
        Msh.UpdTf(m, new Tf(V3.O, new V3(90, 0, 0)));
    });

    /// <summary>A ring lying flat: outer diameter about 1.</summary>
    public static Mesh Ring => _ring ??= Make("Ring", m => Msh.Torus(m, 32, 10, 0.4f, 0.1f, true));

    /// <summary>A money sack turned on the lathe: about 1 wide and 1.2 high, base at 0.</summary>
    public static Mesh Bag => _bag ??= Make("Bag", m => Msh.RotModel(m, true, false, 16,
        [new(0.30f, 0f), new(0.48f, 0.15f), new(0.55f, 0.40f), new(0.48f, 0.70f), new(0.22f, 0.92f),
         new(0.14f, 1.00f), new(0.24f, 1.12f), new(0.10f, 1.20f)], new Tf()));

    /// <summary>A rounded limb from the lathe: diameter 1, height 1, centred.</summary>
    public static Mesh Limb => _limb ??= Make("Limb", m => Msh.RotModel(m, true, false, 12,
        [new(0.30f, -0.5f), new(0.46f, -0.42f), new(0.5f, -0.25f), new(0.5f, 0.25f), new(0.46f, 0.42f), new(0.30f, 0.5f)], new Tf()));

    /// <summary>A gold bar: a box narrowing to the top, 1 long, 0.5 wide, 0.3 high, base at 0.</summary>
    public static Mesh Bar => _bar ??= Make("Bar", m => Msh.RotModel(m, true, false, 4,
        [new(0.5f, 0f), new(0.38f, 0.3f)], new Tf(V3.O, new V3(0, 45, 0), new V3(1.0f, 1, 0.5f))));

    static Mesh Make(string name, Action<Mesh> build)
    {
        var m = new Mesh(name);
        build(m);
        return m;
    }
}
