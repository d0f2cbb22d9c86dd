using System.Globalization;

namespace Games.City;

/// <summary>How a city run ended: one JSON line, the same for the same play.</summary>
public sealed record CityAutoplayResult(string Outcome, int Banked, int Goal, int Stacks, int Frames)
{
    /// <summary>One line of JSON; <paramref name="saved"/> false adds "saved": false (a data folder that cannot be written).</summary>
    public string ToJson(bool? saved = null) => string.Format(CultureInfo.InvariantCulture,
        "{{\"scene\":\"city\",\"outcome\":\"{0}\",\"banked\":{1},\"goal\":{2},\"stacks\":{3},\"frames\":{4}{5}}}",
        Outcome, Banked, Goal, Stacks, Frames, saved == false ? ",\"saved\":false" : "");
}

/// <summary>Steps a host whose input is a <see cref="CityAutopilot"/> until the run ends or the frames run out.</summary>
public static class CityAutoplayRun
{
    /// <summary>Enough for the menu, a whole run and its end at 60 fps.</summary>
    public const int DefaultFrames = 6000;

    public static CityAutoplayResult Play(EngineHost host, int maxFrames, float delta = AutoplaySteps.FrameDelta, Func<bool>? interrupted = null) =>
        Result(AutoplaySteps.PlayFirst(host, maxFrames, delta, interrupted).Frames);

    public static CityAutoplayResult Result(int frames)
    {
        var run = SceneObject.FindFirst<CityRun>();
        return new CityAutoplayResult(GameController.State.ToString(), run?.Banked ?? 0, run?.goal ?? 0, run?.Taken ?? 0, frames);
    }
}
