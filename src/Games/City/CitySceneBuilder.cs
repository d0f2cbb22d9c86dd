using Make = Game.Build;

namespace Games.City;

/// <summary>
/// "city": a road of <see cref="Pieces"/> pieces generated on the grid, climbing and descending, one road model
/// per piece, houses of the five styles on the free plots beside it, a plaza of props by the start, and the city
/// run on it: a car, money stacks on the road, ATM gates that bank them, and the camera chasing the car.
/// Everything random comes from the seeded generator, so a seed gives one city.
/// </summary>
internal static class CitySceneBuilder
{
    public const string Scene = "city";
    public const int Pieces = 140, StartRun = 4, EndRun = 3, MaxHouses = 100;
    /// <summary>The run ends at the gate on this piece; every <see cref="AtmEvery"/> pieces before it another gate banks.</summary>
    public const int RunPieces = 120, AtmEvery = 24, FirstStacks = 5, StackRowEvery = 2, StacksPerRow = 3;
    /// <summary>The share of all the money on the road the goal asks for.</summary>
    public const float GoalShare = 0.6f;
    /// <summary>The store key of the city's level.</summary>
    public const string LevelKey = "CityLevel";
    private const int BillboardEvery = 11;
    private const float FogStart = 25, FogEnd = 200;
    private const float HouseChance = 0.55f;
    // Up to this height a house stands on a solid plinth; higher, on a platform with a pillar like the road's.
    private const float MaxPlinth = 1.5f * CityRoad.Rise;

    public static void Build() => Build(Pieces, MaxHouses);

    public static void Build(int pieces, int maxHouses)
    {
        var road = A.RoadCreateDatas(pieces, StartRun, EndRun);
        var gc = new SceneObject("GameController").AddComponent<GameController>();
        gc.isStartButton = true;
        gc.levelKey = LevelKey;
        gc.eventPrefix = "city_";
        gc.gameOverWaitTime = 0.8f;
        gc.levelCompletedWaitTime = 0.8f;
        gc.SceneObject.AddComponent<ExceptionHandler>();
        var ui = CityCanvas.Make();
        new SceneObject("EnvSpawner").AddComponent<EnvSpawner>();
        // The scene's house store, filled now so the builder can take its houses from it.
        var store = new SceneObject("HouseMatsStorage").AddComponent<HouseMatsStorage>();
        store.Load();
        var columns = new HashSet<V2I>();
        foreach (var d in road) columns.Add(new V2I(d.pos.x, d.pos.z));
        int ground = int.MaxValue;
        foreach (var d in road) ground = Math.Min(ground, d.pos.y);
        float groundY = (ground - 1) * CityRoad.Rise;

        var city = new SceneObject("City");
        Ground(city, road, groundY);
        Road(city, road, groundY);
        Plaza(city, columns, groundY);
        Houses(city, store, road, columns, groundY, maxHouses);
        Billboards(city, road, columns);
        Run(city, road, ui);
    }

    private static void Ground(SceneObject city, List<RoadData> road, float y)
    {
        int x0 = int.MaxValue, x1 = int.MinValue, z0 = int.MaxValue, z1 = int.MinValue;
        foreach (var d in road)
        {
            x0 = Math.Min(x0, d.pos.x); x1 = Math.Max(x1, d.pos.x);
            z0 = Math.Min(z0, d.pos.z); z1 = Math.Max(z1, d.pos.z);
        }
        // Far past the road on every side: the horizon is land, not the sky's edge.
        float margin = 50 * CityRoad.Cell;
        var size = new V3((x1 - x0) * CityRoad.Cell + 2 * margin, 1, (z1 - z0) * CityRoad.Cell + 2 * margin);
        var centre = new V3((x0 + x1) * CityRoad.Cell / 2, y - 0.5f, (z0 + z1) * CityRoad.Cell / 2);
        Make.Part(city, "Ground", Shapes.Box, Palette.Solid(Palette.Grass), centre, size);
    }

    private const float PillarWidth = 1.2f;

