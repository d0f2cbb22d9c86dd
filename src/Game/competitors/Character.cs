namespace Game;

/// <summary>A competitor (the runner or a bot): carries its leaderboard record and shows its name in the world.</summary>
public class Character : MB
{
    /// <summary>Resource paths of the floating name label and of the short-lived "+1".</summary>
    public const string FollowNamePath = "Main/FollowName", AddScorePath = "Main/AddScore";

    /// <summary>This competitor's leaderboard record.</summary>
    public LeaderBoardData? data;
    private HWP? _hwp;
    private WorldText? _followTmp;

    internal WorldText? FollowText => _followTmp;

    /// <summary>Joins the bot spawner's object, keeping the world placement.</summary>
    public void Init() => tf.SetParent(A.BS.tf, true);

    /// <summary>Called when the competitor's place changes; a game overrides it to show the place.</summary>
    public virtual void UpdatePlace(int place) { }

    /// <summary>Called when the competitor's colour is set; a game overrides it to tint its model.</summary>
    public virtual void UpdateColor(Col col) { }

    /// <summary>Takes <paramref name="lbd"/> as this competitor's record and shows its name as the follow mode asks.</summary>
    public void CreateName(LeaderBoardData lbd)
    {
        data = lbd;
        var mode = A.FollowType;
        if (mode == FollowType.None)
            return;
        _hwp = GetComponent<HWP>();
        if (_hwp.IsAlive())
        {
            float w = Input.ScreenWidth * 0.06f;
            var info = _hwp.info;
            info.arrow.size = w;
            if (HWPManager.instance is { } manager)
            {
                manager.TextStyle.FontSize = M.RoundInt(w);
                // The GUI's y grows downwards: a negative offset lifts the labels.
                manager.TextStyle.ContentOffset = new V2(0, -1.6f * w);
            }
            info.text = DisplayName(lbd.name);
            info.color = lbd.col;
            info.character = this;
        }
        if (mode is FollowType.Follow or FollowType.FollowPointer)
            ShowLabel(lbd);
    }

    private void ShowLabel(LeaderBoardData lbd)
    {
        // A second record replaces the label's text; it never stacks another label over the first.
        if (!_followTmp.IsAlive())
        {
            var template = Resources.Load<SceneObject>(FollowNamePath);
            if (!template.IsAlive())
                return;
            var follow = Crt.Go<Follow>(template, new Tf(tf.Position), "", A.GC.tf);
            if (!follow.IsAlive())
                return;
            follow.followTf = go;
            _followTmp = follow.tf.ChildCount > 0 ? follow.tf.GetChild(0).SceneObject.GetComponent<WorldText>() : null;
        }
        if (_followTmp.IsAlive())
        {
            _followTmp.Text = DisplayName(lbd.name);
            _followTmp.Color = lbd.col;
        }
    }

    /// <summary>Empties the competitor's name label.</summary>
    public void RemoveName()
    {
        var mode = A.FollowType;
        if (mode == FollowType.None)
            return;
        if (_hwp.IsAlive())
        {
            _hwp.info.text = "";
            _hwp.info.arrow.size = 0;
        }
        if (mode is FollowType.Follow or FollowType.FollowPointer && _followTmp.IsAlive())
            _followTmp.Text = "";
    }

    /// <summary>Shows a short-lived "+1" over the competitor (or at <paramref name="pos"/> when it is not zero).</summary>
    public void AddScore(V3 pos = default, float dScore = 1, float time = 1)
    {
        var template = Resources.Load<SceneObject>(AddScorePath);
        if (!template.IsAlive())
            return;
        if (pos == V3.O)
            pos = tf.Position;
        var txt = Crt.DstGoChild<WorldText>(template, new Tf(pos), time, "0", "", A.GC.tf);
        if (txt.IsAlive())
            txt.Text = "+" + NumText.General(dScore);
    }

    private string DisplayName(string? name) => A.GC.isNameUppercase ? (name ?? "").ToUpperInvariant() : name ?? "";
}
