namespace Games.Runner;

/// <summary>
/// What stands on the shared road in each entry of the level list: the gates of the eight rows, the patrolling gate's
/// value, the obstacles and the lines of coins. Level 1 is drawn by hand; every later level of the list is drawn
/// from its own number, the same for every player, and gets harder as the number rises: more and deeper losses,
/// more dividing gates, rows with no good choice, more obstacles and fewer coins. Each stays winnable by picking well.
/// </summary>
internal static class GateSets
{
    /// <summary>A level's road: the rows (left gate, then right gate), the patrolling gate's value, the obstacles (spikes or a barrier) and the coin lines.</summary>
    internal sealed record GateSet((GateType Type, float Value)[][] Rows, float Patrol, (float X, float Z, bool Spikes)[] Obstacles, (float X, float Z)[] CoinLines);

    /// <summary>Levels of the list; past it the spawner picks among them.</summary>
    public const int Count = 30;

    private const float L = GateTemplates.LaneX;
    // Where obstacles may stand: each clear of the gate rows (every 40 from 40), the door set at 222 and the box at 196.
    private static readonly (float X, float Z, bool Spikes)[] FirstObstacles =
    [
        (-L, 60, false), (L, 100, true), (0, 140, false), (-3.2f, 180, false), (3.2f, 180, false),
        (-L, 262, false), (L, 300, true), (0, 336, false),
    ];
    private static readonly (float X, float Z, bool Spikes)[] ExtraObstacles =
    [
        // Each leaves one lane of the three free beside the fixed obstacles near it.
        (L, 64, true), (-L, 104, false), (L, 142, true), (0, 264, true), (-L, 304, true), (L, 338, false),
    ];
    private static readonly (float X, float Z)[] FirstCoins =
    [
        (0, 18), (L, 66), (-L, 106), (L, 146), (0, 186), (L, 268), (-L, 306), (0, 362),
    ];

    private static GateSet? _first;
    private static readonly GateSet?[] Drawn = new GateSet?[Count];

    /// <summary>The road of list entry <paramref name="set"/> (0 is level 1).</summary>
    public static GateSet Of(int set)
    {
        if (set <= 0)
            return _first ??= First();
        return Drawn[set] ??= Draw(set + 1);
    }

    private static GateSet First() => new(
        [
            [(GateType.Add, 50), (GateType.Add, -30)],
            [(GateType.Multi, 2), (GateType.Add, -50)],
            [(GateType.Add, 100), (GateType.Multi, -1.2f)],
            [(GateType.Add, -30), (GateType.Add, 80)],
            [(GateType.Multi, -2), (GateType.Add, 150)],
            [(GateType.Multi, 1.2f), (GateType.Add, -50)],
            [(GateType.Add, 30), (GateType.Multi, -1.2f)],
            [(GateType.Multi, 2), (GateType.Add, -30)],
        ], 90, FirstObstacles, FirstCoins);

    private static readonly float[] GoodAdds = [40, 50, 60, 70, 80, 90, 100, 120, 150, 200];
    private static readonly float[] GoodMultis = [1.2f, 1.5f, 2];
    private static readonly float[] BadAdds = [-20, -30, -40, -50, -60, -80, -100];
    private static readonly float[] BadDivides = [-1.2f, -1.5f, -2];

