/*
 * Pins down the small static helpers of A: text and time formatting, nearest and sorted lookups,
 * shuffling, reflection, sprites and object searches. Most are pure functions checked against
 * fixed values, with emphasis on empty, equal and unsupported input. Tests that involve scene
 * objects or textures start a fresh host first, so that searches return only what the test has
 * created.
 */
namespace Game.Tests.Toolkit;

public class FacadeHelperTests
{
    /// <summary>
    /// The array is read as key and value pairs, applied in turn to all occurrences of the key.
    /// Appending happens only with a single pair whose key is missing.
    /// </summary>
    [Theory]
    [InlineData("Level {0}", new[] { "{0}", "7" }, "Level 7")]
    [InlineData("Best", new[] { "{0}", "12" }, "Best12")]          // one pair, key absent: appended
    [InlineData("a-b", new[] { "a", "1", "b", "2", "c" }, "1-2")]  // trailing key ignored
    [InlineData("a-b", new[] { "a", "1", "z", "2" }, "1-b")]        // several pairs never append
    [InlineData("x", new string[0], "x")]
    [InlineData("x", new[] { "", "7" }, "x")]                      // an empty key is skipped
    [InlineData("aa", new[] { "a", "b", "", "c" }, "bb")]
    public void Format_replaces_keys(string format, string[] keyDatas, string expected) =>
        Assert.Equal(expected, A.Format(format, keyDatas));

