using System.Globalization;

namespace Games.TileGames;

/// <summary>How an automated play of a tile game ended: one JSON line, the same for the same play.</summary>
public sealed record TileAutoplayResult(string Scene, string Outcome, int LevelBefore, int LevelAfter, int Frames, int Cubes, int Score)
{
    /// <summary>One line of JSON; <paramref name="saved"/> false adds "saved": false (a data folder that cannot be written).</summary>
    public string ToJson(bool? saved = null) => string.Create(CultureInfo.InvariantCulture,
        $$"""{"scene":"{{Scene}}","outcome":"{{Outcome}}","levelBefore":{{LevelBefore}},"levelAfter":{{LevelAfter}},"frames":{{Frames}},"cubes":{{Cubes}},"score":{{Score}}{{AutoplayLine.Saved(saved)}}}""");
}

/// <summary>Steps a host whose input is a <see cref="TileAutopilot"/> until the first play ends or the frames run out.</summary>
public static class TileAutoplayRun
{
    public static TileAutoplayResult Play(EngineHost host, string levelKey, int maxFrames, float delta = AutoplaySteps.FrameDelta, Func<bool>? interrupted = null)
    {
        var run = AutoplaySteps.PlayFirst(host, maxFrames, delta, interrupted);
        return Result(run, levelKey);
    }

    private static TilePlay? _checked;
    private static Transform? _piece;

    /// <summary>What a replay of a tile game compares after every frame: where the block or the collector is, the moves and the cubes taken.</summary>
    public static long Check()
    {
        if (!_checked.IsAlive())
        {
            _checked = SceneObject.FindFirst<TilePlay>();
            _piece = SceneObject.FindFirst<PlayerBlocksBusterController>()?.Transform ?? SceneObject.FindFirst<PlayerCollectCubesController>()?.Transform;
        }
        if (_checked is null) return PlayCheck.Of(0);
        var p = _piece.IsAlive() ? _piece.Position : V3.O;
        return PlayCheck.Of(p.x, p.z, _checked.Moves, _checked.tally?.Collected ?? 0);
    }

    /// <summary>The summary of the run as it stands.</summary>
    public static TileAutoplayResult Result(PlayTracker run, string levelKey)
    {
        int frames = run.Frames;
        int? started = run.LevelBefore;
        int levelAfter = Math.Max(1, Prefs.GetInt(levelKey, 1));
        var cubes = SceneObject.FindFirst<CubeTally>();
        var play = SceneObject.FindFirst<TilePlay>();
        return new TileAutoplayResult(Scenes.CurrentName, AutoplayLine.Outcome(GameController.State), started ?? levelAfter,
            levelAfter, frames, cubes?.Collected ?? 0, play?.Score ?? cubes?.Score ?? 0);
    }
}
