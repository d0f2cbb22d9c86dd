/*
 * Checks the drag stick that steers the hole: the press sets an anchor, and the finger's offset
 * from it gives heading and speed. Scene builds a bare body with the controller, steps once so
 * that it starts, and only then sets the game state. Each pointer change needs a following host
 * step before the velocity shows it.
 */
namespace Game.Tests.Competitors;

public class PlayerHoleIoControllerTests
{
    private static (HeadlessHost Host, PlayerHoleIoController Stick, RigidBody Body) Scene(GameState state = GameState.Playing)
    {
        var host = TestWorld.Host();
        var o = new SceneObject("Hole");
        var body = o.AddComponent<RigidBody>();
        var stick = o.AddComponent<PlayerHoleIoController>();
        host.Step();
        GameController.State = state;
        return (host, stick, body);
    }

    [Fact]
    public void A_press_keeps_the_heading_and_a_drag_heads_from_the_anchor_towards_the_finger()
    {
        var (host, stick, body) = Scene();
        Assert.False(body.UseGravity);
        stick.tf.Rotation = Q.Euler(0, 30, 0);

        host.PointerDown(new V2(500, 500));
        host.Step();
        Assert.Equal(30, stick.tf.EulerAngles.y, 0.01f); // no deflection, no turn to +x
        Assert.Equal(V3.O, body.Velocity);

        host.PointerMove(new V2(550, 500)); // half the radius to the right
        host.Step();
        Assert.Equal(90, stick.tf.EulerAngles.y, 0.01f);
        // Full speed is 10 and is reached at 100 pixels, so 50 pixels give 10 × 50 / 100 = 5.
        Assert.Equal(new V3(5, 0, 0), body.Velocity, new V3Comparer(0.001f));

        host.PointerMove(new V2(800, 500)); // 300 away: the anchor trails 100 behind
        host.Step();
        Assert.Equal(new V3(700, 500, 0), stick.mp);
        Assert.Equal(new V3(10, 0, 0), body.Velocity, new V3Comparer(0.001f));

        host.PointerMove(new V2(700, 700)); // straight up the screen from the anchor: along +z
        host.Step();
        // The finger is 200 pixels above the anchor at (700, 500), yet the speed stays capped at
        // 10. Screen up maps to world +z.
        Assert.Equal(new V3(0, 0, 10), body.Velocity, new V3Comparer(0.001f));

        host.PointerUp();
        host.Step();
        Assert.Equal(V3.O, body.Velocity);
    }

    [Fact]
    public void The_press_that_starts_the_play_is_the_anchor_and_outside_play_the_hole_stands()
    {
        var (host, stick, body) = Scene(GameState.Starting);
        host.PointerDown(new V2(300, 300));
        host.Step();
        Assert.Equal(V3.O, body.Velocity);

        GameController.State = GameState.Playing;
        host.PointerMove(new V2(300, 350));
        host.Step();
        Assert.Equal(new V3(0, 0, 5), body.Velocity, new V3Comparer(0.001f)); // half speed from the real anchor

        GameController.State = GameState.Pause;
        host.Step();
        // The finger is still down here; the state alone stops the body.
        Assert.Equal(V3.O, body.Velocity);

        stick.radius = 0; // no radius: full speed for any deflection, never NaN
        GameController.State = GameState.Playing;
        host.Step();
        // The finger has not been lifted, so there is still a deflection to steer by. Only the
        // length is checked, since the heading is not the point.
        Assert.Equal(10, body.Velocity.magnitude, 0.001f);
    }

    private sealed class V3Comparer(float tolerance) : IEqualityComparer<V3>
    {
        public bool Equals(V3 a, V3 b) => (a - b).magnitude <= tolerance;

        /// <summary>
        /// Values within a tolerance of each other count as equal and must then share a hash code,
        /// which a constant guarantees.
        /// </summary>
        public int GetHashCode(V3 v) => 0;
    }
}
