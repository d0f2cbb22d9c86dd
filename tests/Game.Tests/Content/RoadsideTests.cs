/*
 * Checks that the shops beside the track are mere scenery: a seed gives the same result and the
 * same doors with them and without them. Play runs a whole level with the autopilot, and for the
 * bare variant registers the main scene anew with its roadside switched off. A second test looks
 * at where the shops stand and which way the billboards turn.
 */
namespace Game.Tests.Content;

public class RoadsideTests
{
    private static AutoplayResult Play(int seed, int level, bool shops)
    {
        var game = RealGame.Start(seed, RealGame.Pilot());
        Data.Level.Set(level);
        // Replaces the scene's builder before the run loads it, so the roadside is already
        // inactive when the scene starts.
        if (!shops)
            Scenes.Register(GameContent.MainScene, () =>
            {
                MainSceneBuilder.Build();
                SceneObject.FindFirst<Roadside>()!.SceneObject.SetActive(false);
            });
        return AutoplayRun.Play(game.Host.Engine, AutoplayRun.DefaultFrames);
    }

    // Where the level's random doors ended up: which one opens, and how each moves.
    private static string Doors() => string.Join(" ", SceneObject.FindAll<Doors>(includeInactive: true).Select(d => $"{d.SceneObject.ActiveSelf}{d.tf.Position}"));

    [Fact]
    public void The_shops_along_the_track_leave_the_play_of_a_seed_as_it_was()
    {
        foreach (var (seed, level) in new[] { (1, 1), (2, 3), (5, 4) })
        {
            var bare = Play(seed, level, shops: false);
            // Read before the second play, which starts a new world and takes these doors away.
            var doors = Doors();
            // Makes sure that the bare run really had no shops; otherwise the comparison would
            // prove nothing.
            Assert.DoesNotContain(SceneObject.FindAll<ForwardHouseSpawner>(includeInactive: true), s => s.tf.ChildCount > 0);
            Assert.Equal(bare, Play(seed, level, shops: true));
            Assert.Equal(doors, Doors());
        }
    }

    [Fact]
    public void Shops_line_both_sides_of_the_whole_track_beyond_the_trees_and_billboards_face_the_camera()
    {
        var game = RealGame.Start().InMenu();
        var spawners = SceneObject.FindAll<ForwardHouseSpawner>();
        Assert.NotEmpty(spawners);
        var shops = spawners.SelectMany(s => Enumerable.Range(0, s.tf.ChildCount).Select(i => s.tf.GetChild(i).Position)).ToList();
        foreach (int side in new[] { -1, 1 })
        {
            var row = shops.Where(p => Math.Sign(p.x) == side).ToList();
            Assert.True(row.Min(p => p.z) < 0 && row.Max(p => p.z) > TrackTemplates.RoadEnd - 20, $"side {side} is not lined");
            Assert.All(row, p => Assert.True(MathF.Abs(p.x) > 36, "a shop stands among the trees"));
        }
        var cam = Camera.Main!;
        Assert.All(SceneObject.FindAll<CamRot>(), b => Assert.Equal(cam.Transform.Rotation, b.tf.Rotation));
        _ = game;
    }
}
