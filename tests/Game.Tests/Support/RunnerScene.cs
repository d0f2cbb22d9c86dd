/*
 * Builds a playable runner level in a fresh headless world for tests to act on. The constructor
 * creates the host first, then the controllers and the spawner with its finish line and hand-off
 * template, then a runner copied from its template, and lastly runs one engine step. The public
 * fields are shortcuts into that runner, found by child position. A test then calls Play, makes
 * gates or obstacles that wait at z = 50, and passes one to Touch to bring it into contact with
 * the runner.
 */
namespace Game.Tests;

/// <summary>
/// A small runner level: controllers, the game's own runner and hand-off templates, the canvas's gain text,
/// and the level spawner's finish line and hand-off character at their fixed places.
/// </summary>
internal sealed class RunnerScene
{
    public static readonly Col GainCol = new(0, 1, 0, 1), LossCol = new(1, 0, 0, 1);

    public readonly HeadlessHost Host;
    public readonly GameController Gc;
    public readonly CanvasController Cc;
    public readonly GameManagers Manager;
    public readonly LevelSpawner Ls;
    public readonly SceneObject Runner;
    public readonly Player Player;
    public readonly PlayerMovement Movement;
    public readonly SceneObject Models;
    public readonly UIImage Bar;
    public readonly UIText GainText;
    public readonly ParticleEffect Change;
    public readonly Animator Figure;
    public readonly Animator FinishFigure;
    public readonly Material Flash;
    public readonly SceneObject Hand;
    /// <summary>The running figure's own colour, which every flash returns to.</summary>
    public readonly Col Rest;

    public RunnerScene(float money = 100, float speed = 0)
    {
        // The host has to exist before anything else is added, because it starts the new world
        // that the following objects live in.
        Host = TestWorld.Host();
        Gc = TestWorld.Add<GameController>("GameController");
        Cc = TestWorld.Add<CanvasController>("Canvas");
        GainText = TestWorld.Text("GainText", Cc.go);
        // Grey differs from both GainCol and LossCol, so a test can tell a recoloured text from an
        // untouched one.
        GainText.Color = new Col(0.5f, 0.5f, 0.5f, 1);
        GainText.SceneObject.SetActive(false);
        Cc.gainTxt = GainText.SceneObject;
        Manager = TestWorld.Add<GameManagers>("Managers");
        Manager.score = money;
        Ls = TestWorld.Add<LevelSpawner>("LevelSpawner");
        // Deeper than a frame's run at the fastest test speed, so a fast runner cannot step over the line.
        Ls.finishLine = Trigger(SceneObject.CreateTemplate("FinishLine"), "Finish", new V3(10, 2, 8));
        Ls.player2 = HandOffTemplate.Make();

        // The lookups below go by child position in RunnerTemplate: 0 holds the tier models, 1 the
        // finish figure, 4 the running figure. Reordering the template's children breaks them or
        // silently picks another object.
        Runner = SceneObject.Instantiate(RunnerTemplate.Make());
        Player = Runner.GetComponent<Player>()!;
        Movement = Runner.GetComponent<PlayerMovement>()!;
        Movement.speed = speed;
        Models = Runner.Transform.GetChild(0).SceneObject;
        FinishFigure = Runner.Transform.GetChild(1).SceneObject.GetComponent<Animator>()!;
        Bar = Player.ProgressCanvas!.Transform.GetChild(2).SceneObject.GetComponent<UIImage>()!;
        Figure = Runner.Transform.GetChild(4).SceneObject.GetComponent<Animator>()!;
        Flash = Runner.Transform.GetChild(4).GetChild(1).SceneObject.GetComponent<MeshRenderer>()!.Material!;
        // Read before the first step, while the material still has its template colour.
        Rest = Flash.Color;
        Hand = Player.player1Hand!;
        Change = Player.psChange!;
        Host.Step();
    }

    public float Money => Manager.score;

    /// <summary>Index of the one tier model shown, -1 for none.</summary>
    public int ShownTier
    {
        get
        {
            // The getter doubles as a check. With models 2 and 4 both active, shown is already 2
            // when i reaches 4, so the assertion fails instead of one of them being returned.
            int shown = -1;
            for (int i = 0; i < 6; i++)
                if (Models.Transform.GetChild(i).SceneObject.ActiveSelf)
                {
                    Assert.Equal(-1, shown);
                    shown = i;
                }
            return shown;
        }
    }

    public void Play() => Gc.Play();

    /// <summary>
    /// Leaving out the colour also leaves the gate without a renderer, which lets a test cover a
    /// gate that has nothing to recolour. With rendererOnChild the renderer sits on a child named
    /// Panel, while the trigger box stays on the gate itself.
    /// </summary>
    public Gate Gate(GateType type, float value, Col? colour = null, bool rendererOnChild = false)
    {
        var o = Trigger(new SceneObject("Gate"), "Gate", new V3(2, 2, 0.2f));
        // Far enough ahead that the gate's thin box does not overlap a runner near the origin
        // before Touch moves it.
        o.Transform.Position = new V3(0, 0, 50);
        var gate = o.AddComponent<Gate>();
        gate.gateType = type;
        gate.value = value;
        gate.gateCollider = o.GetComponent<BoxCollider>();
        if (colour is { } c)
        {
            var rendObject = rendererOnChild ? Child(o, "Panel") : o;
            gate.rend = rendObject.AddComponent<MeshRenderer>();
            gate.rend.SharedMaterial = new Material { Color = c };
        }
        return gate;
    }

    public SceneObject Obstacle()
    {
        var o = Trigger(new SceneObject("Obstacle"), "Obstacle", new V3(1, 1, 1));
        o.Transform.Position = new V3(0, 0, 50);
        return o;
    }

    /// <summary>Puts <paramref name="o"/> on the runner and steps until the physics has delivered the contact.</summary>
    public void Touch(SceneObject o)
    {
        o.Transform.Position = Runner.Transform.Position;
        Host.StepFrames(2);
    }

    /// <summary>
    /// Changes the given object and returns it, so it serves templates and scene objects alike and
    /// can wrap a constructor call. It adds a new box on each call.
    /// </summary>
    public static SceneObject Trigger(SceneObject o, string tag, V3 size)
    {
        o.Tag = tag;
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return o;
    }

    public static SceneObject Child(SceneObject parent, string name)
    {
        var c = new SceneObject(name, parent.Transform);
        return c;
    }
}