    /// <summary>
    /// Fractions are cut off, not rounded, so 119.99 stays at 01:59. Hours are dropped: 3725
    /// seconds are 62 minutes and 5 seconds, shown as 02:05. Negative and NaN times count as zero.
    /// </summary>
    [Theory]
    [InlineData(65.9f, "01:05")]
    [InlineData(0f, "00:00")]
    [InlineData(3725f, "02:05")]
    [InlineData(-3f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    [InlineData(119.99f, "01:59")]
    public void TimeStr_shows_whole_minutes_and_seconds(float time, string expected) => Assert.Equal(expected, A.TimeStr(time));

    [Fact]
    public void Nearest_index_takes_the_first_of_equals_and_rejects_unsupported_kinds()
    {
        Assert.Equal(1, A.GetNearIdx([5, 1, 9, 1], 0));
        // The distances to 3 are 2, 2 and 0.6, so the last entry wins.
        Assert.Equal(2, A.GetNearIdx([5f, 1f, 2.4f], 3f));
        Assert.Equal(1, A.GetNearIdx([new V2I(5, 5), new V2I(1, 0)], V2I.O));
        // Strings have no distance here, so the result is -1 even though an equal entry is
        // present.
        Assert.Equal(-1, A.GetNearIdx(["a", "b"], "a"));
        Assert.Equal(-1, A.GetNearIdx(new List<int>(), 3));
        Assert.Equal(1, A.GetPosNearIdx([new V3(9, 0, 0), new V3(1, 0, 0)], V3.O));
    }

    [Fact]
    public void DisSort_orders_by_distance_and_gives_an_empty_list_for_an_empty_one()
    {
        List<V3> l = [new(0, 0, 5), new(0, 0, 1), new(0, 0, 3)];
        Assert.Equal([new V3(0, 0, 1), new V3(0, 0, 3), new V3(0, 0, 5)], A.DisSort(l, V3.O));
        Assert.Empty(A.DisSort(new List<V3>(), V3.O)!);
        // Null marks an unsupported type, as distinct from the empty list given for empty input.
        Assert.Null(A.DisSort(["a"], "b"));
    }

    private sealed class Mark : MB;

    [Fact]
    public void Distances_between_scene_objects_and_derived_components_use_world_positions()
    {
        TestWorld.Host();
        var marks = new List<Mark>();
        foreach (var z in new[] { 4f, -1f, 2f })
        {
            var m = TestWorld.Add<Mark>();
            m.Transform.Position = new V3(0, 0, z);
            marks.Add(m);
        }
        // The distances from z = -2 are 6, 1 and 4.
        Assert.Equal(1, A.GetPosNearIdx(marks, new V3(0, 0, -2)));
        // Sorting starts from the mark at z = -1, which is in the list itself and comes first with
        // distance 0.
        Assert.Equal([-1f, 2f, 4f], A.DisSort(marks, marks[1])!.Select(m => m.Transform.Position.z));
        Assert.Equal(2, A.GetNearIdx(marks.Select(m => m.SceneObject).ToList(), marks[2].SceneObject));
    }

    [Fact]
    public void Shuffle_is_a_uniform_permutation()
    {
        // The fixed seed makes the counts repeatable, so this test cannot fail by chance on some
        // runs.
        Rnd.Seed(7);
        var counts = new int[3, 3];
        for (int n = 0; n < 6000; n++)
        {
            List<int> l = [0, 1, 2];
            A.Shuffle(ref l);
            // Counts how often each value lands in each position. A uniform shuffle puts about
            // 6000 / 3 = 2000 in every cell, and the check below allows 200 either way.
            for (int i = 0; i < 3; i++) counts[i, l[i]]++;
        }
        foreach (int c in counts) Assert.InRange(c, 1800, 2200);
    }

    [Fact]
    public void Names_hold_200_capitalised_entries_with_198_distinct()
    {
        Assert.Equal(200, A.Names.Count);
        // Repeated names are expected, so code that needs unique names cannot rely on this list
        // alone.
        Assert.Equal(198, A.Names.Distinct().Count());
        Assert.All(A.Names, n => Assert.True(char.IsUpper(n[0]) && n.Skip(1).All(char.IsLower), n));
    }

    [Fact]
    public void Small_helpers()
    {
        // The results fit -(n - 1) / 2, the first offset of n items spaced 1 apart and centred on
        // zero: 4 items start at -1.5.
        Assert.Equal((0f, -1.5f, -1f), (A.Start(1), A.Start(4), A.Start(3)));
        // The arguments do not keep their order: the second one ends up last.
        Assert.Equal(new V4(1, 4, 2, 3), A.SprBorder(1, 2, 3, 4));
        Assert.Equal([GameState.Starting, GameState.Playing], A.EnumArr<GameState>()[..2]);
        Assert.Equal("Shifting", A.EnumStrArr<GameState>()[^1]);
        int a = 1, b = 2;
        A.Swap(ref a, ref b);
        Assert.Equal((2, 1), (a, b));
        // Members are found by name, including the static State, and an unknown name gives null
        // instead of throwing.
        Assert.NotNull(A.Field(new GameController(), "isStartButton"));
        Assert.NotNull(A.Field(new GameController(), "State"));
        Assert.Null(A.Field(new GameController(), "nope"));
    }

    [Fact]
    public void TexSpr_covers_the_texture_with_a_centred_pivot()
    {
        TestWorld.Host();
        var tex = new Texture(8, 4);
        var spr = A.TexSpr(tex);
        Assert.Same(tex, A.SprTex(spr));
        Assert.Equal((0f, 0f, 8f, 4f), (spr.Rect.x, spr.Rect.y, spr.Rect.width, spr.Rect.height));
        // The pivot is a fraction of the size, not a pixel position, which would be (4, 2) here.
        Assert.Equal(new V2(0.5f, 0.5f), spr.Pivot);
    }

    [Fact]
    public void Lookups_by_type_with_and_without_inactive_objects_and_assets()
    {
        TestWorld.Host();
        var on = TestWorld.Add<Mark>("on");
        var off = TestWorld.Add<Mark>("off");
        off.SceneObject.SetActive(false);
        var pf = SceneObject.CreateTemplate("pf");
        var inTemplate = pf.AddComponent<Mark>();
        // Registering is what makes the template visible to the wider search, since it is not part
        // of the scene.
        Resources.Register("Main/Pf", pf);
        var mat = new Material();
        Resources.Register("Main/Mat", mat);

        // The plain search skips the inactive object and the template. The wider one returns both,
        // with scene objects ahead of registered assets.
        Assert.Equal([on], A.FOsOT<Mark>());
        Assert.Equal([on, off, inTemplate], A.FOsOTA<Mark>());
        Assert.Equal([mat], A.FOsOTA<Material>());
        // Scene objects and their transforms are found as well as components.
        Assert.Equal([on.SceneObject], A.FOsOT<SceneObject>());
        Assert.Equal([on.Transform], A.FOsOT<Transform>());
        Assert.Equal([on.SceneObject, off.SceneObject, pf], A.FOsOTA<SceneObject>());
    }
}
