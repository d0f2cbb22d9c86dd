/*
 * Checks how a leaderboard panel turns a list of records into rows: which rows show, with what
 * place, text and colour, and how tall the panel ends up. Panel builds a panel with a chosen
 * number of rows, Records makes matching data, Fill passes it in, and Shown reads the rows back as
 * one string. Each test sets up its host before building the panel. The colour test skips the list
 * and fills one row directly, so that only the colour choice is under test.
 */
namespace Game.Tests.Competitors;

public class LeaderBoardTests
{
    private static LeaderBoard Panel(int rows, bool isHud, float height = 400, bool images = true)
    {
        // Built switched off, so the panel collects its rows with its fields set, as a scene copy does.
        var o = new SceneObject("Panel");
        o.SetActive(false);
        o.AddComponent<UIRect>().SizeDelta = new V2(300, height);
        for (int i = 0; i < rows; i++)
        {
            // A row is either an image or a bare rect, which gives tests a row with no background
            // to switch on and off.
            var row = images ? TestWorld.Add<UIImage>("Row" + i, o).SceneObject : TestWorld.Add<UIRect>("Row" + i, o).SceneObject;
            TestWorld.Text("Name", row);
            TestWorld.Text("Score", row);
        }
        var lb = o.AddComponent<LeaderBoard>();
        lb.isHud = isHud;
        // The text fields are given as child indices in string form: Name is added to the row
        // first, so it is "0", and Score is "1". Swapping the two Text calls above would swap what
        // the panel writes.
        lb.nameChild = "0";
        lb.scoreChild = "1";
        lb.nameFormat = "(place) (name)";
        o.SetActive(true);
        return lb;
    }

    /// <summary>
    /// Scores fall by one from 100, so the list is already in ranking order and index i belongs at
    /// place i + 1. The last notLive records are the ones marked not live; with 5 records and
    /// notLive 2, indices 3 and 4 are.
    /// </summary>
    private static List<LeaderBoardData> Records(int count, int playerAt = -1, int notLive = 0) =>
        Enumerable.Range(0, count)
            .Select(i => new LeaderBoardData(i == playerAt ? "Me" : "Bot" + i, 100 - i, 0, i == playerAt, i < count - notLive, Col.white))
            .ToList();

    /// <summary>
    /// Gives one entry per row, with "-" for a hidden one. It reads the background image's object,
    /// so it only suits panels built with images.
    /// </summary>
    private static string Shown(LeaderBoard lb) => string.Join(",", lb.Places.Select(p => p.bgImg!.SceneObject.ActiveSelf ? p.nameTxt!.Text : "-"));

    [Theory]
    [InlineData(5, -1, "1 Bot0,2 Bot1,3 Bot2,-")]       // no player: the last row stays hidden
    [InlineData(10, 6, "1 Bot0,2 Bot1,3 Bot2,7 Me")]     // the player outside the top rows gets the last one at its place
    [InlineData(10, 1, "1 Bot0,2 Me,3 Bot2,-")]          // the player among the leaders: the last row is hidden
    [InlineData(2, -1, "1 Bot0,2 Bot1,-,-")]
    public void The_hud_list_keeps_its_last_row_for_the_player(int count, int playerAt, string rows)
    {
        TestWorld.Host();
        var lb = Panel(4, isHud: true);
        var records = Records(count, playerAt);
        // A shallow copy: it holds the same record objects, so the later comparison is about their
        // order in the list.
        var copy = records.ToList();

        Fill(lb, records);

        Assert.Equal(rows, Shown(lb));
        Assert.Equal(copy, records);     // the caller's list is not reordered
    }

    [Fact]
    public void A_refill_shows_changed_scores_and_places()
    {
        TestWorld.Host();
        var lb = Panel(4, isHud: true);
        var records = Records(3);
        Fill(lb, records);
        // The record is changed in place and the same list is passed again, so a panel that
        // compared only references would miss the new score. Bot2 had 98 and now passes Bot0's
        // 100.
        records[2].score = 500;     // now first
        Fill(lb, records);
        Assert.Equal("1 Bot2,2 Bot0,3 Bot1,-", Shown(lb));
        Assert.Equal("500", lb.Places[0].scoreTxt!.Text);
        records[2].score = 600;     // same record, same place, new score
        Fill(lb, records);
        Assert.Equal("600", lb.Places[0].scoreTxt!.Text);
    }