    private static void Road(SceneObject city, List<RoadData> road, float groundY)
    {
        var root = new SceneObject("Road", city.Transform);
        var slab = Palette.Solid(Palette.Road);
        var stripe = Palette.Solid(Palette.Stripe);
        var pillar = Palette.Solid(Palette.Deck);
        // A pillar may stand only where no lower piece shares its column.
        var lowest = new Dictionary<V2I, int>();
        foreach (var d in road)
        {
            var c = new V2I(d.pos.x, d.pos.z);
            lowest[c] = lowest.TryGetValue(c, out int y) ? Math.Min(y, d.pos.y) : d.pos.y;
        }
        for (int i = 0; i < road.Count; i++)
        {
            var d = road[i];
            var piece = new SceneObject("Piece" + i, root.Transform);
            piece.Transform.Position = CityRoad.World(d.pos);
            piece.Transform.Rotation = d.rot;
            var before = i > 0 ? road[i - 1].dir : d.dir;
            var after = i + 1 < road.Count ? road[i + 1].dir : d.dir;
            Make.Show(piece, CityRoad.Slab(d.dir, before, after), slab);
            Make.Show(Make.Node(piece, "Stripe"), CityRoad.Stripe(d.dir, before, after), stripe);
            // Under the middle of the piece's own line (a turn's is off the cell's centre, a ramp's below it), its
            // top inside the slab's underside even where the slope tilts it.
            var mid = CityRoad.At(d.dir, 0.5f);
            float top = mid.y - CityRoad.Depth - MathF.Abs(CityRoad.Slope(d.dir)) * PillarWidth / 2 - 0.05f;
            float h = piece.Transform.Position.y + top - groundY;
            if (h > 0.5f && i % 2 == 0 && lowest[new V2I(d.pos.x, d.pos.z)] == d.pos.y)
                Make.Part(piece, "Pillar", Shapes.Cylinder, pillar, new V3(mid.x, top - h / 2, mid.z), new V3(PillarWidth, h, PillarWidth));
        }
    }

    // Houses on free plots beside the road, facing it, each on a plinth down to the ground.
    private static void Houses(SceneObject city, HouseMatsStorage store, List<RoadData> road, HashSet<V2I> columns, float groundY, int maxHouses)
    {
        var root = new SceneObject("Houses", city.Transform);
        var plinth = Palette.Solid(Palette.Hex(0xB8B2A6));
        int count = 0;
        foreach (var d in road)
        {
            var right = d.rot * V3.r;
            for (int side = -1; side <= 1 && count < maxHouses; side += 2)
            {
                var plot = new V2I(d.pos.x + M.RoundInt(right.x) * side, d.pos.z + M.RoundInt(right.z) * side);
                if (columns.Contains(plot) || !Rnd.P(HouseChance)) continue;
                columns.Add(plot);
                int style = Rnd.Idx(HouseMatsStorage.StyleFolders.Length), level = Rnd.RngIn(1, HouseMatsStorage.Levels);
                var kind = store.Of(style, level);
                if (kind.Length == 0) continue;
                var template = kind[0];
                var at = new V3(plot.x * CityRoad.Cell, d.pos.y * CityRoad.Rise, plot.y * CityRoad.Cell);
                var toRoad = CityRoad.World(d.pos) - at;
                var house = SceneObject.Instantiate(template, at, Q.Euler(0, MathF.Atan2(-toRoad.z, toRoad.x) * M.RadDeg, 0), root.Transform);
                float h = at.y - groundY;
                if (h > MaxPlinth)
                {
                    Make.Part(house, "Platform", Shapes.Box, plinth, new V3(0, -0.3f, 0), new V3(Models.HousePlot, 0.6f, Models.HousePlot));
                    Make.Part(house, "Pillar", Shapes.Cylinder, plinth, new V3(0, -h / 2, 0), new V3(1.6f, h, 1.6f));
                }
                else if (h > 0.05f)
                    Make.Part(house, "Plinth", Shapes.Box, plinth, new V3(0, -h / 2, 0), new V3(Models.HousePlot, h, Models.HousePlot));
                count++;
            }
        }
    }

