/*
 * Loads templates by resource path and checks for the components, tags, references and children
 * their users rely on. Each case pairs a path with a predicate, and the registration of the game's
 * content has to run first, as it makes the paths known. A second test goes further and lets a
 * spawner create bots from their template in a small world of its own.
 */
namespace Game.Tests.Content;

/// <summary>The templates the game loads by resource path carry what their users look for.</summary>
public class TemplateTests
{
    public static TheoryData<string, Func<SceneObject, bool>> Templates => new()
    {
        { "Main/Bot", t => t.GetComponent<Bot>() is not null && t.GetComponent<RigidBody>() is { UseGravity: false } && t.GetComponent<BotRandomMoveController>() is not null },
        { "Main/FollowName", t => t.GetComponent<Follow>() is not null && t.Child<WorldText>("0") is not null },
        { "Main/AddScore", t => t.Child<WorldText>("0") is not null },
        { "Main/Effect", t => t.GetComponent<MeshRenderer>() is { SharedMaterial: not null } },
        { "Main/Player2", t => t.CompareTag("Player2") && t.GetComponent<Player2>() is { player2Hand: not null } && t.GetComponent<Animator>() is not null && t.GetComponent<Collider>() is { IsTrigger: true } },
        { "Main/FinishLine", t => t.CompareTag("Finish") && t.GetComponent<Collider>() is { IsTrigger: true } && t.GetComponent<Line>() is { confitti: not null, confittiTwo: not null } },
        { "Main/Finish", t => t.GetComponent<Finish>() is { gradient: not null } && t.Transform.ChildCount >= 2 && t.Child<WorldText>("0/1") is not null },
        { "Main/Runner", t => t.CompareTag("Player") && t.GetComponent<Player>() is { psChange: not null, player1Hand: not null, ProgressCanvas: not null } && t.Transform.GetChild(0).ChildCount == 6 },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_template_has_what_its_users_need(string path, Func<SceneObject, bool> check)
    {
        TestWorld.Host();
        GameContent.Register();
        var t = Resources.Load<SceneObject>(path);
        Assert.NotNull(t);
        // The path is the failure message, as the predicate itself only says true or false.
        Assert.True(check(t), path);
    }

    [Fact]
    public void Bots_made_from_the_template_wander_once_the_play_starts()
    {
        var host = TestWorld.Host();
        GameContent.Register();
        // Set up like a scene file: the count is in place before the spawner is created.
        var o = new SceneObject("BotSpawner");
        // Activating the object only after the count is set keeps the spawner from starting with
        // its default.
        o.SetActive(false);
        o.AddComponent<BotSpawner>().n = 2;
        o.SetActive(true);
        host.Step();
        // The state is set directly, because this world has no main scene whose play could be
        // started.
        GameController.State = GameState.Playing;
        host.StepFrames(30);
        var bots = SceneObject.FindAll<Bot>();
        Assert.Equal(2, bots.Count);
        // A bot that did not wander would still be at the origin after 30 frames.
        Assert.All(bots, b => Assert.NotEqual(V3.O, b.Transform.Position));
    }
}
