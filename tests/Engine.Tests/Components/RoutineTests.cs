/*
 * Checks how routines started on a script advance, wait, stop and fail as frames are stepped by
 * hand. A test first creates a headless host, since the objects that Make builds live in the
 * current world, then starts bodies from the nested Host script and reads its counters.
 * StartRoutine runs a body up to its first yield at once, so Steps already stands at one before
 * any frame passes. The counters belong to the script, so routines sharing one script add to the
 * same total.
 */
using System.Collections;

namespace Engine.Tests;

public sealed class RoutineTests
{
    private sealed class Host : Script
    {
        public int Steps;
        public bool Ended;

        /// <summary>
        /// Steps reads 1 while the wait lasts and 2 once it is over. A null wait lasts one frame.
        /// </summary>
        public IEnumerator WaitThenEnd(object wait)
        {
            Steps++;
            yield return wait;
            Steps++;
            Ended = true;
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }

        /// <summary>
        /// Yields the bare iterator, not a started routine, so the inner body is stepped as part of
        /// this one and the line after the yield waits for its end.
        /// </summary>
        public IEnumerator Outer(IEnumerator inner)
        {
            yield return inner;
            Ended = true;
        }

        public IEnumerator Throws()
        {
            Steps++;
            yield return null;
            throw new InvalidOperationException("routine failed");
        }
    }

    private static Host Make() => new SceneObject("r").AddComponent<Host>();

    /// <summary>
    /// The default step is a sixtieth of a second, so 0.5 s is over on frame 30 and not on 29. At
    /// time scale 0.5 each frame counts for half, which moves the end to frame 60. The paired rows
    /// pin the exact frame.
    /// </summary>
    public static TheoryData<object?, float, int, bool> Waits => new()
    {
        // wait, time scale, frames stepped, ended?
        { null, 1f, 1, true },
        { new WaitSeconds(0), 0f, 1, true },        // a zero wait ends next frame even when frozen
        { new WaitSeconds(0.5f), 0f, 600, false },  // a positive wait never ends while frozen
        { new WaitSeconds(0.5f), 1f, 29, false },
        { new WaitSeconds(0.5f), 1f, 30, true },
        { new WaitSeconds(0.5f), 0.5f, 59, false },
        { new WaitSeconds(0.5f), 0.5f, 60, true },
        { new WaitRealSeconds(0.5f), 0f, 30, true }, // real time moves on at time scale 0
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void Waits_count_scaled_time_and_never_end_on_the_frame_they_were_yielded(object? wait, float scale, int frames, bool ended)
    {
        var host = HeadlessHost.Create();
        Time.TimeScale = scale;
        var h = Make();
        h.StartRoutine(h.WaitThenEnd(wait!));
        Assert.Equal(1, h.Steps); // the first step runs at once

        host.StepFrames(frames);

        Assert.Equal(ended, h.Ended);
    }

    [Fact]
    public void A_zero_wait_yielded_during_a_frame_resumes_on_the_next_one()
    {
        var host = HeadlessHost.Create();
        Time.TimeScale = 0;
        var h = Make();
        host.Step();
        h.StartRoutine(h.WaitThenEnd(new WaitSeconds(0))); // between frames, as if from a hook
        host.Step();
        Assert.True(h.Ended);
    }

    [Theory]
    [InlineData("deactivate", true)]
    [InlineData("destroy", true)]
    [InlineData("disable script", false)]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed(string action, bool stops)
    {
        var host = HeadlessHost.Create();
        var h = Make();
        var r = h.StartRoutine(h.Forever());
        host.StepFrames(2);
        // One step at the start plus one for each of the two frames.
        Assert.Equal(3, h.Steps);

        switch (action)
        {
            case "deactivate": h.SceneObject.SetActive(false); break;
            case "destroy": EngineObject.DestroyNow(h.SceneObject); break;
            default: h.Enabled = false; break;
        }
        host.StepFrames(2);

        // A stopped routine stays at 3; disabling the script leaves it running, so two more frames
        // make 5.
        Assert.Equal(stops ? 3 : 5, h.Steps);
        Assert.Equal(stops, r.IsDone);
        if (action == "deactivate")
        {
            h.SceneObject.SetActive(true); // a stopped routine does not come back
            host.StepFrames(2);
            Assert.Equal(3, h.Steps);
        }
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_and_a_routine_can_wait_for_another()
    {
        var host = HeadlessHost.Create();
        var nester = Make();
        // Both bodies belong to nester, and both set Ended, so the test reads IsDone and Steps to
        // see that parent and child finished.
        var nested = nester.StartRoutine(nester.Outer(nester.WaitThenEnd(null!)));
        var waited = Make();
        var inner = waited.StartRoutine(waited.WaitThenEnd(new WaitSeconds(0.1f)));
        var waiter = Make();
        var outer = waiter.StartRoutine(waiter.Outer(WaitFor(inner)));

        host.Step();
        Assert.True(nested.IsDone); // the nested iterator's second step ran, then its parent ended
        Assert.Equal(2, nester.Steps);
        Assert.False(outer.IsDone);

        // The 0.1 s wait needs about six frames; the limit of 20 makes a routine that hangs fail
        // the test.
        Assert.True(host.RunUntil(() => inner.IsDone, 20));
        // One more frame lets the waiter resume, whether or not it is stepped before inner within
        // a frame.
        host.Step();
        Assert.True(waiter.Ended);
        Assert.True(outer.IsDone);

        static IEnumerator WaitFor(Routine r)
        {
            yield return r;
        }
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended_without_stopping_others()
    {
        var host = HeadlessHost.Create();
        var h = Make();
        var bad = h.StartRoutine(h.Throws());
        // Started after the failing routine on the same script, so it shows that the exception,
        // thrown on the first stepped frame, does not cut short the stepping of later ones.
        var good = h.StartRoutine(h.Forever());

        host.StepFrames(3);

        Assert.True(bad.IsDone);
        Assert.False(good.IsDone);
        Assert.Contains(Log.Recent(LogKind.Exception), e => e.Text.Contains("routine failed"));
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others_running()
    {
        var host = HeadlessHost.Create();
        var h = Make();
        var a = h.StartRoutine(h.Forever());
        h.StartRoutine(h.Forever());
        h.StopRoutine(a);
        host.StepFrames(2);
        Assert.Equal(4, h.Steps); // two first steps, then two frames of the survivor
        h.StopAllRoutines();
        host.StepFrames(2);
        Assert.Equal(4, h.Steps);
    }
}
