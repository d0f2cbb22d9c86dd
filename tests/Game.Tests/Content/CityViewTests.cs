/*
 * Measures the city by numbers: an automated play samples the chase camera every frame, and a
 * second test probes where pillars and houses stand. Both build a RoadSolid, which draws the
 * road's data again from the seed and tells whether a point lies in the slab or the slab cuts a
 * line. Its seed must therefore be the one the host was given. Camera faults are gathered over the
 * play and reported together, while the placement test stops at its first.
 */
using Xunit.Abstractions;

namespace Game.Tests.Content;

/// <summary>What a player sees of the city: over whole automated plays, every frame, where the chase camera stands and what it sees; and what stands where.</summary>
public class CityViewTests(ITestOutputHelper output)
{
    // The eye's height over the road under the car: 4 m as a rule, down to 2.4 only to pass under another road,
    // up to 6.4 only to see over a crest behind a car going down.
    private const float Lowest = 2.35f, Highest = 6.45f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(7)]
    public void Through_a_whole_play_the_camera_stays_over_and_behind_the_car_outside_every_solid_and_sees_the_car(int seed)
    {
        var host = TestWorld.Host(width: 540, seed: seed);
        GameContent.Register();
        Scenes.Load(CitySceneBuilder.Scene);
        // The test sends no tap of its own, so the play starts and is steered only through this
        // source.
        host.Engine.InputSource = new CityAutopilot(new ScriptedInput(540, 960));
        host.Step();
        var run = SceneObject.FindFirst<CityRun>()!;
        var cam = SceneObject.FindFirst<Camera>()!;
        // Made after the scene, because its constructor reseeds the shared Rnd and draws from it,
        // which would shift the draws the city is built from.
        var road = new RoadSolid(seed);
        var houses = SceneObject.Find("Houses")!.Transform;
        // A house from its platform up: under a platform there is room beside its pillar.
        var houseBounds = Enumerable.Range(0, houses.ChildCount).Select(i => houses.GetChild(i))
            .Select(h => CitySolids.Bounds(h.SceneObject, h.Find("Pillar"))!.Value).ToList();

        var faults = new List<string>();
        float low = float.MaxValue, high = 0, widest = 0;
        int frames = 0;
        // The limit of 8000 frames ends a play that would not finish; the state check after the
        // loop tells that case from a real ending.
        while (GameController.State != GameState.LevelCompleted && GameController.State != GameState.GameOver && frames < 8000)
        {
            host.Step();
            frames++;
            var eye = cam.Transform.Position;
            var (under, heading) = run.Frame(run.Travelled);
            var car = run.car!.Position;
            float over = eye.y - under.y;
            low = MathF.Min(low, over);
            high = MathF.Max(high, over);
            var forward = cam.Transform.Forward;
            var flat = V3.Nor(new V3(forward.x, 0, forward.z));
            // Rounding can push the dot product just past 1, where Acos gives NaN. A NaN compares
            // false with the limit below, so without the clamp a fault could go unseen.
            float turn = MathF.Acos(M.Clamp(V3.Dot(flat, heading), -1, 1)) * M.RadDeg;
            widest = MathF.Max(widest, turn);
            // The eye and the corners of the near plane, where the picture is cut.
            float near = cam.NearClip;
            var corners = new[] { (0f, 0f), (1f, 0f), (0f, 1f), (1f, 1f) }.Select(c => cam.ViewportToWorldPoint(new V3(c.Item1, c.Item2, near))).Append(eye).ToList();
            // The first case that matches names the fault, so a frame adds one entry at most.
            // MaxLag is in radians and gets a degree of slack. The near distance also serves as
            // the margin around road and houses. The line of sight ends 0.5 above the car's
            // position, as a line ending on the surface might count as touching the slab.
            string? fault =
                over is < Lowest or > Highest ? $"{over:0.00} m over the road under the car" :
                turn > CityChase.MaxLag * M.RadDeg + 1 ? $"looking {turn:0} degrees off the car's heading" :
                V3.Dot(car - eye, heading) <= 0 ? "not behind the car" :
                corners.Any(c => road.Inside(c, near)) ? "inside the road's slab" :
                corners.Any(c => houseBounds.Any(b => Within(c, b, near))) ? "inside a house" :
                road.Blocks(eye, car + new V3(0, 0.5f, 0)) ? "the road hides the car" : null;
            if (fault is not null)
                faults.Add($"frame {frames}: {fault} (eye {eye}, car {car})");
        }
        // Written before the checks, so the extremes are in the output when one of them fails.
        output.WriteLine($"seed {seed}: {frames} frames, {low:0.00} … {high:0.00} m over the road, at most {widest:0.0} degrees off, sights {string.Join("/", run.Chase!.SightFrames)}, stuck {run.Chase.Stuck}, {faults.Count} faults");
        Assert.True(GameController.State is GameState.LevelCompleted or GameState.GameOver, "the play did not end");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(9)]
    public void Pillars_and_houses_keep_off_the_road_and_stand_on_the_ground(int seed)
    {
        var host = TestWorld.Host(seed: seed);
        GameContent.Register();
        Scenes.Load(CitySceneBuilder.Scene);
        host.Step();
        var road = new RoadSolid(seed);
        float ground = CitySolids.Bounds(SceneObject.Find("Ground")!)!.Value.Max.y;
        var pieces = SceneObject.Find("Road")!.Transform;
        var houses = SceneObject.Find("Houses")!.Transform;
        // Find gives null for a piece or house without a pillar, and OfType drops those. The check
        // for a non-empty list keeps the loop below from passing with nothing to test.
        var pillars = Enumerable.Range(0, pieces.ChildCount).Select(i => pieces.GetChild(i).Find("Pillar")).OfType<Transform>()
            .Concat(Enumerable.Range(0, houses.ChildCount).Select(i => houses.GetChild(i).Find("Pillar")).OfType<Transform>()).ToList();
        Assert.NotEmpty(pillars);
        foreach (var pillar in pillars)
        {
            // A cylinder: its axis and rim, top to bottom, clear of every slab (its own piece's too: it ends under it).
            var (min, max) = CitySolids.Bounds(pillar.SceneObject)!.Value;
            var axis = (min + max) * 0.5f;
            float r = (max.x - min.x) * 0.5f - 0.02f;
            for (float y = min.y; y <= max.y; y += 0.1f)
                for (int k = 0; k <= 8; k++)
                {
                    // Steps 0 to 7 go round the rim 45 degrees at a time, and 8 is the axis.
                    var p = k == 8 ? new V3(axis.x, y, axis.z) : new V3(axis.x + r * MathF.Cos(k * MathF.PI / 4), y, axis.z + r * MathF.Sin(k * MathF.PI / 4));
                    Assert.False(road.Inside(p, 0), $"{pillar.Parent!.Name}'s pillar runs through the road at {p}");
                }
            Assert.InRange(min.y, ground - 0.05f, ground + 0.05f);
        }
        for (int i = 0; i < houses.ChildCount; i++)
        {
            var house = houses.GetChild(i);
            var (min, max) = CitySolids.Bounds(house.SceneObject)!.Value;
            // On the ground, by a plinth or a pillar; no road through the house or over its plot.
            Assert.InRange(min.y, ground - 0.05f, ground + 0.05f);
            // The grid starts 0.1 inside the walls and rises to 12 above the top, so a road
            // passing over the roof within that height fails too.
            for (float x = min.x + 0.1f; x < max.x; x += 1)
                for (float z = min.z + 0.1f; z < max.z; z += 1)
                    for (float y = min.y; y < max.y + 12; y += 0.4f)
                        Assert.False(road.Inside(new V3(x, y, z), 0), $"the road passes through or over {house.Name} at {new V3(x, y, z)}");
        }
    }

    private static bool Within(V3 p, (V3 Min, V3 Max) b, float margin) =>
        p.x > b.Min.x - margin && p.x < b.Max.x + margin && p.y > b.Min.y - margin && p.y < b.Max.y + margin && p.z > b.Min.z - margin && p.z < b.Max.z + margin;

    /// <summary>The road's slab, sampled densely along each piece's own line: a point is inside it when it lies across a sample's section, within the road's width and depth there.</summary>
    private sealed class RoadSolid
    {
        /// <summary>
        /// Inside looks one cell to each side, so half the road's width plus the margin must not
        /// exceed Cell. It also accepts 0.15 along the road from a sample, so samples may lie at
        /// most 0.3 apart: at 64 steps that covers a piece up to 19.2 long.
        /// </summary>
        private const float Cell = 3, Step = 1f / 64;
        private readonly Dictionary<(int, int), List<(V3 At, V3 Ahead, float Slope)>> _samples = [];

        public RoadSolid(int seed)
        {
            Rnd.Seed(seed);
            foreach (var d in A.RoadCreateDatas(CitySceneBuilder.Pieces, CitySceneBuilder.StartRun, CitySceneBuilder.EndRun))
                for (float t = 0; t <= 1 + 1e-4f; t += Step)
                {
                    V3 at = CityRoad.World(d.pos) + d.rot * CityRoad.At(d.dir, t);
                    // The direction comes from the neighbours on both sides, so t = 0.5 uses 31/64
                    // and 33/64. At the ends one neighbour is the sample itself, which keeps t
                    // within 0 to 1.
                    V3 a = CityRoad.World(d.pos) + d.rot * CityRoad.At(d.dir, MathF.Max(0, t - Step));
                    V3 b = CityRoad.World(d.pos) + d.rot * CityRoad.At(d.dir, MathF.Min(1, t + Step));
                    var flat = new V3(b.x - a.x, 0, b.z - a.z);
                    var key = Key(at);
                    if (!_samples.TryGetValue(key, out var list)) _samples[key] = list = [];
                    // Slope is the rise per unit of level distance, so a piece must never run
                    // straight up, where that distance is zero.
                    list.Add((at, V3.Nor(flat), (b.y - a.y) / flat.magnitude));
                }
        }

        /// <summary>
        /// Floor, not a plain cast, which rounds towards zero: x = -1 belongs to cell -1, but a
        /// cast would put it in cell 0 with x = 1.
        /// </summary>
        private static (int, int) Key(V3 p) => ((int)MathF.Floor(p.x / Cell), (int)MathF.Floor(p.z / Cell));

        public bool Inside(V3 p, float margin)
        {
            var (kx, kz) = Key(p);
            for (int x = kx - 1; x <= kx + 1; x++)
                for (int z = kz - 1; z <= kz + 1; z++)
                {
                    if (!_samples.TryGetValue((x, z), out var list)) continue;
                    foreach (var (at, ahead, slope) in list)
                    {
                        var q = p - at;
                        // Ahead is a level unit vector, so these are the point's distances along
                        // the road and across it, whatever the road's heading.
                        float along = q.x * ahead.x + q.z * ahead.z, across = q.x * ahead.z - q.z * ahead.x;
                        if (MathF.Abs(along) > 0.15f || MathF.Abs(across) > CityRoad.Width / 2 + margin) continue;
                        float surface = at.y + slope * along;
                        // The slab reaches from the sloped surface down by Depth. The margin
                        // widens it above, below and to the sides, but not along the road, where
                        // neighbouring samples take over.
                        if (p.y < surface + margin && p.y > surface - CityRoad.Depth - margin) return true;
                    }
                }
            return false;
        }

        public bool Blocks(V3 from, V3 to)
        {
            // Points are tested at most 0.2 apart with both ends included: a line of 1 unit gets 5
            // steps and 6 points.
            int steps = (int)MathF.Ceiling(V3.Dis(from, to) / 0.2f);
            for (int i = 0; i <= steps; i++)
                if (Inside(V3.Lerp(from, to, (float)i / steps), 0)) return true;
            return false;
        }
    }
}
