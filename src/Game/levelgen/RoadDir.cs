namespace Game;

/// <summary>
/// Where the road goes after a piece: 3 × level + side, level 0 down, 1 level, 2 up and side 0 left,
/// 1 forward, 2 right. <see cref="RoadDirs.Offset"/> gives the next cell in the piece's own frame.
/// </summary>
public enum RoadDir
{
    /// <summary>Left, one level down.</summary>
    LD = 0,
    /// <summary>Forward, one level down.</summary>
    FD = 1,
    /// <summary>Right, one level down.</summary>
    RD = 2,
    /// <summary>Left, same level.</summary>
    L = 3,
    /// <summary>Forward, same level.</summary>
    F = 4,
    /// <summary>Right, same level.</summary>
    R = 5,
    /// <summary>Left, one level up.</summary>
    LU = 6,
    /// <summary>Forward, one level up.</summary>
    FU = 7,
    /// <summary>Right, one level up.</summary>
    RU = 8,
}

/// <summary>The cell offsets and level groups of <see cref="RoadDir"/>.</summary>
public static class RoadDirs
{
    /// <summary>Number of directions.</summary>
    public const int Count = 9;

    /// <summary>Level group of the down directions (LD, FD, RD).</summary>
    public const int Down = 0;

    /// <summary>Level group of the level directions (L, F, R).</summary>
    public const int Level = 1;

    /// <summary>Level group of the up directions (LU, FU, RU).</summary>
    public const int Up = 2;

    /// <summary>Offset of the next cell: x to the right of the entry heading, y up, z along it.</summary>
    public static V3I Offset(RoadDir d)
    {
        int v = (int)d;
        return new V3I(v % 3 - 1, v / 3 - 1, v % 3 == 1 ? 1 : 0);
    }

    /// <summary><see cref="Down"/>, <see cref="Level"/> or <see cref="Up"/>.</summary>
    public static int Group(RoadDir d) => (int)d / 3;
}
