namespace Game;

/// <summary>
/// The meshes the models are made of, generated once with the mesh builder and shared by every object that
/// shows them. Unit sizes, centred on the origin unless said otherwise: scale the object to size the part.
/// Meshes that depend on a size (a road of a given length) are kept by their key, so building the same
/// piece twice shares its meshes too.
/// </summary>
public static class Shapes
{
    private const int Round = 24;

    private static readonly Dictionary<string, Mesh> Meshes = [];

    // Registered with the engine on first use: every later world starts this from its default.
    static Shapes() => World.RegisterReset(Reset);

    /// <summary>Forgets the meshes made so far (the next content registration builds fresh ones).</summary>
    public static void Reset() => Meshes.Clear();

    /// <summary>A 1 × 1 × 1 cube.</summary>
    public static Mesh Box => Get("Box", m => Msh.Box(m, V3.I));

    /// <summary>An upright cylinder, diameter 1, height 1.</summary>
    public static Mesh Cylinder => Get("Cylinder", m => Msh.Cone(m, Round, 0.5f, 0.5f, 1, true));

    /// <summary>A sphere of diameter 1.</summary>
    public static Mesh Sphere => Get("Sphere", m => Msh.UvSphere(m, Round, 12, 0.5f, true));

    /// <summary>A smooth sphere of diameter 1 for heads and hands.</summary>
    public static Mesh Head => Get("Head", m => Msh.IcoSphere(m, 3, 0.5f));

    /// <summary>The top half of a sphere of diameter 1, flat side at y 0: hair, caps, domes.</summary>
    public static Mesh Dome => Get("Dome", m => Msh.RotModel(m, true, false, Round, Arc(0.5f, 0, 90, 6, V2.O), new Tf()));

    /// <summary>An upright cone, base diameter 1, height 1.</summary>
    public static Mesh Cone => Get("Cone", m => Msh.Cone(m, Round, 0.5f, 0.02f, 1, false));

    /// <summary>A coin standing on its rim, facing ±z: diameter 1, thickness 0.15.</summary>
    public static Mesh Coin => Get("Coin", m =>
    {
        Msh.Cone(m, Round, 0.5f, 0.5f, 0.15f, true);
        Msh.UpdTf(m, new Tf(V3.O, new V3(90, 0, 0)));
    });

    /// <summary>A ring lying flat: outer diameter 1, tube diameter 0.2.</summary>
    public static Mesh Ring => Get("Ring", m => Msh.Torus(m, 32, 10, 0.4f, 0.1f, true));

    /// <summary>A money sack from the lathe: about 1 wide and 1.2 high, base at 0, neck tied at 0.92.</summary>
    public static Mesh Bag => Get("Bag", m => Msh.RotModel(m, true, false, 20,
        [new(0.28f, 0f), new(0.44f, 0.06f), new(0.52f, 0.22f), new(0.55f, 0.42f), new(0.5f, 0.64f), new(0.36f, 0.82f),
         new(0.16f, 0.93f), new(0.15f, 0.98f), new(0.27f, 1.08f), new(0.3f, 1.16f), new(0.12f, 1.2f)], new Tf()));

    /// <summary>A rounded limb from the lathe: diameter 1, height 1, centred.</summary>
    public static Mesh Limb => Get("Limb", m => Msh.RotModel(m, true, false, 12,
        [new(0.30f, -0.5f), new(0.46f, -0.42f), new(0.5f, -0.25f), new(0.5f, 0.25f), new(0.46f, 0.42f), new(0.30f, 0.5f)], new Tf()));

    /// <summary>A torso from the lathe: hips 0.8, waist 0.7, shoulders 1 wide, height 1, centred; squash it in z.</summary>
    public static Mesh Torso => Get("Torso", m => Msh.RotModel(m, true, false, 16,
        [new(0.32f, -0.5f), new(0.4f, -0.44f), new(0.38f, -0.2f), new(0.35f, 0f), new(0.42f, 0.25f),
         new(0.5f, 0.38f), new(0.46f, 0.47f), new(0.3f, 0.5f)], new Tf()));

    /// <summary>A gold bar narrowing to the top: 1 long (x), 0.5 deep, 0.3 high at the base, base at 0.</summary>
    public static Mesh Bar => Get("Bar", m =>
    {
        // Four lathe steps give a diamond; turned by 45° it is a square of side 1, then flattened in z.
        const float r = 0.70710677f;
        Msh.RotModel(m, true, false, 4, [new(r, 0f), new(r * 0.76f, 0.3f)], new Tf());
        Msh.UpdTf(m, new Tf(V3.O, new V3(0, 45, 0)));
        Msh.UpdTf(m, new Tf(V3.O, V3.O, new V3(1, 1, 0.5f)));
        m.RecalculateNormals();
    });

    /// <summary>A shoe: a box rounded at the toe (+z), 1 × 1 × 1 around its centre.</summary>
    public static Mesh Shoe => Get("Shoe", m =>
    {
        var part = Scratch(p => Msh.Box(p, V3.I));
        MeshBatch.Add(m, part, new V3(0, 0, -0.15f), new V3(1, 1, 0.7f));
        var toe = Scratch(p => Msh.Cone(p, 16, 0.5f, 0.5f, 1, true));
        MeshBatch.Add(m, toe, new V3(0, 0, 0.2f), new V3(1, 1, 0.6f), Q.Euler(0, 0, 90));
    });

    /// <summary>A mesh kept under <paramref name="key"/>, built by <paramref name="build"/> on first use.</summary>
    public static Mesh Get(string key, Action<Mesh> build)
    {
        if (Meshes.TryGetValue(key, out var mesh) && mesh.IsAlive()) return mesh;
        mesh = new Mesh(key);
        build(mesh);
        Meshes[key] = mesh;
        return mesh;
    }

    /// <summary>Points of a circular arc of radius r about c, from angle a0 to a1 (degrees from +x toward +y), in that order.</summary>
    public static List<V2> Arc(float r, float a0, float a1, int steps, V2 c)
    {
        var p = new List<V2>(steps + 1);
        for (int i = 0; i <= steps; i++)
        {
            float a = (a0 + (a1 - a0) * i / steps) * M.DegRad;
            p.Add(new V2(c.x + r * MathF.Cos(a), c.y + r * MathF.Sin(a)));
        }
        return p;
    }

    // A throw-away mesh for one step of building a merged one.
    private static Mesh Scratch(Action<Mesh> build)
    {
        var m = new Mesh("part");
        build(m);
        return m;
    }
}
