/*
 * Defines a small game of one scene, in which a ball is rolled onto a star before time runs out.
 * Definition hands the framework the scene's Build method, which creates the controller, the
 * screens, the floor, the ball, the star and the camera. When the ball enters the star's trigger,
 * StarPickup reports the level as completed. For automatic play, BallPilot steers towards the same
 * StarAt position that Build uses, and Summary turns the finished run into one JSON line.
 */
using System.Globalization;

namespace SampleGame;

/// <summary>
/// "ball": roll the ball onto the star before the countdown ends. The ball is steered with the framework's
/// cube-collector controller (drag from where you touch); each level puts the star a little farther away.
/// </summary>
public static class BallGame
{
    /// <summary>
    /// LevelKey is shared by the controller, Build and Summary; all three must use the same key, or
    /// the star and the report would follow a different level from the one being played.
    /// </summary>
    public const string SceneName = "ball", LevelKey = "BallLevel", FolderName = "sample-ball", FolderVariable = "SAMPLE_BALL_DATA_DIR";
    public const float BallRadius = 0.5f, TimeLimit = 30;

    public static GameDefinition Definition { get; } = new()
    {
        Title = "Sample Ball",
        FolderName = FolderName,
        FolderVariable = FolderVariable,
        FirstScene = SceneName,
        RegisterResources = StandardTemplates.Register,
        Scenes =
        [
            new GameScene
            {
                Name = SceneName,
                Build = Build,
                Autoplay = new SceneAutoplay
                {
                    Pilot = (inner, keepPlaying) => new BallPilot(inner, keepPlaying),
                    Play = a => Summary(AutoplaySteps.PlayFirst(a.Host, a.MaxFrames, a.Delta, a.Interrupted)),
                    Summary = (run, _) => Summary(run),
                },
            },
        ],
    };

    /// <summary>Where the star lies on level <paramref name="level"/>: ahead and to the right, a little farther each level.</summary>
    public static V3 StarAt(int level) => new(2, BallRadius, 4 + Math.Min(level, 6));

    private static void Build()
    {
        var gc = new SceneObject("GameController").AddComponent<GameController>();
        gc.isStartButton = true;
        gc.levelKey = LevelKey;
        gc.gameTime = TimeLimit;
        gc.gameOverWaitTime = 0.5f;
        gc.levelCompletedWaitTime = 0.5f;
        // A missing, zero or negative stored level counts as level 1.
        int level = Math.Max(1, Prefs.GetInt(LevelKey, 1));

        StandardScreens.Build(cc =>
        {
            UIKit.Text(cc.hud!, "Level", "LEVEL " + level.ToString(CultureInfo.InvariantCulture), 72, Palette.Stripe, UIKit.Top, new V2(0, -100), new V2(700, 100));
            var time = UIPlacement.Rect(cc.hud!, "Time", UIKit.TopLeft, new V2(150, -100), new V2(240, 90));
            cc.hudTime = time.AddComponent<HudTime>();
            // The starting text repeats TimeLimit by hand, so change both together.
            cc.hudTime.txt = UIKit.Text(time, "00:30", StandardScreens.BodySize, Palette.Stripe);
            UIKit.Image(cc.menu!, Palette.Dim, raycast: true);
            UIKit.TapArea(cc.menu!, "TapToPlay", UIButtonType.Play);
            UIKit.Text(cc.menu!, "Title", "BALL", StandardScreens.TitleSize, Palette.Gold, UIKit.Top, new V2(0, -460), new V2(1000, 300));
            UIKit.Text(cc.menu!, "Hint", "TAP TO PLAY", StandardScreens.BodySize, Palette.Stripe, UIKit.Bottom, new V2(0, 330), new V2(1000, 80));
        }, new StandardScreens.Options { NewBest = false });

        // The box is 0.1 high and centred at -0.05, so its top lies at y = 0, where a ball centred
        // at BallRadius rests on it. In z it reaches from -11 to 17, well past the farthest star
        // at 10.
        var floor = Piece("Floor", new V3(0, -0.05f, 3), new V3(14, 0.1f, 28), Palette.Grass);
        floor.AddComponent<BoxCollider>();

        var ball = Piece("Ball", new V3(0, BallRadius, 0), V3.I * (BallRadius * 2), new Col(0.9f, 0.2f, 0.3f, 1), sphere: true);
        ball.Tag = Tags.Player;
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        ball.AddComponent<RigidBody>();
        // StarPickup recognises the ball by this component, not by its tag.
        ball.AddComponent<PlayerCollectCubesController>();

        // Level 1 puts the star at z = 5; from level 6 on it stays at 10. Its centre is as high as
        // the ball's.
        var star = Piece("Star", StarAt(level), V3.I * 0.8f, Palette.Gold, sphere: true);
        star.Tag = Tags.Coin;
        // A trigger lets the contact arrive in OnTriggerEnter instead of blocking the ball.
        star.AddComponent<SphereCollider>().IsTrigger = true;
        star.AddComponent<StarPickup>();

        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.AddComponent<Camera>().Background = Palette.Sky;
        cam.Transform.Position = new V3(0, 14, -6);
        cam.Transform.Rotation = Q.Euler(60, 0, 0);
    }

