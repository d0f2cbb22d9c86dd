using System.Globalization;

namespace Game;

/// <summary>How an automated play of a tile game ended: one JSON line, the same for the same play.</summary>
public sealed record TileAutoplayResult(string Scene, string Outcome, int LevelBefore, int LevelAfter, int Frames, int Cubes, int Score)
{
    public string ToJson() => string.Format(CultureInfo.InvariantCulture,
        "{{\"scene\":\"{0}\",\"outcome\":\"{1}\",\"levelBefore\":{2},\"levelAfter\":{3},\"frames\":{4},\"cubes\":{5},\"score\":{6}}}",
        Scene, Outcome, LevelBefore, LevelAfter, Frames, Cubes, Score);
}

/// <summary>Steps a host whose input is a <see cref="TileAutopilot"/> until the first play ends or the frames run out.</summary>
public static class TileAutoplayRun
{
    public static TileAutoplayResult Play(EngineHost host, string levelKey, int maxFrames, float delta = AutoplayRun.FrameDelta)
    {
        var (frames, levelBefore) = AutoplayRun.PlayFirst(host, maxFrames, delta);
        var cubes = SceneObject.FindFirst<CubeTally>();
        return new TileAutoplayResult(Scenes.CurrentName, GameController.State.ToString(), levelBefore,
            Math.Max(1, Prefs.GetInt(levelKey, 1)), frames, cubes?.Collected ?? 0, cubes?.Score ?? 0);
    }
}