    /// <summary>Level <paramref name="level"/> (2 …), from its number alone.</summary>
    internal static GateSet Draw(int level)
    {
        float d = Math.Clamp((level - 2) / (float)(Count - 2), 0, 1);
        var rng = new LevelRandom((uint)level * 2654435761u + 12345u);
        for (int attempt = 0; ; attempt++)
        {
            var rows = new (GateType, float)[8][];
            int noGood = 0;
            for (int r = 0; r < rows.Length; r++)
            {
                // Later rows of a hard level may offer only two losses: the lesser one is the good pick.
                bool bothBad = r >= 2 && noGood < 2 && rng.Chance(0.4f * d);
                if (bothBad)
                    noGood++;
                var good = bothBad ? Bad(rng, d * 0.5f) : Good(rng, d);
                var bad = Bad(rng, d);
                // The box stands at the left edge before row 5: its better gate is on the right.
                bool goodLeft = r != 4 && rng.Chance(0.5f);
                rows[r] = goodLeft ? [good, bad] : [bad, good];
            }
            float patrol = GoodAdds[Math.Clamp((int)(rng.Next(4) + (1 - d) * 5), 0, GoodAdds.Length - 1)];
            var set = new GateSet(rows, patrol, Obstacles(rng, d), Coins(d));
            // Each stays winnable, and pays less the harder it is: the best picks end near a target that falls with the level.
            float target = 1400 - 1000 * d, best = BestMoney(set);
            if (MathF.Abs(best - target) <= 0.15f * target || attempt > 500)
                return set;
        }
    }

    private static (GateType, float) Good(LevelRandom rng, float d)
    {
        // Multiplying gates grow rarer and smaller as levels harden.
        if (rng.Chance(0.35f - 0.2f * d))
            return (GateType.Multi, GoodMultis[Math.Min(GoodMultis.Length - 1, rng.Next(GoodMultis.Length - (d > 0.6f ? 1 : 0)))]);
        int top = GoodAdds.Length - (int)(d * 5);
        return (GateType.Add, GoodAdds[rng.Next(Math.Max(2, top))]);
    }

    private static (GateType, float) Bad(LevelRandom rng, float d)
    {
        // Dividing gates and deeper losses come with harder levels.
        if (rng.Chance(0.3f + 0.35f * d))
            return (GateType.Multi, BadDivides[Math.Min(BadDivides.Length - 1, rng.Next(1 + (int)(d * 2.99f)))]);
        int lo = (int)(d * 3);
        return (GateType.Add, BadAdds[Math.Min(BadAdds.Length - 1, lo + rng.Next(BadAdds.Length - lo))]);
    }

    private static (float, float, bool)[] Obstacles(LevelRandom rng, float d)
    {
        int extra = (int)MathF.Round(d * ExtraObstacles.Length);
        var list = new List<(float, float, bool)>(FirstObstacles);
        for (int i = 0; i < extra; i++)
            list.Add(ExtraObstacles[i]);
        // A few of the fixed ones swap their kind, so the same places look different from level to level.
        for (int i = 0; i < list.Count; i++)
            if (rng.Chance(0.3f))
                list[i] = (list[i].Item1, list[i].Item2, !list[i].Item3);
        return [.. list];
    }

    private static (float, float)[] Coins(float d) => FirstCoins[..Math.Max(3, FirstCoins.Length - (int)MathF.Round(d * 5))];

    /// <summary>The money after the best gate of every row and the patrolling gate, from the start money (no obstacles, no coins).</summary>
    internal static float BestMoney(GateSet set)
    {
        float money = MainSceneBuilder.StartMoney;
        foreach (var row in set.Rows)
        {
            float a = GateKind.Of(row[0].Type).Apply(money, row[0].Value), b = GateKind.Of(row[1].Type).Apply(money, row[1].Value);
            money = MathF.Max(a, b);
            if (money <= 0)
                return 0;
        }
        return money + set.Patrol;
    }

    /// <summary>A small fixed random stream (xorshift), so a level's road depends on its number and nothing else.</summary>
    private sealed class LevelRandom(uint seed)
    {
        private uint _s = seed == 0 ? 1 : seed;

        private uint NextU()
        {
            _s ^= _s << 13;
            _s ^= _s >> 17;
            _s ^= _s << 5;
            return _s;
        }

        public int Next(int n) => n <= 1 ? 0 : (int)(NextU() % (uint)n);

        public bool Chance(float p) => NextU() / (float)uint.MaxValue < p;
    }
}
