namespace Game;

/// <summary>One row of a leaderboard panel; every element may be missing.</summary>
public sealed class LeaderBoardUIData
{
    public UIImage? bgImg;
    public UIText? nameTxt;
    public UIText? scoreTxt;
    public UIText? score2Txt;
    /// <summary>The row's own object: shown and hidden in place of the background when the row has no image.</summary>
    public SceneObject? row;

    public LeaderBoardUIData(UIImage? bgImg, UIText? nameTxt, UIText? scoreTxt, UIText? score2Txt)
    {
        this.bgImg = bgImg;
        this.nameTxt = nameTxt;
        this.scoreTxt = scoreTxt;
        this.score2Txt = score2Txt;
    }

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
