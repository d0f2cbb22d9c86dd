namespace Game;

/// <summary>A set of alternative door layouts: shows one of them, a fixed one or a random pick.</summary>
public sealed class DoorManager : MB
{
    public SceneObject?[] Doors = [];
    public bool first;
    public int f;

    /// <inheritdoc />
    protected override void OnStart()
    {
        foreach (var d in Doors)
            if (d.IsAlive())
                d.SetActive(false);
        int n = Doors.Length;
        if (n == 0)
            return;
        // A fixed index outside the set falls back to the random pick.
        int idx = first && f >= 0 && f < n ? f : Rnd.Idx(n);
        var chosen = Doors[idx];
        if (chosen.IsAlive())
            chosen.SetActive(true);
    }
}
