/*
 * Checks delayed assignment to a VarTime field that is found by name on an object and changes
 * after a given number of seconds. Scene builds a host with a GameController and a Holder, and the
 * tests then step frames until the delay has passed.
 */
namespace Game.Tests.Core;

public class VarTimeTests
{
    private sealed class Holder : MB
    {
        // v and wrong are set only through reflection, by name, which is what the tests exercise.
#pragma warning disable CS0649
        public VarTime<int>? v;
        private VarTime<string> _s = new("a", 0);
        public int wrong;
#pragma warning restore CS0649

        public string S => _s.value;
    }

    private static (HeadlessHost host, Holder holder) Scene()
    {
        var host = TestWorld.Host();
        TestWorld.Add<GameController>("GameController");
        var holder = TestWorld.Add<Holder>("Holder");
        host.Step();
        return (host, holder);
    }

    [Fact]
    public void Of_two_sets_in_a_burst_only_the_second_lands_about_a_second_after_it()
    {
        var (host, h) = Scene();
        VarTime<int>.Set(h, "v", 1, 1f);
        Assert.Equal(0, h.v!.value); // an unset field starts from the default
        host.StepFrames(12); // 0.2 s
        float second = Time.GameTime;
        VarTime<int>.Set(h, "v", 2, 1f);

        var seen = new List<(float t, int v)>();
        // At 60 frames a second, 90 frames cover 1.5 s. That passes both due times, 0.8 s and 1 s
        // after the second set, so a first value that still landed would be seen.
        for (int i = 0; i < 90; i++)
        {
            host.Step();
            seen.Add((Time.GameTime - second, h.v.value));
        }
        Assert.DoesNotContain(seen, x => x.v == 1);
        float landed = seen.First(x => x.v == 2).t;
        Assert.InRange(landed, 1f, 1f + 2 / 60f);
    }

    [Fact]
    public void A_private_field_is_found_too()
    {
        var (host, h) = Scene();
        A.GC.VarTimeSet(h, "_s", "b", 0.1f);
        // Ten frames are about 0.17 s, past the 0.1 s delay.
        host.StepFrames(10);
        Assert.Equal("b", h.S);
    }

    /// <summary>
    /// The field wrong exists but is a plain int, not a VarTime&lt;int&gt;, so even an int value is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("wrong")]
    public void A_missing_or_wrongly_typed_field_logs_and_does_nothing(string field)
    {
        var (host, h) = Scene();
        Log.ClearRecent();
        A.GC.VarTimeSet(h, field, 5, 0.1f);
        host.StepFrames(10);
        Assert.Equal(0, h.wrong);
        Assert.Null(h.v);
        Assert.Single(Log.Recent(LogKind.Error));
    }
}