    private static void Billboards(SceneObject city, List<RoadData> road, HashSet<V2I> columns)
    {
        var template = Resources.Load<SceneObject>(Scenery.BillboardPath);
        if (template is null) return;
        var root = Make.Node(city, "Billboards");
        for (int i = BillboardEvery; i < road.Count; i += BillboardEvery)
        {
            var d = road[i];
            var right = d.rot * V3.r;
            var plot = new V2I(d.pos.x + M.RoundInt(right.x), d.pos.z + M.RoundInt(right.z));
            if (columns.Contains(plot)) continue;
            var at = CityRoad.World(d.pos) + right * (CityRoad.Width / 2 + 1.5f);
            SceneObject.Instantiate(template, at, d.rot, root.Transform);
        }
    }

    // The props' plaza on the left of the start run, moved further left until no road crosses it.
    private const int PlazaWidth = 2, PlazaFrom = -1, PlazaTo = 5;

    private static void Plaza(SceneObject city, HashSet<V2I> columns, float groundY)
    {
        int x = -PlazaWidth;
        while (Crosses(columns, x)) x -= PlazaWidth;
        for (int cx = x; cx < x + PlazaWidth; cx++)
            for (int cz = PlazaFrom; cz < PlazaTo; cz++) columns.Add(new V2I(cx, cz));
        var root = new SceneObject("Plaza", city.Transform);
        float length = (PlazaTo - PlazaFrom) * CityRoad.Cell;
        root.Transform.Position = new V3((x + (PlazaWidth - 1) / 2f) * CityRoad.Cell, 0, (PlazaFrom - 0.5f) * CityRoad.Cell + length / 2);
        float h = -groundY;
        Make.Part(root, "Floor", Shapes.Box, Palette.Solid(Palette.Deck), new V3(0, -h / 2 - 0.01f, 0), new V3(PlazaWidth * CityRoad.Cell, h, length));

        // The ATM faces the road; the customer walks up to it and the money streams from its slot to the customer.
        var atm = Place(CityTemplates.AtmPath, root, new V3(5, 0, 12), -90);
        var customer = Place(CityTemplates.CustomerPath, root, new V3(5, 0, 2), 0)?.GetComponent<Customer>();
        var stream = Make.Node(root, "AtmPayout", new V3(4.6f, 1.2f, 12)).AddComponent<AtmPayout>();
        stream.customer = customer;
        stream.atmFront = root.Transform.Position + new V3(2.6f, 0, 12);
        if (customer is not null && Resources.Load<SceneObject>(CityTemplates.MoneyStackPath) is { } stackPf)
            for (int i = 0; i < 6; i++)
            {
                var s = SceneObject.Instantiate(stackPf, stream.tf.Position, Q.O, root.Transform).GetComponent<MoneyStack>()!;
                s.toPos = customer.SceneObject;
                s.safeMoney = i % 2 == 0;
                stream.stacks.Add(s);
            }
        if (atm?.GetComponentInChildren<AtmDoor>() is { } door)
        {
            door.canMove = true;
            door.toPos = door.tf.Parent!.Position + new V3(0, -0.45f, 0);
        }
        Place(CityTemplates.StepsPath, root, new V3(-3, 0, -20), 0);
        Place(CityTemplates.ClawMachinePath, root, new V3(5, 0, 22), -90);
        Place(CityTemplates.RopePath, root, new V3(-1, 0, 22), 0);
        Place(CityTemplates.PondPath, root, new V3(-3, 0, 2), 0);
        for (int i = 0; i < 3; i++)
            if (Place(CityTemplates.SprayerPath, root, new V3(-5, 0, 14 + i * 3), 0)?.GetComponent<Sprayer>() is { } sp) sp.idx = i;
        // The virus bounces over the start of the road, between world x 0 and 3.
        Place(CityTemplates.VirusPath, city, new V3(0, 5, 3 * CityRoad.Cell), 0);
    }

    private static bool Crosses(HashSet<V2I> columns, int x)
    {
        for (int cx = x; cx < x + PlazaWidth; cx++)
            for (int cz = PlazaFrom; cz < PlazaTo; cz++)
                if (columns.Contains(new V2I(cx, cz))) return true;
        return false;
    }

    private static SceneObject? Place(string path, SceneObject parent, V3 local, float yaw)
    {
        if (Resources.Load<SceneObject>(path) is not { } pf) return null;
        var o = SceneObject.Instantiate(pf, parent.Transform);
        o.Transform.LocalPosition = local;
        o.Transform.LocalRotation = Q.Euler(0, yaw, 0);
        return o;
    }

