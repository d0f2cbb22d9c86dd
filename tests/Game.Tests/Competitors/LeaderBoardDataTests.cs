/*
 * Checks the leaderboard record: the order its sort gives, which index counts as the player's, how
 * a record fills a format string, and that the screens' list is not shared between calls. Most
 * tests build short records through R and call the static helpers directly; only the format test
 * sets up a host first.
 */
namespace Game.Tests.Competitors;

public class LeaderBoardDataTests
{
    private static LeaderBoardData R(string name, float score, bool live = true, bool player = false) => new(name, score, 0, player, live, Col.white);

    [Theory]
    [InlineData("A5 B9- C7", "C A B")]          // live records first, each part highest first
    [InlineData("A5 B5 C5", "A B C")]           // ties keep their order
    [InlineData("A1- B2- C3 D3", "C D B A")]
    public void Sorting_puts_live_records_first_by_score_and_keeps_ties(string input, string expected)
    {
        // The first character is the name, a trailing dash marks the record as not live, and what
        // lies between is the score: "B9-" gives B, 9, not live. The invariant culture keeps the
        // parse independent of the machine's settings.
        var list = input.Split(' ').Select(t => R(t[..1], float.Parse(t[1..].TrimEnd('-'), System.Globalization.CultureInfo.InvariantCulture), live: !t.EndsWith('-'))).ToList();
        LeaderBoardData.Sort(list);
        Assert.Equal(expected, string.Join(' ', list.Select(d => d.name)));
    }

    [Fact]
    public void The_player_index_is_the_first_player_record_or_minus_one()
    {
        Assert.Equal(-1, LeaderBoardData.PlayerIdx([R("A", 1), R("B", 2)]));
        Assert.Equal(1, LeaderBoardData.PlayerIdx([R("A", 1), R("P", 2, player: true), R("Q", 3, player: true)]));
    }

    [Theory]
    [InlineData("(place). (name)", "Ann", 3, "3. Ann")]
    [InlineData("(name): (score)", "(score)", 0, "(score): 12")]   // a typed name is shown as typed
    [InlineData("(score2)/(score)", "Ann", 0, "2.5/12")]
    [InlineData("no keys", "Ann", 1, "no keys")]
    public void A_record_fills_its_keys_into_a_format(string format, string name, int place, string text)
    {
        TestWorld.Host();
        var d = new LeaderBoardData(name, 12, 2.5f, false, true, Col.white);
        Assert.Equal(text, d.Format(format, place));
    }

    [Fact]
    public void The_screens_get_a_new_empty_list_every_time()
    {
        var a = LeaderBoardData.GetDatas();
        a.Add(R("A", 1));
        Assert.Empty(LeaderBoardData.GetDatas());
    }
}
