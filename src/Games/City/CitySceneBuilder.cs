using Make = Game.Build;

namespace Games.City;

/// <summary>
/// "city": a road of <see cref="Pieces"/> pieces generated on the grid, climbing and descending, one road model
/// per piece, houses of the five styles on the free plots beside it, a plaza of props by the start and a camera
/// that drives along the road. Everything random comes from the seeded generator, so a seed gives one city.
/// </summary>
internal static class CitySceneBuilder
{
    public const string Scene = "city";
    public const int Pieces = 300, StartRun = 4, EndRun = 3, MaxHouses = 100;
    private const int BillboardEvery = 23;
    private const float HouseChance = 0.55f;
    // Up to this height a house stands on a solid plinth; higher, on a platform with a pillar like the road's.
    private const float MaxPlinth = 1.5f * CityRoad.Rise;

    public static void Build() => Build(Pieces, MaxHouses);

    public static void Build(int pieces, int maxHouses)
    {
        var road = A.RoadCreateDatas(pieces, StartRun, EndRun);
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
        DrivingCamera(road);
    }

    private static void Ground(SceneObject city, List<RoadData> road, float y)
    {
        int x0 = int.MaxValue, x1 = int.MinValue, z0 = int.MaxValue, z1 = int.MinValue;
        foreach (var d in road)
        {
            x0 = Math.Min(x0, d.pos.x); x1 = Math.Max(x1, d.pos.x);
            z0 = Math.Min(z0, d.pos.z); z1 = Math.Max(z1, d.pos.z);
        }
        float margin = 6 * CityRoad.Cell;
        var size = new V3((x1 - x0) * CityRoad.Cell + 2 * margin, 1, (z1 - z0) * CityRoad.Cell + 2 * margin);
        var centre = new V3((x0 + x1) * CityRoad.Cell / 2, y - 0.5f, (z0 + z1) * CityRoad.Cell / 2);
        Make.Part(city, "Ground", Shapes.Box, Palette.Solid(Palette.Grass), centre, size);
    }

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
            Make.Show(piece, CityRoad.Slab(d.dir), slab);
            Make.Show(Make.Node(piece, "Stripe"), CityRoad.Stripe(d.dir), stripe);
            float h = piece.Transform.Position.y - CityRoad.Depth - groundY;
            if (h > 0.5f && i % 2 == 0 && lowest[new V2I(d.pos.x, d.pos.z)] == d.pos.y)
                Make.Part(piece, "Pillar", Shapes.Cylinder, pillar, new V3(0, -CityRoad.Depth - h / 2, 0), new V3(1.2f, h, 1.2f));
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
        for (int i = BillboardEvery; i < road.Count; i += BillboardEvery)
        {
            var d = road[i];
            var right = d.rot * V3.r;
            var plot = new V2I(d.pos.x + M.RoundInt(right.x), d.pos.z + M.RoundInt(right.z));
            if (columns.Contains(plot)) continue;
            var at = CityRoad.World(d.pos) + right * (CityRoad.Width / 2 + 1.5f);
            SceneObject.Instantiate(template, at, d.rot, city.Transform);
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

    private static void DrivingCamera(List<RoadData> road)
    {
        var o = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var cam = o.AddComponent<Camera>();
        cam.Background = Palette.Sky;
        cam.FieldOfView = 60;
        cam.FarClip = 500;
        var drive = o.AddComponent<CityDrive>();
        var points = new List<V3>(road.Count * 4 + 1);
        foreach (var d in road)
            for (int k = 0; k < 4; k++) points.Add(CityRoad.World(d.pos) + d.rot * CityRoad.At(d.dir, k / 4f));
        drive.SetPath(points);
    }
}
