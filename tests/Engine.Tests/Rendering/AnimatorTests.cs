/*
 * Checks that an Animator records the triggers, bools and states it is given, and that a response
 * set for a trigger shifts the object only while the world is drawn. The second test samples the
 * position from two places, a renderer callback and a script's update, and compares them.
 */
namespace Engine.Tests.Rendering;

public class AnimatorTests
{
    [Fact]
    public void Remembers_what_it_was_told()
    {
        HeadlessHost.Create(new HostOptions { QuietLog = true });
        var a = new SceneObject("figure").AddComponent<Animator>();
        a.SetTrigger("Gain");
        a.SetTrigger("Lose");
        a.SetBool("Close", true);
        // Setting the same value again adds nothing to the history, which lists "Close" once.
        a.SetBool("Close", true);
        a.Play("StageDone");
        Assert.Equal(["Gain", "Lose", "Close", "StageDone"], a.History);
        Assert.Equal("Lose", a.LastTrigger);
        Assert.True(a.IsTriggerSet("Gain") && a.GetBool("Close"));
        Assert.Equal("StageDone", a.CurrentState);
        Assert.Equal(1, a.CountOf("Gain"));
    }

    [Fact]
    public void A_response_moves_the_object_for_drawing_only_and_ends()
    {
        var host = HeadlessHost.Create(new HostOptions { QuietLog = true });
        var o = new SceneObject("figure");
        o.Transform.LocalPosition = new V3(1, 0, 0);
        var a = o.AddComponent<Animator>();
        a.SetResponse("Gain", AnimMotion.Jump, duration: 0.5f, amount: 2f);
        var seen = new List<(float drawn, float logic)>();
        var probe = o.AddComponent<Probe>();
        // Called during drawing, so it reads the offset position next to the one the last update
        // saw.
        host.Engine.Renderer = new SpyRenderer(() => seen.Add((o.Transform.LocalPosition.y, probe.LastUpdateY)));

        a.SetTrigger("Gain");
        // Must outlast the 0.5 second response, since the checks below expect it to have ended and
        // the position to be restored exactly.
        host.StepFrames(40);

        Assert.Contains(seen, s => s.drawn > 1.9f);                   // at the peak, drawn 2 units up
        Assert.All(seen, s => Assert.Equal(0f, s.logic));             // game code never sees the offset
        Assert.False(a.IsResponding);
        Assert.Equal(new V3(1, 0, 0), o.Transform.LocalPosition);
    }

    private sealed class Probe : Script
    {
        public float LastUpdateY;
        protected override void OnUpdate() => LastUpdateY = Transform.LocalPosition.y;
    }

    private sealed class SpyRenderer(Action onWorld) : IRenderer
    {
        public void RenderWorld() => onWorld();
        public void RenderGui() { }
    }
}
