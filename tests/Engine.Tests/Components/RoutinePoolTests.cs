using System.Collections;

namespace Engine.Tests;

public sealed class RoutinePoolTests
{
    private sealed class Host : Script
    {
        public int Begun, Ended;
        // What the next run reads in its first step.
        public int Frames;
        public RoutinePool? Pool;

        protected override void OnCreate() => Pool = new RoutinePool(this, Passes, 2);

        public Routine Start(int frames)
        {
            Frames = frames;
            return Pool!.Start();
        }

        private IEnumerator Passes()
        {
            while (true)
            {
                Begun++;
                for (int i = Frames; i > 0; i--)
                    yield return null;
                Ended++;
                yield return RoutinePool.EndOfRun;
            }
        }
    }

    private const int Rounds = 4;

    private static Host Make() => new SceneObject("pooled").AddComponent<Host>();

    [Fact]
    public void Runs_overlap_start_at_once_and_a_start_after_runs_ended_makes_nothing()
    {
        var host = HeadlessHost.Create();
        var h = Make();
        for (int round = 1; round <= Rounds; round++)
        {
            // Nothing is checked while measuring: the checks allocate themselves.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var a = h.Start(3);
            var b = h.Start(1);
            int begun = h.Begun; // the first steps ran at once
            host.Step();
            bool shortEnded = b.IsDone, longRunning = !a.IsDone;
            host.StepFrames(3);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(2 * round, begun);
            Assert.True(shortEnded && longRunning);
            Assert.True(a.IsDone);
            Assert.Equal(2 * round, h.Ended);
            if (round == Rounds)
                Assert.Equal(0, made); // the first rounds ran the host's first frames and the code's first calls
        }
    }

    [Fact]
    public void A_start_beyond_the_pools_size_still_runs_and_a_run_stopped_mid_pass_starts_from_its_beginning()
    {
        var host = HeadlessHost.Create();
        var h = Make();
        var runs = new[] { h.Start(2), h.Start(2), h.Start(2) };
        host.StepFrames(3);
        Assert.All(runs, r => Assert.True(r.IsDone));
        Assert.Equal(3, h.Ended);

        var stopped = h.Start(5);
        host.Step();
        h.SceneObject.SetActive(false); // stops the run in the middle of its pass
        h.SceneObject.SetActive(true);
        Assert.True(stopped.IsDone);
        Assert.Equal(3, h.Ended);

        var again = h.Start(2);
        Assert.Equal(5, h.Begun);
        host.StepFrames(3);
        Assert.True(again.IsDone);
        Assert.Equal(4, h.Ended); // a whole pass: not the rest of the stopped one
    }
}
