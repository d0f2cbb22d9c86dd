namespace Games.TileGames;

/// <summary>
/// Whether a level can be finished, by the route search: the block buster's 2 × 2 block must reach its goal from
/// its start, the cube collector must reach every cube. Says why not in words a sheet's author can act on, and
/// measures the collector's round of the cubes, which sets the level's time.
/// </summary>
public static class TileCheck
{
    /// <summary>Why <paramref name="map"/> cannot be finished as a block-buster level, or null when it can.</summary>
    public static string? WhyNotBlocks(TileMap map)
    {
        if (map.Width == 0) return "it is empty";
        if (!Has(map, TileKind.Start)) return "it has no start (orange cells)";
        if (!Has(map, TileKind.Goal)) return "it has no goal (green cells)";
        var from = TilePath.At(map, map.Centre(TileKind.Start), 2);
        if (!TilePath.Fits(map, from, 2)) return "its start is not a 2 × 2 square of open cells";
        var goal = TilePath.At(map, map.Centre(TileKind.Goal), 2);
        if (TilePath.Find(map, from, 2, c => c == goal).Count == 0) return "no path takes the block from its start to the goal";
        return null;
    }

    /// <summary>Why <paramref name="map"/> cannot be finished as a cube-collector level, or null when it can.</summary>
    public static string? WhyNotCubes(TileMap map)
    {
        if (map.Width == 0) return "it is empty";
        if (!Has(map, TileKind.Start)) return "it has no start (orange cells)";
        if (!Has(map, TileKind.Cube)) return "it has no cube (yellow cells)";
        var from = map.CellAt(map.Centre(TileKind.Start));
        for (int y = 0; y < map.Height; y++)
            for (int x = 0; x < map.Width; x++)
                if (map[x, y] == TileKind.Cube && TilePath.Find(map, from, 1, c => c.x == x && c.y == y).Count == 0)
                    return $"no path reaches the cube in column {x + 1}, row {y + 1}";
        return null;
    }

    /// <summary>Why level <paramref name="level"/> of <paramref name="sheet"/> cannot be finished in <paramref name="scene"/>.</summary>
    public static string? WhyNot(Texture sheet, int level, string scene) =>
        scene == CubesSceneBuilder.SceneName ? WhyNotCubes(TileMap.Read(sheet, level)) : WhyNotBlocks(TileMap.Read(sheet, level));

    /// <summary>
    /// What is wrong with a player's sheet read from <paramref name="file"/> for <paramref name="scene"/> (the block
    /// buster or the cube collector; another scene takes a sheet either game can finish), naming the first level
    /// that cannot be finished; null when every level can.
    /// </summary>
    public static string? Sheet(Texture sheet, string file, string? scene)
    {
        int count = TileMap.CountLevels(sheet);
        if (count == 0) return $"'{file}' is not a level sheet: no level frame of the border colour (black) was found.";
        if (TileMap.FirstTooLarge(sheet) is { } tooLarge) return tooLarge + ".";
        if (scene is BlocksSceneBuilder.SceneName or CubesSceneBuilder.SceneName)
            return First(sheet, file, count, scene);
        // Played from elsewhere (the runner's menu leads to either game): one of the two must finish it all.
        var blocks = First(sheet, file, count, BlocksSceneBuilder.SceneName);
        var cubes = First(sheet, file, count, CubesSceneBuilder.SceneName);
        return blocks is null || cubes is null ? null : blocks;
    }

    private static string? First(Texture sheet, string file, int count, string scene)
    {
        for (int level = 1; level <= count; level++)
            if (WhyNot(sheet, level, scene) is { } why)
                return $"'{file}' level {level} cannot be finished in {scene}: {why}.";
        return null;
    }

    /// <summary>Cells the collector crosses going from its start to the nearest cube, and on to the nearest left each time.</summary>
    public static int CubeRound(TileMap map)
    {
        var at = map.CellAt(map.Centre(TileKind.Start));
        var left = new HashSet<V2I>();
        for (int y = 0; y < map.Height; y++)
            for (int x = 0; x < map.Width; x++)
                if (map[x, y] == TileKind.Cube) left.Add(new V2I(x, y));
        int cells = 0;
        while (left.Count > 0)
        {
            var route = TilePath.Find(map, at, 1, left.Contains);
            if (route.Count == 0) break;
            cells += route.Count - 1;
            at = route[^1];
            left.Remove(at);
        }
        return cells;
    }

    private static bool Has(TileMap map, TileKind kind)
    {
        for (int y = 0; y < map.Height; y++)
            for (int x = 0; x < map.Width; x++)
                if (map[x, y] == kind) return true;
        return false;
    }
}
