namespace Game.Tests.TileGames;

/// <summary>The route search's verdict on levels: what cannot be finished, and why, in either tile game.</summary>
public class TileCheckTests
{
    /// <summary>A map from text rows: '#' wall, '.' floor, ' ' empty, 'G' goal, 'o' cube, 'S' start.</summary>
    private static TileMap Map(params string[] rows)
    {
        int h = rows.Length, w = h == 0 ? 0 : rows.Max(r => r.Length);
        var colors = Enumerable.Repeat(TileLegend.Empty, w * h).ToList();
        for (int y = 0; y < h; y++)
            for (int x = 0; x < rows[y].Length; x++)
                colors[A.TexGetIdx(x, y, w, h)] = rows[y][x] switch
                {
                    '#' => TileLegend.Wall, '.' => TileLegend.Floor, 'G' => TileLegend.Goal, 'o' => TileLegend.Cube, 'S' => TileLegend.Start,
                    _ => TileLegend.Empty,
                };
        return new TileMap(colors, new V2I(w, h));
    }

    public static TheoryData<string, string[], string?> Levels => new()
    {
        { "blocks", ["######", "#GG..#", "#GG..#", "#....#", "#SS..#", "#SS..#", "######"], null },
        { "blocks", ["######", "#....#", "#....#", "#SS..#", "#SS..#", "######"], "no goal" },
        { "blocks", ["######", "#GG..#", "#GG..#", "#....#", "######"], "no start" },
        // A wall across with a gap of one cell: the 2 × 2 block does not pass.
        { "blocks", ["######", "#GG..#", "#GG..#", "####.#", "#SS..#", "#SS..#", "######"], "no path takes the block" },
        { "blocks", ["######", "#GG..#", "#GG..#", "#....#", "##S###", "######"], "not a 2 × 2 square" },
        { "cubes", ["#####", "#o.o#", "#.S.#", "#####"], null },
        { "cubes", ["#####", "#...#", "#.S.#", "#####"], "no cube" },
        { "cubes", ["#######", "#o#...#", "###.S.#", "#######"], "no path reaches the cube in column 2, row 2" },
        { "cubes", [], "empty" },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_that_cannot_be_finished_says_why(string scene, string[] rows, string? why)
    {
        var map = Map(rows);
        var verdict = scene == "blocks" ? TileCheck.WhyNotBlocks(map) : TileCheck.WhyNotCubes(map);
        if (why is null) Assert.Null(verdict);
        else Assert.Contains(why, verdict);
    }

    [Theory]
    [InlineData(LevelSheets.BlocksPath, BlocksSceneBuilder.SceneName)]
    [InlineData(LevelSheets.CubesPath, CubesSceneBuilder.SceneName)]
    public void Every_shipped_level_is_proven_finishable_and_the_levels_grow_longer(string path, string scene)
    {
        TestWorld.Host();
        var sheet = LevelSheets.Get(path)!;
        Assert.Null(TileCheck.Sheet(sheet, path, scene));
        int count = TileMap.CountLevels(sheet);
        Assert.InRange(count, 10, 100);
        // The way through grows: the last levels ask for much more than the first ones.
        var ways = Enumerable.Range(1, count).Select(level =>
        {
            var map = TileMap.Read(sheet, level);
            if (scene == CubesSceneBuilder.SceneName) return TileCheck.CubeRound(map);
            var from = TilePath.At(map, map.Centre(TileKind.Start), 2);
            var goal = TilePath.At(map, map.Centre(TileKind.Goal), 2);
            return TilePath.Find(map, from, 2, c => c == goal).Count;
        }).ToList();
        Assert.True(ways.TakeLast(3).Average() > 2 * ways.Take(3).Average(), string.Join(", ", ways));
    }

    [Fact]
    public void A_sheet_for_the_other_game_is_refused_naming_the_file_the_level_and_the_reason()
    {
        TestWorld.Host();
        var cubes = LevelSheets.Get(LevelSheets.CubesPath)!;
        Assert.Equal("'mine.png' level 1 cannot be finished in blocks: it has no goal (green cells).", TileCheck.Sheet(cubes, "mine.png", BlocksSceneBuilder.SceneName));
        // From another scene either game may play it: a sheet one of them finishes is taken.
        Assert.Null(TileCheck.Sheet(cubes, "mine.png", "Main"));
        Assert.Contains("is not a level sheet", TileCheck.Sheet(new Texture(8, 8, "blank"), "blank.png", CubesSceneBuilder.SceneName));
    }

    [Fact]
    public void The_collectors_round_goes_to_the_nearest_cube_each_time_and_sets_the_levels_time()
    {
        var map = Map("#######", "#o.S.o#", "#######");
        // Two cells left to the first cube, then four back past the start to the other.
        Assert.Equal(6, TileCheck.CubeRound(map));
        Assert.Equal(15, CubesSceneBuilder.TimeFor(map));
    }
}