    private static void Run(SceneObject city, List<RoadData> road, CityCanvas.Parts ui)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = o.AddComponent<Camera>();
        cam.Background = Palette.Sky;
        cam.FieldOfView = 60;
        cam.FarClip = 700;
        // Haze from just past the car's neighbourhood, whole well before the land's edge: the city reads as deep and
        // melts into the sky's horizon colour far off.
        cam.Fog = new Fog(FogStart, FogEnd, SkyToHorizon: true);

        var run = new SceneObject("CityRun").AddComponent<CityRun>();
        var points = new List<V3>(road.Count * 4 + 1);
        var starts = new float[road.Count + 1];
        float d = 0;
        V3? last = null;
        for (int i = 0; i < road.Count; i++)
        {
            var r = road[i];
            for (int k = 0; k < 4; k++)
            {
                var p = CityRoad.World(r.pos) + r.rot * CityRoad.At(r.dir, k / 4f);
                if (last is { } l) d += V3.Dis(l, p);
                if (k == 0) starts[i] = d;
                points.Add(p);
                last = p;
            }
        }
        starts[road.Count] = d;
        int endPiece = Math.Min(RunPieces, road.Count - 1);
        run.SetRoad(points, starts[endPiece]);
        run.view = o.Transform;
        run.car = Car(city).Transform;
        run.bankText = ui.Bank;
        run.handText = ui.Hand;
        run.progress = ui.Bar;
        run.bankPunch = new PlatePunch(ui.BankPlate);
        run.handPunch = new PlatePunch(ui.HandPlate);
        run.hint = ui.Hint;
        run.rising = new SceneObject("RisingText").AddComponent<RisingText>();
        ui.Result.run = run;

