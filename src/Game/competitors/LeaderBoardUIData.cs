namespace Game;

/// <summary>One row of a leaderboard panel; every element may be missing.</summary>
public sealed class LeaderBoardUIData
{
    /// <summary>The row's background image.</summary>
    public UIImage? bgImg;
    /// <summary>The row's name text.</summary>
    public UIText? nameTxt;
    /// <summary>The row's score text.</summary>
    public UIText? scoreTxt;
    /// <summary>The row's second score text.</summary>
    public UIText? score2Txt;
    /// <summary>The row's own object: shown and hidden in place of the background when the row has no image.</summary>
    public SceneObject? row;

    // What the texts show now, so a refill with the same record and place rewrites nothing (the HUD refills every frame).
    private LeaderBoardData? _data;
    private int _place;
    private string? _name, _nameFormat, _scoreFormat, _score2Format;
    private float _score, _score2;

    /// <summary>A row of the given elements, any of which may be missing.</summary>
    public LeaderBoardUIData(UIImage? bgImg, UIText? nameTxt, UIText? scoreTxt, UIText? score2Txt)
    {
        this.bgImg = bgImg;
        this.nameTxt = nameTxt;
        this.scoreTxt = scoreTxt;
        this.score2Txt = score2Txt;
    }

    internal bool Shows(LeaderBoardData d, int place, string nameFormat, string scoreFormat, string score2Format) =>
        ReferenceEquals(_data, d) && _place == place && ReferenceEquals(_name, d.name) && _score.Equals(d.score) && _score2.Equals(d.score2)
        && ReferenceEquals(_nameFormat, nameFormat) && ReferenceEquals(_scoreFormat, scoreFormat) && ReferenceEquals(_score2Format, score2Format);

    internal void Remember(LeaderBoardData? d, int place, string nameFormat, string scoreFormat, string score2Format)
    {
        _data = d;
        _place = place;
        _name = d?.name;
        _score = d?.score ?? 0;
        _score2 = d?.score2 ?? 0;
        _nameFormat = nameFormat;
        _scoreFormat = scoreFormat;
        _score2Format = score2Format;
    }

    /// <summary>The elements present and their texts, for the log.</summary>
    public override string ToString()
    {
        var s = new System.Text.StringBuilder();
        if (bgImg is not null)
            s.Append("bgImg:").Append(bgImg).Append(", ");
        if (nameTxt is not null)
            s.Append("nameTxt:").Append(nameTxt.Text).Append(", ");
        if (scoreTxt is not null)
            s.Append("scoreTxt:").Append(scoreTxt.Text).Append(", ");
        if (score2Txt is not null)
            s.Append("score2Txt:").Append(score2Txt.Text).Append(", ");
        return s.ToString();
    }
}
