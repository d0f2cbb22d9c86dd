/*
 * Builds a small level in code, so that tests can drive the runner without loading the real game's
 * scenes. The constructor wires controllers, templates and the runner and then steps one frame;
 * after that a test calls Play, makes a gate or obstacle that waits at z 50, and brings it into
 * contact with Touch. The public fields hold the objects whose state the tests read afterwards.
 * The static helpers for triggers and children also serve tests that build no full scene.
 */
namespace Game.Tests.Runner;

/// <summary>
/// A small runner level: controllers, the runner with the child layout the player expects, the canvas's gain
/// text, and the level spawner's finish line and hand-off character at their fixed places.
/// </summary>
internal sealed class RunnerScene
{
    /// <summary>
    /// Three different colours, so a check on the figure's material can tell the resting look from
    /// a gain or a loss.
    /// </summary>
    public static readonly Col Rest = new(0.2f, 0.4f, 0.9f, 1), GainCol = new(0, 1, 0, 1), LossCol = new(1, 0, 0, 1);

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

    /// <summary>
    /// Money and speed are written to their components before the first frame runs at the end of
    /// the constructor. Speed is zero unless a test asks for movement.
    /// </summary>
    public RunnerScene(float money = 100, float speed = 0)
    {
        Host = TestWorld.Host();
        Gc = TestWorld.Add<GameController>("GameController");
        Cc = TestWorld.Add<CanvasController>("Canvas");
        GainText = TestWorld.Text("GainText", Cc.go);
        GainText.Color = new Col(0.5f, 0.5f, 0.5f, 1);
        GainText.SceneObject.SetActive(false);
        Cc.gainTxt = GainText.SceneObject;
        Manager = TestWorld.Add<GameManagers>("Managers");
        Manager.score = money;
        Ls = TestWorld.Add<LevelSpawner>("LevelSpawner");
        Ls.finishLine = Trigger(SceneObject.CreateTemplate("FinishLine"), "Finish", new V3(10, 2, 1));
        Ls.player2 = HandOffTemplate();

        Runner = new SceneObject("Runner") { Tag = "Player" };
        Runner.AddComponent<BoxCollider>();
        Runner.AddComponent<RigidBody>().UseGravity = false;
        Movement = Runner.AddComponent<PlayerMovement>();
        Movement.speed = speed;
        // Children are found by index, so the order of the Child calls on the runner is part of
        // the set-up: Models is 0, FinishFigure 1, Progress 2, Shadow 3, Figure 4, Trail 5, Glow 6
        // and Hand 7. Inserting one in between shifts the rest.
        Models = Child(Runner, "Models");
        Models.Transform.LocalScale = new V3(0.05f, 0.05f, 0.05f);
        for (int i = 0; i < 6; i++)
            Child(Models, "Tier" + i).SetActive(false);
        var finishFigure = Child(Runner, "FinishFigure");
        FinishFigure = finishFigure.AddComponent<Animator>();
        finishFigure.SetActive(false);
        var progress = Child(Runner, "Progress");
        Child(progress, "Back");
        Child(progress, "Frame");
        // Fill has to be the third child of Progress, after Back and Frame, because the bar is
        // looked up at index 2.
        Bar = Child(progress, "Fill").AddComponent<UIImage>();
        Child(Runner, "Shadow");
        var figure = Child(Runner, "Figure");
        Figure = figure.AddComponent<Animator>();
        Child(figure, "Head");
        var body = Child(figure, "Body").AddComponent<MeshRenderer>();
        body.SharedMaterial = new Material { Color = Rest };
        // Read only after the shared material is set, so there is a material to hand out; tests
        // watch this one for colour changes.
        Flash = body.Material!;
        Child(Runner, "Trail");
        Child(Runner, "Glow");
        Hand = Child(Runner, "Hand");
        Hand.Transform.LocalPosition = new V3(0.5f, 1, 0);

        // Added once the children stand, so whatever the player looks up by index is already
        // there.
        Player = Runner.AddComponent<Player>();
        Change = Runner.AddComponent<ParticleEffect>();
        Change.PlayOnEnable = false;
        Change.Loop = false;
        Player.psChange = Change;
        Player.ProgressCanvas = progress;
        Player.player1Hand = Hand;
        // Runs the first frame with every reference assigned, so a test begins with components
        // that have already been through one step.
        Host.Step();
    }

    public float Money => Manager.score;

    /// <summary>Index of the one tier model shown, -1 for none.</summary>
    public int ShownTier
    {
        get
        {
            // Goes through all six tiers instead of stopping at the first hit, so two models
            // active together fail the assertion rather than pass as the lower index.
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
    /// Without a colour the gate gets no renderer and rend is left unassigned. With one, the
    /// renderer sits on the gate itself or, when rendererOnChild is set, on a child panel.
    /// </summary>
    public Gate Gate(GateType type, float value, Col? colour = null, bool rendererOnChild = false)
    {
        var o = Trigger(new SceneObject("Gate"), "Gate", new V3(2, 2, 0.2f));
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
        // Reads the runner's position at the moment of the call, so it also fits a runner that has
        // moved.
        o.Transform.Position = Runner.Transform.Position;
        Host.StepFrames(2);
    }

    /// <summary>
    /// Returns the object it was given, so calls can be chained; it works on templates as well as
    /// on live objects.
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

    private static SceneObject HandOffTemplate()
    {
        var t = SceneObject.CreateTemplate("Player2");
        // Deep enough to hold the end of the runner's glide, 11 units before the character.
        Trigger(t, "Player2", new V3(6, 4, 26));
        t.AddComponent<Animator>();
        var hand = new SceneObject("Hand2", t.Transform);
        hand.Transform.LocalPosition = new V3(-0.5f, 1.2f, -0.4f);
        t.AddComponent<Player2>().player2Hand = hand;
        return t;
    }
}
