namespace Games.TileGames;

/// <summary>
/// Shortest routes over a tile map for a square of n × n cells (the block is 2 × 2, the collector 1 × 1),
/// by a breadth-first search in a fixed neighbour order, so the same map always gives the same route.
/// Positions are the top-left cells of the square.
/// </summary>
public static class TilePath
{
    private static readonly V2I[] Steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public static bool Fits(TileMap map, V2I at, int n)
    {
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
                if (!map.IsOpen(at.x + x, at.y + y)) return false;
        return true;
    }

    /// <summary>The route from <paramref name="from"/> to the nearest of <paramref name="goals"/>, both ends included; empty when none is reachable.</summary>
    public static List<V2I> Find(TileMap map, V2I from, int n, Func<V2I, bool> goals) => new Search().Find(map, from, n, goals, []);

    /// <summary>
    /// A breadth-first search that keeps its marks and queue between searches, so an automated player that
    /// searches again and again allocates nothing once they have grown to the map.
    /// </summary>
    public sealed class Search
    {
        // Room for a level sheet's board from the start: the first search in play grows nothing either.
        private int[] _came = new int[64 * 64];
        private readonly Queue<V2I> _queue = new(64 * 64);

        /// <summary>As <see cref="TilePath.Find"/>, into <paramref name="route"/> (cleared first); returns it.</summary>
        public List<V2I> Find(TileMap map, V2I from, int n, Func<V2I, bool> goals, List<V2I> route)
        {
            int w = map.Width, h = map.Height;
            route.Clear();
            if (w <= 0 || h <= 0 || (uint)from.x >= (uint)w || (uint)from.y >= (uint)h) return route;
            if (_came.Length < w * h) _came = new int[w * h];
            var came = _came;
            Array.Fill(came, -1, 0, w * h);
            var queue = _queue;
            queue.Clear();
            came[from.y * w + from.x] = from.y * w + from.x;
            queue.Enqueue(from);
            while (queue.Count > 0)
            {
                var c = queue.Dequeue();
                if (goals(c))
                {
                    for (int i = c.y * w + c.x; ; i = came[i])
                    {
                        route.Add(new V2I(i % w, i / w));
                        if (came[i] == i) break;
                    }
                    route.Reverse();
                    return route;
                }
                foreach (var s in Steps)
                {
                    var next = c + s;
                    if ((uint)next.x >= (uint)w || (uint)next.y >= (uint)h || came[next.y * w + next.x] >= 0 || !Fits(map, next, n)) continue;
                    came[next.y * w + next.x] = c.y * w + c.x;
                    queue.Enqueue(next);
                }
            }
            return route;
        }
    }

    /// <summary>The world centre of an n × n square whose top-left cell is <paramref name="at"/>.</summary>
    public static V3 Centre(TileMap map, V2I at, int n) => (map.Cell(at.x, at.y) + map.Cell(at.x + n - 1, at.y + n - 1)) * 0.5f;

    /// <summary>The top-left cell of the n × n square centred nearest to <paramref name="p"/>.</summary>
    public static V2I At(TileMap map, V3 p, int n) => map.CellAt(p + new V3(-(n - 1) * 0.5f, 0, (n - 1) * 0.5f));
}