        var stacks = Make.Node(city, "Stacks");
        var stackPf = Resources.Load<SceneObject>(CityTemplates.MoneyStackPath);
        int total = 0;
        for (int i = FirstStacks; i < endPiece - 1; i += StackRowEvery)
        {
            float side = (Rnd.Idx(3) - 1) * 1.4f;
            for (int k = 0; k < StacksPerRow; k++)
            {
                float at = starts[i] + 1.5f + k * 2.2f;
                var (p, ahead) = run.Frame(at);
                var right = new V3(ahead.z, 0, -ahead.x);
                var look = stackPf is null ? Make.Node(stacks, "Stack") : SceneObject.Instantiate(stackPf, p + right * side, Q.LookRot(ahead), stacks.Transform);
                look.Transform.Position = p + right * side;
                run.AddStack(at, side, look);
                total++;
            }
        }
        run.goal = (int)(MathF.Round(total * run.stackValue * GoalShare / 50) * 50);
        var gates = Make.Node(city, "AtmGates");
        var bases = Make.Node(city, "GateBases");
        for (int i = AtmEvery; i <= endPiece; i += AtmEvery)
            Gate(gates, bases, run, starts[i], i == endPiece);
        if (endPiece % AtmEvery != 0)
            Gate(gates, bases, run, starts[endPiece], true);
        run.solids = Solids(city, road);
    }

    // Everything standing in the city the camera must keep out of: the road's slab, the pillars, houses, gates,
    // billboards and the plaza's props. Not the car, the stacks or the ground (the road keeps the eye above it).
    private static CitySolids Solids(SceneObject city, List<RoadData> road)
    {
        var solids = new CitySolids();
        foreach (var d in road) solids.AddRoad(CityRoad.World(d.pos), d.rot, d.dir);
        foreach (var root in new[] { "AtmGates", "Plaza" })
            if (city.Transform.Find(root) is { } t) solids.AddMeshes(t.SceneObject);
        // A house is solid from its platform up; the pillar under it is a solid of its own, with room around it.
        Each(city, "Houses", house =>
        {
            var pillar = house.Transform.Find("Pillar");
            solids.AddWhole(house, but: pillar);
            if (pillar is not null) solids.AddMeshes(pillar.SceneObject);
        });
        Each(city, "Billboards", board => solids.AddWhole(board, spins: true));
        Each(city, "Road", piece =>
        {
            if (piece.Transform.Find("Pillar") is { } p) solids.AddMeshes(p.SceneObject);
        });
        solids.Seal();
        return solids;
    }

    private static void Each(SceneObject city, string root, Action<SceneObject> act)
    {
        if (city.Transform.Find(root) is not { } t) return;
        for (int i = 0; i < t.ChildCount; i++) act(t.GetChild(i).SceneObject);
    }

    // How far past the road's edge the gate's ATM stands.
    private const float AtmOut = 1.6f;

    // An arch over the road with an ATM by its side: driving under it banks the money in hand. Under it, along the
    // road's slope: a green line across the road where the money is paid, and a deck out to the ATM, so neither
    // the posts nor the machine hang in the air beside a raised road.
    private static void Gate(SceneObject parent, SceneObject bases, CityRun run, float at, bool last)
    {
        var (p, ahead) = run.Frame(at);
        var slope = run.Frame(at + 0.5f).At - run.Frame(at - 0.5f).At;
        var under = Make.Node(bases, last ? "LastGateBase" : "GateBase", p);
        under.Transform.Rotation = Q.LookRot(slope.sqrMagnitude > 1e-6f ? slope : ahead);
        Make.Part(under, "PayLine", Shapes.Box, Palette.Solid(Palette.Gain), new V3(0, 0.15f, 0), new V3(CityRoad.Width, 0.06f, 0.9f));
        // From past the left post to past the ATM, just under the road's surface: only its ends show.
        float left = -(CityRoad.Width / 2 + 0.6f), right = CityRoad.Width / 2 + AtmOut + 1;
        Make.Part(under, "Deck", Shapes.Box, Palette.Solid(Palette.Deck), new V3((left + right) / 2, -0.23f, 0.55f), new V3(right - left, 0.42f, 2.1f));
        var gate = Make.Node(parent, last ? "LastGate" : "AtmGate", p);
        gate.Transform.Rotation = Q.LookRot(ahead);
        var post = Palette.Solid(Palette.Gold);
        float half = CityRoad.Width / 2 + 0.3f;
        // High enough that the chasing camera passes well under the beam.
        Make.Part(gate, "PostL", Shapes.Box, post, new V3(-half, 3, 0), new V3(0.4f, 6, 0.4f));
        Make.Part(gate, "PostR", Shapes.Box, post, new V3(half, 3, 0), new V3(0.4f, 6, 0.4f));
        Make.Part(gate, "Beam", Shapes.Box, Palette.Solid(Palette.BillDark), new V3(0, 6.2f, 0), new V3(half * 2 + 0.4f, 0.9f, 0.4f));
        Make.Label(gate, "Sign", last ? "FINAL ATM" : "ATM · PAY IN", 0.75f, Palette.Stripe, new V3(0, 6.2f, -0.25f));
        if (Resources.Load<SceneObject>(CityTemplates.AtmPath) is { } atm)
        {
            var a = SceneObject.Instantiate(atm, gate.Transform);
            a.Transform.LocalPosition = new V3(CityRoad.Width / 2 + AtmOut, 0, 0.8f);
            a.Transform.LocalRotation = Q.Euler(0, -90, 0);
        }
        run.AddAtm(at);
    }

    // A small red car: body, cabin, wheels; it looks along +z.
    private static SceneObject Car(SceneObject city)
    {
        var car = Make.Node(city, "Car");
        var paint = Palette.Solid(Palette.Hex(0xE63946));
        Make.Part(car, "Body", Shapes.Box, paint, new V3(0, 0.55f, 0), new V3(1.6f, 0.6f, 3));
        Make.Part(car, "Cabin", Shapes.Box, Palette.Solid(Palette.Glass), new V3(0, 1.1f, -0.2f), new V3(1.4f, 0.55f, 1.5f));
        Make.Part(car, "Roof", Shapes.Box, paint, new V3(0, 1.42f, -0.2f), new V3(1.42f, 0.1f, 1.52f));
        foreach (var (x, z) in new[] { (-0.8f, 1), (0.8f, 1), (-0.8f, -1), (0.8f, -1f) })
            Make.Part(car, "Wheel", Shapes.Cylinder, Palette.Solid(Palette.Shoe), new V3(x, 0.32f, z), new V3(0.62f, 0.25f, 0.62f), new V3(0, 0, 90));
        return car;
    }
}