    /// <summary>
    /// Builds a visible object from a unit-sized mesh, a box of side 1 or a sphere of radius 0.5,
    /// and scales it to the size given. It adds no collider; the caller does that where one is
    /// needed.
    /// </summary>
    private static SceneObject Piece(string name, V3 at, V3 size, Col col, bool sphere = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Transform.LocalScale = size;
        var mesh = new Mesh(name);
        if (sphere) Msh.UvSphere(mesh, 20, 12, 0.5f, true);
        else Msh.Box(mesh, V3.I);
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = Palette.Solid(col);
        return o;
    }

    private static string Summary(PlayTracker run)
    {
        // Read after the run, with the same lower limit as in Build. When the tracker has no level
        // from before, this value stands in for both, so the report shows no progress.
        int after = Math.Max(1, Prefs.GetInt(LevelKey, 1));
        // The doubled braces are the escape for literal ones, and the invariant culture keeps the
        // numbers free of local formatting.
        return string.Format(CultureInfo.InvariantCulture, "{{\"scene\":\"{0}\",\"outcome\":\"{1}\",\"levelBefore\":{2},\"levelAfter\":{3},\"frames\":{4}}}",
            SceneName, GameController.State, run.LevelBefore ?? after, after, run.Frames);
    }
}

/// <summary>The star: the ball rolling onto it completes the level.</summary>
public sealed class StarPickup : MB
{
    protected override void OnTriggerEnter(Collider other)
    {
        // Contacts outside play, and those of anything but the ball, are ignored, so the level
        // cannot be completed from the menu or after it has ended.
        if (!IsPlaying || other.SceneObject.GetComponent<PlayerCollectCubesController>() is null) return;
        SceneObject.SetActive(false);
        A.LevelCompleted();
    }
}

/// <summary>Plays the ball as a player would: taps the menu, then presses and drags towards the star.</summary>
public sealed class BallPilot(IInputSource? inner, bool keepPlaying) : Pilot(inner, keepPlaying, MenuDelay)
{
    private const float DragPixels = 8;

    /// <summary>
    /// The first call only puts the finger down at the centre and reports the press; later calls
    /// drag it. It never sets released, so the finger stays down while the ball rolls.
    /// </summary>
    protected override void Play(int w, int h, ref bool pressed, ref bool released)
    {
        var centre = new V2(w * 0.5f, h * 0.4f);
        if (!Finger.Held)
        {
            Finger.Pos = centre;
            Finger.Held = true;
            pressed = true;
            return;
        }
        // Drag out along the ball's way to the star (pointer x to world x, pointer y to world z), a few pixels a frame.
        var star = BallGame.StarAt(GameController.Level);
        // On level 1 the star is at (2, 5), which gives a direction of about (0.37, 0.93) and a
        // step of about 3 pixels across and 7.4 up per call.
        var to = new V2(star.x, star.z).normalized;
        var next = Finger.Pos + to * DragPixels;
        // A step that would leave the screen is dropped and the finger rests where it is, still
        // held and still pointing towards the star.
        if (next.x > 0 && next.x < w && next.y > 0 && next.y < h) Finger.Pos = next;
    }
}