    [Fact]
    public void The_end_screen_panel_sizes_to_its_live_rows_from_its_full_height()
    {
        TestWorld.Host();
        var lb = Panel(8, isHud: false, height: 400);
        var rect = lb.GetComponent<UIRect>()!;

        Fill(lb, Records(5, notLive: 2));
        // Eight rows in a height of 400 make 50 each, and three live records need 3 × 50 = 150.
        Assert.Equal(150f, rect.SizeDelta.y, 1e-3f);
        Assert.Equal(3, lb.Places.Count(p => p.bgImg!.SceneObject.ActiveSelf));

        // A second fill starts from the full height again, not from what the first one left.
        Fill(lb, Records(8));
        Assert.Equal(400f, rect.SizeDelta.y, 1e-3f);

        // A null list counts as no records: the height falls to zero and the rows are hidden.
        lb.Data(null);
        Assert.Equal(0f, rect.SizeDelta.y);
        Assert.All(lb.Places, p => Assert.False(p.bgImg!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Rows_without_a_background_show_and_hide_themselves()
    {
        TestWorld.Host();
        var lb = Panel(3, isHud: false, images: false);
        Fill(lb, Records(2));
        // With no image to switch, the row object itself carries the shown state, so the test
        // reads row instead of bgImg.
        Assert.Equal([true, true, false], lb.Places.Select(p => p.row!.ActiveSelf));
    }

    [Theory]
    [InlineData(true, true, true, "LbhPlayer", "own")]
    [InlineData(true, true, false, "LbhBot", "own")]
    [InlineData(true, false, true, "own", "LbhPlayer")]
    [InlineData(false, true, true, "LbgPlayer", "own")]
    [InlineData(false, false, false, "LbgBot", "kept")]      // no name colour: the text keeps its own
    public void Row_colours_follow_the_panel_kind_and_its_switch(bool isHud, bool colSwitch, bool isPlayer, string bg, string name)
    {
        TestWorld.Host();
        var gc = TestWorld.Add<GameController>("GameController");
        // One switch drives both settings, and each panel kind reads its own. On the HUD, true
        // gives the background the fixed colour and the name the record's own, and false swaps
        // them. On the other panel the background is always fixed, and true gives the name the
        // record's colour.
        gc.isLbhBgColConst = gc.isLbgNameUseCol = colSwitch;
        gc.LbgPlayerCol = new Col(0.5f, 0.5f, 0.5f, 0.5f);    // apart from the HUD one, so a mix-up shows
        var own = new Col(0.1f, 0.2f, 0.3f);
        var kept = new Col(0.9f, 0.9f, 0.9f);
        var cols = new Dictionary<string, Col>
        {
            ["own"] = own, ["kept"] = kept, ["LbhPlayer"] = gc.LbhPlayerCol, ["LbhBot"] = gc.LbhBotCol,
            ["LbgPlayer"] = gc.LbgPlayerCol, ["LbgBot"] = gc.LbgBotCol,
        };
        var lb = Panel(1, isHud);
        // Set before the fill, so a name the panel leaves alone can be told from one it
        // recoloured.
        lb.Places[0].nameTxt!.Color = kept;

        lb.LeaderBoardUIDataActive(0, true, 1, new LeaderBoardData("Ann", 1, 0, isPlayer, true, own));

        Assert.Equal((cols[bg], cols[name]), (lb.Places[0].bgImg!.Color, lb.Places[0].nameTxt!.Color));
    }

    [Fact]
    public void A_panel_without_rows_keeps_its_height()
    {
        TestWorld.Host();
        var lb = Panel(0, isHud: false, height: 400);
        Fill(lb, Records(3));
        // With no rows there is no row height to work from, so three records must leave the size
        // as it was.
        Assert.Equal(400f, lb.GetComponent<UIRect>()!.SizeDelta.y);
    }

    private static void Fill(LeaderBoard lb, List<LeaderBoardData> records) => lb.Data(records);
}
