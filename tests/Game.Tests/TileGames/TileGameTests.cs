namespace Game.Tests.TileGames;

/// <summary>The two tile games from their shipped sheets, played headless by their autopilot and by hand.</summary>
public class TileGameTests
{
    private static HeadlessHost Start(string scene, IInputSource? pilot = null)
    {
        var host = TestWorld.Host();
        GameContent.Register();
        Scenes.Load(scene);
        if (pilot is not null) host.Engine.InputSource = pilot;
        return host;
    }

    [Fact]
    public void Debug_cubes()
    {
        var host = Start(CubesSceneBuilder.SceneName, new TileAutopilot(new ScriptedInput(1080, 1920)));
        for (int i = 0; i < 200; i++)
        {
            host.Step();
            var c = SceneObject.FindFirst<PlayerCollectCubesController>();
            if (i % 10 == 0 && c is not null) Console.WriteLine($"{i} {GameController.State} {c.Transform.Position} target {c.Target} v {c.GetComponent<RigidBody>()!.Velocity} ptr {Input.PointerPosition} held {Input.PointerHeld}");
        }
    }
}
