/*
 * Checks by raycast where sphere colliders end up after their object or a parent's scale and
 * rotation act on them. Ball builds a sphere of radius 1, and HitAt asks whether anything covers a
 * given x and y.
 */
namespace Engine.Tests;

/// <summary>A turn leaves a sphere round its object's origin in place; every other turn still re-places what it moves.</summary>
public sealed class TurnedSphereTests
{
    private readonly HeadlessHost _host = HeadlessHost.Create();

    private static SphereCollider Ball(V3 at, V3 center, Transform? parent = null)
    {
        var o = new SceneObject("ball", parent);
        o.Transform.LocalPosition = at;
        var c = o.AddComponent<SphereCollider>();
        c.Radius = 1;
        c.Center = center;
        return c;
    }

    /// <summary>
    /// Looks along the z axis from z = -10, so only x and y decide the outcome.
    /// </summary>
    private static bool HitAt(float x, float y) => Physics.Raycast(new V3(x, y, -10), V3.f, out _, 100);

    [Fact]
    public void A_spinning_centred_sphere_stays_where_it_is()
    {
        var ball = Ball(new V3(0, 0, 0), V3.O);
        // Ninety turns of 4 degrees make a full circle, with a step after each so that any drift
        // could add up.
        for (int i = 1; i <= 90; i++)
        {
            ball.Transform.Rotation = Q.Euler(0, i * 4, 0);
            _host.Step();
        }
        Assert.True(HitAt(0, 0.9f));
        Assert.False(HitAt(0, 1.1f));
    }

    [Fact]
    public void A_turn_moves_an_off_centre_sphere_and_rescales_one_under_an_uneven_parent()
    {
        var off = Ball(new V3(-20, 0, 0), new V3(3, 0, 0));
        Assert.True(HitAt(-17, 0));
        // Half a turn takes the centre offset from +3 to -3, so the sphere moves from x = -17 to
        // -23.
        off.Transform.Rotation = Q.Euler(0, 0, 180);
        Assert.True(HitAt(-23, 0));
        Assert.False(HitAt(-17, 0));

        var stretched = new SceneObject("stretched");
        stretched.Transform.Position = new V3(20, 0, 0);
        stretched.Transform.LocalScale = new V3(1, 3, 1);
        var inside = Ball(V3.O, V3.O, stretched.Transform);
        Assert.True(HitAt(20, 2.5f)); // radius 1 times the largest stretch, 3
        // Each turned axis mixes the scales 1 and 3 equally, giving √((1 + 9) / 2) = √5 ≈ 2.236,
        // which lies between the heights 2.2 and 2.5 probed below.
        inside.Transform.LocalRotation = Q.Euler(0, 0, 45);
        Assert.False(HitAt(20, 2.5f)); // turned, the largest stretch of its axes is √5
        Assert.True(HitAt(20, 2.2f));
    }
}
