namespace Game;

/// <summary>
/// A leaderboard panel whose direct children are its rows: a compact list during play (<see cref="isHud"/>)
/// that keeps the last row for the player, or the full list of an end screen.
/// </summary>
public sealed class LeaderBoard : MB
{
    private static readonly Col Clear = new(0, 0, 0, 0);

    /// <summary>The compact list of play (keeps its last row for the player) rather than the full end-screen list.</summary>
    public bool isHud;
    /// <summary>Name of the child of each row that holds the name text.</summary>
    public string nameChild = "";
    /// <summary>The name text's pattern; "(name)" stands for the competitor's name.</summary>
    public string nameFormat = "(name)";
    /// <summary>Name of the child of each row that holds the score text.</summary>
    public string scoreChild = "";
    /// <summary>The score text's pattern; "(score)" stands for the score.</summary>
    public string scoreFormat = "(score)";
    /// <summary>Name of the child of each row that holds the second score's text.</summary>
    public string score2Child = "";
    /// <summary>The second score's pattern; "(score2)" stands for it.</summary>
    public string score2Format = "(score2)";

    private readonly List<LeaderBoardUIData> _places = [];
    // The sorted copy of the records, reused so the HUD panel does not allocate every frame.
    private readonly List<LeaderBoardData> _sorted = [];
    // The panel's height as built: each fill sizes it from this, not from what the last fill left.
    private float _fullHeight;

    internal IReadOnlyList<LeaderBoardUIData> Places => _places;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var rect = GetComponent<UIRect>();
        if (rect.IsAlive())
            _fullHeight = rect.Size.y;
        // A copy of a live panel arrives with the original's rows copied: collect its own afresh.
        _places.Clear();
        for (int i = 0; i < tf.ChildCount; i++)
        {
            var child = tf.GetChild(i).SceneObject;
            _places.Add(new LeaderBoardUIData(child.GetComponent<UIImage>(), child.Child<UIText>(nameChild),
                child.Child<UIText>(scoreChild), child.Child<UIText>(score2Child)) { row = child });
        }
    }

    /// <summary>Makes the texts the rows can show for <paramref name="datas"/> at any place ready (at load), so a fill in play formats nothing new but scores.</summary>
    public void Prepare(List<LeaderBoardData> datas)
    {
        _sorted.EnsureCapacity(datas.Count);
        foreach (var d in datas)
        {
            d.PrepareFormat(nameFormat, datas.Count);
            d.PrepareFormat(scoreFormat, datas.Count);
            d.PrepareFormat(score2Format, datas.Count);
        }
    }

    /// <summary>Fills the rows from <paramref name="datas"/> (a missing list is an empty one); the list itself is not reordered.</summary>
    public void Data(List<LeaderBoardData>? datas)
    {
        _sorted.Clear();
        if (datas is not null)
            _sorted.AddRange(datas);
        LeaderBoardData.Sort(_sorted);
        if (isHud)
            FillHud(_sorted);
        else
            FillEnd(_sorted);
    }

    private void FillHud(List<LeaderBoardData> c)
    {
        int rows = _places.Count, last = rows - 1;
        int p = LeaderBoardData.PlayerIdx(c);
        for (int i = 0; i < rows; i++)
        {
            bool has = i < c.Count;
            bool active = has && c[i].isLive && (i != last || p >= i);
            int place = 0;
            LeaderBoardData? record = has ? c[i] : null;
            if (i != last)
                place = i + 1;
            else if (has && p >= i)
            {
                place = p + 1;
                record = c[p];
            }
            LeaderBoardUIDataActive(i, active, place, record);
        }
    }

    private void FillEnd(List<LeaderBoardData> c)
    {
        int rows = _places.Count;
        if (rows > 0)
        {
            var rect = GetComponent<UIRect>();
            if (rect.IsAlive())
            {
                int live = 0;
                foreach (var d in c)
                    if (d.isLive)
                        live++;
                // Through the size delta, so the height comes out right whatever the anchors.
                float height = _fullHeight / rows * M.Clamp(live, 0, rows);
                var size = rect.SizeDelta;
                rect.SizeDelta = new V2(size.x, size.y + height - rect.Size.y);
            }
        }
        for (int i = 0; i < rows; i++)
        {
            if (i < c.Count && c[i].isLive)
                LeaderBoardUIDataActive(i, true, 0, c[i]);
            else
                LeaderBoardUIDataActive(i, false, 0, null);
        }
    }

    /// <summary>Shows row <paramref name="idx"/> filled from <paramref name="data"/> at <paramref name="place"/>, or hides it.</summary>
    public void LeaderBoardUIDataActive(int idx, bool active, int place, LeaderBoardData? data)
    {
        if ((uint)idx >= (uint)_places.Count)
            return;
        var row = _places[idx];
        var shown = row.bgImg.IsAlive() ? row.bgImg.SceneObject : row.row;
        if (!active || data is null)
        {
            if (shown.IsAlive())
                shown.SetActive(false);
            return;
        }
        if (shown.IsAlive())
            shown.SetActive(true);

        var gc = A.GC;
        Col own = data.isPlayer ? (isHud ? gc.LbhPlayerCol : gc.LbgPlayerCol) : (isHud ? gc.LbhBotCol : gc.LbgBotCol);
        Col bg, nameCol;
        if (isHud)
            (bg, nameCol) = gc.isLbhBgColConst ? (own, data.col) : (data.col, own);
        else
            (bg, nameCol) = (own, gc.isLbgNameUseCol ? data.col : Clear);

        if (row.bgImg.IsAlive())
            row.bgImg.Color = bg;
        if (row.nameTxt.IsAlive() && !IsClear(nameCol))
            row.nameTxt.Color = nameCol;

        if (row.Shows(data, place, nameFormat, scoreFormat, score2Format))
            return;
        row.Remember(data, place, nameFormat, scoreFormat, score2Format);
        if (row.nameTxt.IsAlive())
            row.nameTxt.Text = data.Format(nameFormat, place);
        if (row.scoreTxt.IsAlive())
            row.scoreTxt.Text = data.Format(scoreFormat, place);
        if (row.score2Txt.IsAlive())
            row.score2Txt.Text = data.Format(score2Format, place);
    }

    private static bool IsClear(Col c) => c.r * c.r + c.g * c.g + c.b * c.b + c.a * c.a < 1e-10f;
}
