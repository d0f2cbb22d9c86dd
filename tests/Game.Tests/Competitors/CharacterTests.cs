/*
 * Checks how a competitor gets its leaderboard record and how its name is shown. Each test creates
 * a host first and then a GameController, whose followType decides whether CreateName makes a
 * floating label, writes to the HWP component on the competitor's object, or only keeps the
 * record. LeaderBoardData.SetDatas is tested separately, as it hands out new records to a whole
 * list.
 */
namespace Game.Tests.Competitors;

public class CharacterTests
{
    /// <summary>
    /// Registers the label template whatever the mode, so a test that finds no Follow in the scene
    /// proves that the mode prevented it, not that the template was missing.
    /// </summary>
    private static GameController Controller(FollowType mode)
    {
        var gc = TestWorld.Add<GameController>("GameController");
        gc.followType = mode;
        var label = SceneObject.CreateTemplate("FollowName");
        label.AddComponent<Follow>();
        new SceneObject("Text", label.Transform).AddComponent<WorldText>();
        Resources.Register("Main/FollowName", label);
        return gc;
    }

    private static LeaderBoardData Record(string name) => new(name, 0, 0, false, true, Col.red);

    [Fact]
    public void Without_a_follow_mode_only_the_record_is_kept()
    {
        TestWorld.Host();
        Controller(FollowType.None);
        var c = TestWorld.Add<Character>("Bot");
        var r = Record("Ann");
        c.CreateName(r);
        Assert.Same(r, c.data);
        Assert.Empty(SceneObject.FindAll<Follow>());
    }

    [Fact]
    public void A_follow_label_is_created_once_and_reused_for_the_next_record()
    {
        var host = TestWorld.Host();
        var gc = Controller(FollowType.Follow);
        gc.isNameUppercase = true;
        var c = TestWorld.Add<Character>("Bot");
        c.tf.Position = new V3(3, 0, 5);

        c.CreateName(Record("Ann"));
        // The second record must rewrite the existing label: the test expects a single Follow
        // showing BOB, in capitals because of isNameUppercase.
        c.CreateName(Record("Bob"));
        c.tf.Position = new V3(4, 0, 6);
        host.Step();

        var label = Assert.Single(SceneObject.FindAll<Follow>());
        Assert.Same(c.go, label.followTf);
        Assert.Equal(new V3(4, 0, 6), label.tf.Position);
        Assert.Equal("BOB", c.FollowText!.Text);
        Assert.Equal(Col.red, c.FollowText.Color);

        // Only the text is emptied; FollowText can still be read afterwards.
        c.RemoveName();
        Assert.Equal("", c.FollowText.Text);
    }

    [Fact]
    public void Everybody_gets_a_fresh_record_and_the_player_keeps_its_name()
    {
        TestWorld.Host();
        Controller(FollowType.None);
        GameController.PlayerName = "Ann";
        var runner = TestWorld.Add<Player>("Runner");          // no record yet: it is the runner, so the player's
        var other = TestWorld.Add<Character>("Other");
        // Other is a plain Character, so its old record is what marks it as the player. The new
        // record keeps that role, but takes the current PlayerName and resets the score from 5 to
        // 0.
        other.data = new LeaderBoardData("old", 5, 0, true, true, Col.red);
        var bot = TestWorld.Add<Character>("Bot");              // no record: a bot
        var gone = TestWorld.Add<Character>("Gone");
        // A destroyed competitor may still be in the list passed to SetDatas; it is passed over
        // and gets no record.
        EngineObject.DestroyNow(gone.go);

        LeaderBoardData.SetDatas([runner, other, bot, gone]);

        Assert.Equal(("Ann", true, 0f), (runner.data!.name, runner.data.isPlayer, runner.data.score));
        Assert.Equal(("Ann", true, 0f), (other.data!.name, other.data.isPlayer, other.data.score));
        Assert.False(bot.data!.isPlayer);
        Assert.Contains(bot.data.name, A.Names);
        Assert.Contains(bot.data.col, A.GC.botCols);
        Assert.Null(gone.data);
    }

    [Fact]
    public void Bots_get_records_when_the_scene_gives_no_bot_colours()
    {
        TestWorld.Host();
        // With no colours to pick from, each bot still gets a record and its colour falls back to
        // white.
        Controller(FollowType.None).botCols = [];
        var bots = new List<Character> { TestWorld.Add<Character>("Bot1"), TestWorld.Add<Character>("Bot2") };

        LeaderBoardData.SetDatas(bots);

        Assert.All(bots, b => Assert.Equal((false, Col.white), (b.data!.isPlayer, b.data.col)));
    }

    [Fact]
    public void A_name_goes_onto_the_competitors_world_pointer_and_its_removal_empties_it()
    {
        TestWorld.Host(width: 1000);
        var gc = Controller(FollowType.HudPointer);
        gc.isNameUppercase = true;
        var manager = TestWorld.Add<HWPManager>("HWPManager");
        var c = TestWorld.Add<Character>("Bot");
        // The pointer component has to be on the object before CreateName, which fills in its
        // info.
        var hwp = c.go.AddComponent<HWP>();

        c.CreateName(Record("Ann"));

        Assert.Equal(("ANN", Col.red, c), (hwp.info.text, hwp.info.color, hwp.info.character));
        Assert.Equal(60, hwp.info.arrow.size, 0.001f); // 6 % of the screen's 1000 pixels
        Assert.Equal(60, manager.TextStyle.FontSize);
        Assert.Equal(new V2(0, -96), manager.TextStyle.ContentOffset);
        Assert.Empty(SceneObject.FindAll<Follow>()); // no floating label in a pointer mode

        c.RemoveName();
        // Removal also sets the arrow size to 0, not just the text to empty.
        Assert.Equal(("", 0f), (hwp.info.text, hwp.info.arrow.size));
    }
}
