using System.Globalization;

namespace Games.City;

/// <summary>How a city run ended: one JSON line, the same for the same play.</summary>
public sealed record CityAutoplayResult(string Outcome, int Banked, int Goal, int Stacks, int Frames)
{
    /// <summary>One line of JSON; <paramref name="saved"/> false adds "saved": false (a data folder that cannot be written).</summary>
    public string ToJson(bool? saved = null) => string.Create(CultureInfo.InvariantCulture,
        $$"""{"scene":"city","outcome":"{{Outcome}}","banked":{{Banked}},"goal":{{Goal}},"stacks":{{Stacks}},"frames":{{Frames}}{{AutoplayLine.Saved(saved)}}}""");
}

/// <summary>Steps a host whose input is a <see cref="CityAutopilot"/> until the run ends or the frames run out.</summary>
public static class CityAutoplayRun
{
    /// <summary>Enough for the menu, a whole run and its end at 60 fps.</summary>
    public const int DefaultFrames = 6000;

    public static CityAutoplayResult Play(EngineHost host, int maxFrames, float delta = AutoplaySteps.FrameDelta, Func<bool>? interrupted = null) =>
        Result(AutoplaySteps.PlayFirst(host, maxFrames, delta, interrupted).Frames);

    private static CityRun? _checked;

    /// <summary>What a replay of the city compares after every frame: how far and how far aside the car is, what is banked and in hand.</summary>
    public static long Check()
    {
        if (!_checked.IsAlive()) _checked = SceneObject.FindFirst<CityRun>();
        var run = _checked;
        return run is null ? PlayCheck.Of(0) : PlayCheck.Of(run.Travelled, run.Side, run.Banked, run.Carried);
    }

    public static CityAutoplayResult Result(int frames)
    {
        var run = SceneObject.FindFirst<CityRun>();
        return new CityAutoplayResult(AutoplayLine.Outcome(GameController.State), run?.Banked ?? 0, run?.goal ?? 0, run?.Taken ?? 0, frames);
    }
}
