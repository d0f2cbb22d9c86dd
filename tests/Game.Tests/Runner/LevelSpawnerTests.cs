/*
 * Checks what LevelSpawner builds from its templates and which level index it picks. Template
 * makes the prefabs, CreatePath instantiates them, and the tests read the results through the
 * spawner's fields, its children or a search by name. The level number and the stored pick live in
 * the static GameController and Data, so a test sets them after making its host and before calling
 * the spawner.
 */
namespace Game.Tests.Runner;

public class LevelSpawnerTests
{
    private static SceneObject Template(string name, V3 pos, bool active = true)
    {
        var t = SceneObject.CreateTemplate(name);
        t.Transform.LocalPosition = pos;
        t.SetActive(active);
        return t;
    }

    [Fact]
    public void The_level_stands_at_fixed_coordinates_whatever_the_templates_say()
    {
        var host = TestWorld.Host();
        var ls = TestWorld.Add<LevelSpawner>("Spawner");
        ls.tf.Position = new V3(1, 2, 3);
        var runner = new SceneObject("Runner");
        runner.SetActive(false);
        ls.Player = runner;
        ls.pathPf = Template("Path", new V3(0, 0, 10));
        ls.path1 = Template("Path1", new V3(0, 5, 20));
        ls.gate = Template("Gates", new V3(0, 0, 30));
        ls.finishLine = Template("FinishLine", new V3(7, 7, 7));
        ls.finish = Template("Finish", new V3(7, 7, 7));
        // Starts inactive, to show that the spawned copy is switched on regardless of its
        // template.
        ls.player2 = Template("Player2", new V3(7, 7, 7), active: false);

        ls.CreatePath();
        host.Step();

        Assert.True(runner.ActiveSelf);
        // The path keeps its template offset from the spawner: (1, 2, 3) + (0, 0, 10). The finish
        // pieces below ignore both the spawner's position and their templates' (7, 7, 7).
        Assert.Equal(new V3(1, 2, 13), ls.path!.Transform.Position);
        Assert.Equal(new V3(0, 0, 379), ls.fLine!.Transform.Position);
        Assert.Equal(new V3(0, -10, 398), SceneObject.Find("Finish")!.Transform.Position);
        Assert.Equal(new V3(2, -10, 402), ls.pL!.Transform.Position);
        Assert.True(ls.pL.ActiveSelf);
        var lower = ls.tf.Find("Path1")!;
        // The lower path adds a fixed drop of 10.2 to the spawner's 2 and the template's 5, giving
        // -3.2.
        Assert.Equal(2 + 5 - 10.2f, lower.Position.y, 1e-4f);
        // The two-argument vectors carry x and z only, as y was compared above with a tolerance.
        Assert.Equal(new V3(1, 23), new V3(lower.Position.x, lower.Position.z));
    }

    [Fact]
    public void Each_tool_takes_its_own_candidate_position()
    {
        TestWorld.Host();
        var ls = TestWorld.Add<LevelSpawner>("Spawner");
        ls.tools = [Template("T0", V3.O), Template("T1", V3.O), Template("T2", V3.O)];
        var candidates = new List<V3> { new(1, 0, 0), new(2, 0, 0), new(3, 0, 0) };
        // A copy, because CreatePath takes used positions out of tPos and the full list is needed
        // for the comparison.
        ls.tPos = [.. candidates];

        ls.CreatePath();

        var used = Enumerable.Range(0, ls.tf.ChildCount).Select(i => ls.tf.GetChild(i).LocalPosition).ToList();
        // Sorted by x on both sides, so any assignment of tools to positions passes as long as
        // none is used twice.
        Assert.Equal(candidates.OrderBy(p => p.x), used.OrderBy(p => p.x));
        Assert.Empty(ls.tPos);
    }

    [Fact]
    public void A_level_s_gate_set_given_by_path_is_built_only_when_its_level_is_played()
    {
        TestWorld.Host();
        var made = new List<string>();
        foreach (var name in new[] { "Sets/A", "Sets/B" })
            Resources.Register(name, () =>
            {
                // Records each run of a factory, which shows that registering a path does not
                // build its set.
                made.Add(name);
                return Template(name.Replace("/", ""), V3.O);
            });
        var ls = TestWorld.Add<LevelSpawner>("Spawner");
        ls.levels = [new Level { gatePath = "Sets/A" }, new Level { gatePath = "Sets/B" }, new Level { gatePath = "Sets/None" }];
        ls.gate = Template("Own", V3.O);

        // Levels count from 1, so level 2 reads levels[1], which is Sets/B.
        GameController.Level = 2;
        ls.CreatePath();
        GameController.Level = 3;                           // a path with nothing under it: the spawner's own set
        ls.CreatePath();

        Assert.Equal(["Sets/B"], made);
        Assert.NotNull(ls.tf.Find("SetsB"));
        Assert.NotNull(ls.tf.Find("Own"));
    }

    [Theory]
    [InlineData(3, 5, -1, true, 2)]     // the list in order first
    [InlineData(7, 5, 4, false, 4)]     // a lost level is played again
    [InlineData(7, 5, 4, true, -1)]     // after a win: a new index
    [InlineData(7, 5, -1, false, -1)]   // none stored yet
    [InlineData(7, 5, 9, false, -1)]    // stored index outside the list
    public void The_level_index_comes_from_the_list_then_a_stored_pick(int level, int levels, int stored, bool isWin, int expected)
    {
        TestWorld.Host(seed: 3);
        var ls = TestWorld.Add<LevelSpawner>("Spawner");
        ls.levels = Enumerable.Range(0, levels).Select(_ => new Level()).ToList();
        GameController.Level = level;
        Data.LevelIdx.Set(stored);
        Data.IsWin.Set(isWin);

        int idx = ls.GetLevelIdx();

        // An expected value of -1 stands for a fresh pick, whose exact index is not fixed here.
        if (expected >= 0)
        {
            Assert.Equal(expected, idx);
            // Neither following the list nor replaying a lost level may overwrite the stored pick.
            Assert.Equal(stored, Data.LevelIdx.I());
        }
        else
        {
            Assert.InRange(idx, 0, levels - 1);
            // A fresh pick must differ from the stored one, or from the last of the list when none
            // is stored: with 5 levels and -1 stored, index 4 is ruled out.
            Assert.NotEqual(stored < 0 ? levels - 1 : stored, idx);
            Assert.Equal(idx, Data.LevelIdx.I());
        }
    }
}
