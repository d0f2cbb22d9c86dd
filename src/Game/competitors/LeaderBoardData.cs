namespace Game;

/// <summary>One competitor's leaderboard record, shared by reference between its character and the lists that hold it.</summary>
public sealed class LeaderBoardData
{
    /// <summary>The competitor's shown name.</summary>
    public string name;
    /// <summary>The score the places are sorted by.</summary>
    public float score;
    /// <summary>A second figure a row may show beside the score.</summary>
    public float score2;
    /// <summary>True for the player's own record.</summary>
    public bool isPlayer;
    /// <summary>Still in the game; a competitor out of it leaves the lists and loses its pointer.</summary>
    public bool isLive;
    /// <summary>The competitor's colour.</summary>
    public Col col;

    /// <summary>A record with every field given.</summary>
    public LeaderBoardData(string name, float score, float score2, bool isPlayer, bool isLive, Col col)
    {
        this.name = name;
        this.score = score;
        this.score2 = score2;
        this.isPlayer = isPlayer;
        this.isLive = isLive;
        this.col = col;
    }

    // Reused by Format: records are formatted on the main thread only, every frame for the HUD rows.
    private static readonly string[] FormatPairs = new string[8];

    /// <summary>
    /// Live records first, each part by score, highest first. Stable (an insertion sort in place), so equal
    /// scores keep their order from frame to frame and the HUD rows do not flicker.
    /// </summary>
    public static void Sort(List<LeaderBoardData> datas)
    {
        for (int i = 1; i < datas.Count; i++)
        {
            var d = datas[i];
            int j = i - 1;
            while (j >= 0 && Before(d, datas[j]))
            {
                datas[j + 1] = datas[j];
                j--;
            }
            datas[j + 1] = d;
        }
    }

    private static bool Before(LeaderBoardData a, LeaderBoardData b) => a.isLive != b.isLive ? a.isLive : a.score > b.score;

    /// <summary>Index of the first player record; -1 when there is none.</summary>
    public static int PlayerIdx(List<LeaderBoardData> datas)
    {
        for (int i = 0; i < datas.Count; i++)
            if (datas[i].isPlayer)
                return i;
        return -1;
    }

    /// <summary>The records handed to the screens: this game keeps none, so an empty list, the same one each time (emptied again by each call; read it, do not keep it).</summary>
    public static List<LeaderBoardData> GetDatas()
    {
        NoRecords.Clear();
        return NoRecords;
    }

    // One list for every end of a play: ending one makes nothing.
    private static readonly List<LeaderBoardData> NoRecords = [];

    /// <summary>Gives the runner a fresh record under <paramref name="name"/> (its record reset, when it has one).</summary>
    public static void SetPlayerData(string name)
    {
        var player = A.Player;
        if (player.IsAlive())
            player.CreateName(PlayerRecord(player.data, name));
    }

    // The runner's record from an earlier start is reset rather than made anew: starting a play makes nothing.
    private static LeaderBoardData PlayerRecord(LeaderBoardData? kept, string name)
    {
        if (kept is not { isPlayer: true })
            return PlayerRecord(name);
        (kept.name, kept.score, kept.score2, kept.isLive, kept.col) = (name, 0, 0, true, A.GC.playerCol);
        return kept;
    }

    private static LeaderBoardData PlayerRecord(string name) => new(name, 0, 0, true, true, A.GC.playerCol);

    /// <summary>
    /// Gives every competitor a fresh record: the player its stored name, every other a random name and colour.
    /// A competitor without a record is a bot unless it is the runner; destroyed entries are skipped.
    /// </summary>
    public static void SetDatas(List<Character> characters)
    {
        int n = characters.Count;
        var names = Rnd.List(A.Names, n);
        var cols = Rnd.List(A.GC.botCols, n);
        var player = A.Player;
        for (int i = 0; i < n; i++)
        {
            var c = characters[i];
            if (!c.IsAlive())
                continue;
            bool isPlayer = c.data?.isPlayer ?? c == player;
            // A scene without bot colours still gives its bots records, in white.
            var col = i < cols.Count ? cols[i] : Col.white;
            c.CreateName(isPlayer ? PlayerRecord(GameController.PlayerName) : new LeaderBoardData(names[i], 0, 0, false, true, col));
        }
    }

    /// <summary>Fresh records for every competitor of the scene.</summary>
    public static void SetDatas() => SetDatas(A.Characters);

    /// <summary>Empties the name labels of every competitor of the scene.</summary>
    public static void RemoveNames() => RemoveNames(A.Characters);

    /// <summary>Empties the name labels of every competitor.</summary>
    public static void RemoveNames(List<Character> characters)
    {
        foreach (var c in characters)
            if (c.IsAlive())
                c.RemoveName();
    }

    /// <summary>
    /// Fills "(score)", "(score2)", "(place)" and "(name)" into <paramref name="format"/>. The name goes last,
    /// so a typed name that looks like a key shows as typed.
    /// </summary>
    public string Format(string format, int place = 0)
    {
        // A format of one field is that field's text, and the same inputs give the text made last time: a board
        // refreshed as scores change formats only what changed.
        switch (format)
        {
            case "(score)": return NumText.General(score);
            case "(score2)": return NumText.General(score2);
            case "(name)": return name ?? "";
        }
        if (ReferenceEquals(format, _formatted.Format) && place == _formatted.Place && score == _formatted.Score
            && score2 == _formatted.Score2 && ReferenceEquals(name, _formatted.Name))
            return _formatted.Text;
        // A format of the place and the name only ("(place). (name)") keeps a text per place.
        bool byPlace = !format.Contains("(score", StringComparison.Ordinal) && (uint)place < PlaceTexts;
        if (byPlace && ReferenceEquals(format, _placeFormat) && ReferenceEquals(name, _placeName) && _placeTexts![place] is { } kept)
            return kept;
        var p = FormatPairs;
        p[0] = "(score)";
        p[1] = NumText.General(score);
        p[2] = "(score2)";
        p[3] = NumText.General(score2);
        p[4] = "(place)";
        p[5] = NumText.Int(place);
        p[6] = "(name)";
        p[7] = name ?? "";
        var text = A.Format(format, p);
        _formatted = (format, place, score, score2, name, text);
        if (byPlace)
        {
            if (!ReferenceEquals(format, _placeFormat) || !ReferenceEquals(name, _placeName) || _placeTexts is null)
            {
                _placeTexts ??= new string?[PlaceTexts];
                Array.Clear(_placeTexts);
                _placeFormat = format;
                _placeName = name;
            }
            _placeTexts[place] = text;
        }
        return text;
    }

    /// <summary>Formats <paramref name="format"/> for every place up to <paramref name="places"/> now (a board does at load), so ranks changing in play format nothing.</summary>
    public void PrepareFormat(string format, int places)
    {
        for (int place = 0; place <= places; place++)
            Format(format, place);
    }

    private const int PlaceTexts = 64;
    private string?[]? _placeTexts;
    private string? _placeFormat, _placeName;

    private (string? Format, int Place, float Score, float Score2, string? Name, string Text) _formatted = (null, 0, 0, 0, null, "");
}
