namespace Games.TileGames;

/// <summary>
/// One play of a tile level as the HUD and the completed card tell it: the block buster's moves (each cell the
/// block enters) against the fewest the level needs, the time played, and the stars and score they earn.
/// </summary>
public sealed class TilePlay : MB
{
    /// <summary>The block whose moves are counted; none in the cube collector.</summary>
    public Transform? block;
    public TileMap? map;
    /// <summary>The fewest moves that finish the level (the route search's), or the collector's round of the cubes.</summary>
    public int par;
    /// <summary>Seconds the level allows (the cube collector); 0: no limit.</summary>
    public float timeLimit;
    /// <summary>The HUD's move counter.</summary>
    public UIText? movesText;
    public CubeTally? tally;
    /// <summary>The block's cell on the goal: the goal takes the block a little before it gets there, and the last cells count.</summary>
    public V2I goalCell;

    private V2I _cell;
    private bool _placed;

    public int Moves { get; private set; }
    public float Elapsed { get; private set; }

    /// <summary>1 to 3: few moves over the fewest, or much of the time left.</summary>
    public int Stars
    {
        get
        {
            if (timeLimit > 0)
            {
                float left = (timeLimit - Elapsed) / timeLimit;
                return left >= 0.45f ? 3 : left >= 0.2f ? 2 : 1;
            }
            return Moves <= par * 1.2f + 1 ? 3 : Moves <= par * 1.7f + 2 ? 2 : 1;
        }
    }

    /// <summary>The cubes' worth in the collector; a hundred a star in the block buster.</summary>
    public int Score => tally.IsAlive() ? tally.Score : Stars * 100;

    protected override void OnStart()
    {
        // The counts a play is likely to reach, captioned as the scene loads.
        for (int i = 0; i <= par * 3 + 4; i++)
            MovesCaption(i);
        Show();
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;
        Elapsed += DT;
        if (!block.IsAlive() || map is null)
            return;
        var cell = TilePath.At(map, block.Position, 2);
        if (!_placed)
        {
            _placed = true;
            _cell = cell;
            return;
        }
        if (cell == _cell)
            return;
        _cell = cell;
        Moves++;
        Show();
    }

    /// <summary>The level is done: the score goes to the game before its end is reported.</summary>
    public void Complete()
    {
        if (!IsPlaying)
            return;
        if (block.IsAlive() && _placed)
        {
            Moves += Math.Abs(goalCell.x - _cell.x) + Math.Abs(goalCell.y - _cell.y);
            _cell = goalCell;
            Show();
        }
        GameController.Score = Score;
        A.LevelCompleted();
    }

    private void Show()
    {
        if (movesText.IsAlive())
            movesText.Text = MovesCaption(Moves);
    }

    private static readonly string?[] Captions = new string?[1000];

    /// <summary>"MOVES 12"; each caption is made once.</summary>
    public static string MovesCaption(int moves) =>
        (uint)moves < (uint)Captions.Length ? Captions[moves] ??= "MOVES " + NumText.Int(moves) : "MOVES " + NumText.Int(moves);
}
