namespace Games.Runner;

/// <summary>The gates of each entry of the level list: which kind and value stands where on the shared road.</summary>
internal static class GateSets
{
    /// <summary>A level's gates: the rows, left gate then right gate, and the value of the patrolling gate.</summary>
    internal sealed record GateSet((GateType Type, float Value)[][] Rows, float Patrol);

    /// <summary>
    /// One set per entry of the level list, each on the same road: a play that picks well climbs through every
    /// tier, and the better gate of row 5 is on the right, away from the box.
    /// </summary>
    internal static readonly GateSet[] All =
    [
        new([
            [(GateType.Add, 50), (GateType.Add, -30)],
            [(GateType.Multi, 2), (GateType.Add, -50)],
            [(GateType.Add, 100), (GateType.Multi, -1.2f)],
            [(GateType.Add, -30), (GateType.Add, 80)],
            [(GateType.Multi, -2), (GateType.Add, 150)],
            [(GateType.Multi, 1.2f), (GateType.Add, -50)],
            [(GateType.Add, 30), (GateType.Multi, -1.2f)],
            [(GateType.Multi, 2), (GateType.Add, -30)],
        ], 90),
        new([
            [(GateType.Add, -20), (GateType.Add, 60)],
            [(GateType.Add, 120), (GateType.Multi, -2)],
            [(GateType.Multi, -1.5f), (GateType.Multi, 2)],
            [(GateType.Add, 100), (GateType.Add, -40)],
            [(GateType.Add, -60), (GateType.Multi, 1.5f)],
            [(GateType.Add, 200), (GateType.Multi, -2)],
            [(GateType.Multi, -1.5f), (GateType.Add, 120)],
            [(GateType.Add, -100), (GateType.Multi, 2)],
        ], 150),
        new([
            [(GateType.Multi, 2), (GateType.Add, -40)],
            [(GateType.Add, -50), (GateType.Add, 100)],
            [(GateType.Multi, 1.5f), (GateType.Add, -80)],
            [(GateType.Multi, -2), (GateType.Add, 150)],
            [(GateType.Multi, -1.5f), (GateType.Add, 250)],
            [(GateType.Multi, 2), (GateType.Add, -100)],
            [(GateType.Add, -200), (GateType.Add, 150)],
            [(GateType.Multi, 1.5f), (GateType.Multi, -2)],
        ], 60),
    ];

    public static int Count => All.Length;
}
