namespace Game;

/// <summary>Builds the runner level from its templates and chooses which entry of the level list to play.</summary>
public sealed class LevelSpawner : Singleton<LevelSpawner>
{
    // Where the finish line, the finish decoration and the hand-off character stand, whatever their templates say.
    private static readonly V3 FinishLinePos = new(0, 0, 379);
    private static readonly V3 FinishPos = new(0, -10, 398);
    private static readonly V3 Player2Pos = new(2, -10, 402);
    private const float LowerTrackDrop = 10.2f;

    /// <summary>The level list; <see cref="GetLevelIdx"/> picks the entry to play.</summary>
    public List<Level> levels = [];
    /// <summary>The runner, activated when the level is built.</summary>
    public SceneObject? Player;
    /// <summary>Template of the track.</summary>
    public SceneObject? pathPf;
    /// <summary>Template of the lower track, placed below the track.</summary>
    public SceneObject? path1;
    /// <summary>The gate set used when the level's entry has none.</summary>
    public SceneObject? gate;
    /// <summary>Template of the finish line.</summary>
    public SceneObject? finishLine;
    /// <summary>Template of the finish decoration.</summary>
    public SceneObject? finish;
    /// <summary>Template of the hand-off character.</summary>
    public SceneObject? player2;
    /// <summary>Candidate local positions for the tools; consumed as they are used.</summary>
    public List<V3> tPos = [];
    /// <summary>Tool templates, each copied once onto a candidate of <see cref="tPos"/>.</summary>
    public SceneObject?[] tools = [];

    /// <summary>The hand-off character built for this level.</summary>
    public SceneObject? pL;
    /// <summary>The track built for this level.</summary>
    public SceneObject? path;
    /// <summary>The finish line built for this level; the HUD's level bar ends at it.</summary>
    public SceneObject? fLine;

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052", Justification = "Found before the first frame as the spawner's settings say; nothing of this game reads it yet.")]
    private PlayerMovement? _playerMovement;
    private int _toolCount;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _playerMovement = SceneObject.FindFirst<PlayerMovement>();
        if (pL.IsAlive())
            pL.SetActive(true);
    }

    /// <summary>Builds the level (<see cref="CreatePath"/>).</summary>
    public void Init() => CreatePath();

    /// <summary>Builds the level (<see cref="CreatePath"/>).</summary>
    public void LoadLevel() => CreatePath();

    /// <summary>Copies the track, lower track, gates, finish and hand-off character under this object, then the tools.</summary>
    public void CreatePath()
    {
        if (Player.IsAlive())
            Player.SetActive(true);
        path = Copy(pathPf);
        var lower = Copy(path1);
        if (lower is not null)
        {
            var p = lower.Transform.Position;
            lower.Transform.Position = new V3(p.x, p.y - LowerTrackDrop, p.z);
        }
        var gates = Copy(LevelGate());
        if (gates is not null)
            GainTexts.Prepare(gates, SceneObject.FindFirst<GameManagers>()?.score ?? 0);
        fLine = Place(Copy(finishLine), FinishLinePos);
        Place(Copy(finish), FinishPos);
        pL = Place(Copy(player2), Player2Pos);
        // The hand-off character is live as soon as it exists, whichever start step ran first.
        if (pL is not null)
            pL.SetActive(true);
        RndTool(tf);
    }

    /// <summary>Copies each tool template once under <paramref name="parent"/>, each on its own candidate position.</summary>
    private void RndTool(Transform parent)
    {
        foreach (var tool in tools)
        {
            if (tPos.Count == 0)
                return;
            if (!tool.IsAlive())
                continue;
            _toolCount = Rnd.Idx(tPos.Count);
            var pos = tPos[_toolCount];
            SceneObject.Instantiate(tool, parent).Transform.LocalPosition = pos;
            tPos.Remove(pos);
        }
    }

    /// <summary>
    /// The index into <see cref="levels"/> to play: the list in order first, then a stored random pick that is
    /// kept after a loss and drawn anew after a win.
    /// </summary>
    internal int GetLevelIdx()
    {
        int l = Math.Max(1, GameController.Level);
        int n = levels.Count;
        if (l <= n)
            return l - 1;
        int idx = Data.LevelIdx.I();
        if (idx < 0 || idx >= n || GameController.IsWin)
        {
            idx = Rnd.Idx(n, idx);
            Data.LevelIdx.Set(idx);
        }
        return idx;
    }

    /// <summary>The gate set of the level to play: its entry's own (given or by path) when the list has one, else <see cref="gate"/>.</summary>
    private SceneObject? LevelGate()
    {
        if (levels.Count == 0)
            return gate;
        var entry = levels[GetLevelIdx()];
        var own = entry.gate.IsAlive() ? entry.gate : entry.gatePath is { } path ? Resources.Load<SceneObject>(path) : null;
        return own.IsAlive() ? own : gate;
    }

    private SceneObject? Copy(SceneObject? template) => template.IsAlive() ? SceneObject.Instantiate(template, tf) : null;

    private static SceneObject? Place(SceneObject? o, V3 pos)
    {
        if (o is not null)
            o.Transform.Position = pos;
        return o;
    }
}
