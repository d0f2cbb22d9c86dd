namespace Games.Arena;

/// <summary>
/// The rules of the hole arena: brings in the bots at their spawn points, gives every competitor its record,
/// lets each hole swallow the props that stand over it (they sink, vanish and come back later elsewhere),
/// keeps the HUD leaderboard current, and has the camera zoom out as the player's hole grows and shake on a
/// big swallow. It keeps the play's time: when it runs out the player wins the level at first place and loses
/// it otherwise; the bots play better as the levels go by.
/// </summary>
public sealed class ArenaGame : MB
{
    private const float SinkTime = 0.45f;

    /// <summary>The player's hole.</summary>
    public Hole? player;
    /// <summary>Where the bots start; one bot per point.</summary>
    public List<V3> botSpawns = [];
    public List<Prop> props = [];
    /// <summary>Half the arena's floor, x and z: respawned props land inside it.</summary>
    public V2 half = new(30, 30);
    /// <summary>Seconds a swallowed prop stays away.</summary>
    public float respawnDelay = 8;
    /// <summary>A swallow worth at least this shakes the camera.</summary>
    public float bigSwallow = 8;
    /// <summary>How far the camera backs off per unit of the player's radius beyond 1, up to <see cref="maxZoom"/>.</summary>
    public float zoomPerRadius = 5;
    public float maxZoom = 22;
    public LeaderBoard? hudBoard;
    /// <summary>The countdown on the HUD, which pulses over its last <see cref="hurry"/> seconds.</summary>
    public HudTime? clock;
    public float playTime = 45, hurry = 10;
    /// <summary>What the camera rig follows instead of the hole itself.</summary>
    public ArenaFocus? focus;
    /// <summary>Where the "+N" of the player's swallows rises.</summary>
    public RisingText? gains;
    /// <summary>The HUD's how-to line: it goes once the play has had a few seconds, leaving the floor clear.</summary>
    public SceneObject? hint;
    public float hintTime = 4;
    /// <summary>The player's hole sounds its growth each time its radius passes another step of this much.</summary>
    public float growStep = 0.5f;

    private readonly List<Hole> _holes = [];
    private readonly List<LeaderBoardData> _records = [];
    private readonly List<LeaderBoardData> _ranked = [];
    private bool _boardDirty = true;
    private bool _folding;
    private float _zoomed;
    private V3 _plannedDelta;
    private float _left = float.NaN;
    private Col _clockColour;
    private int _grownSteps;
    private int _gainSlot;
    private static readonly string[] Gains = MakeGains(64);
    private static readonly Col GainColour = new(1, 0.86f, 0.25f, 1);

    /// <summary>The bots' skill (0 … 1) on <paramref name="level"/>: a fair match on the first, at their best by the sixth.</summary>
    public static float Skill(int level) => M.Clamp01(0.5f + (level - 1) * 0.1f);

    /// <summary>Seconds of play left; the whole time before the play starts.</summary>
    public float TimeLeft => float.IsNaN(_left) ? playTime : _left;

    /// <summary>Every competitor's record, the player first.</summary>
    public IReadOnlyList<LeaderBoardData> Records => _records;

    internal List<LeaderBoardData> RecordList => _records;

    public IReadOnlyList<Hole> Holes => _holes;

    protected override void OnStart()
    {
        // What the swallows and the autopilot read each frame is made with the scene, so the play allocates none of it.
        SizeSeen(props.Count);
        var spawner = A.BS;
        foreach (var p in botSpawns)
            spawner.Create(p, new V3(0, Rnd.Ang, 0));

        var gc = A.GC;
        if (player.IsAlive() && player.Character is { } me)
            me.CreateName(new LeaderBoardData(Data.PlayerName.Str(), 0, 0, true, true, gc.playerCol));
        LeaderBoardData.SetDatas();

        foreach (var c in A.Characters)
        {
            if (!c.IsAlive() || c.GetComponent<Hole>() is not { } hole)
                continue;
            _holes.Add(hole);
            if (c.data is { } d)
            {
                _records.Add(d);
                hole.Tint(d.col);
            }
            // The names are the arena's own labels (ArenaLabels): the pointers keep their icons and arrows.
            if (c.GetComponent<HWP>() is { } hwp)
            {
                hwp.info.text = "";
                hwp.info.ShowDistance = false;
            }
            if (c.GetComponent<ArenaBotController>() is { } bot)
            {
                bot.game = this;
                bot.skill = Skill(GameController.Level);
            }
        }
        if (clock.IsAlive() && clock.txt.IsAlive())
        {
            _clockColour = clock.txt.Color;
            clock.Data(playTime);
        }
        if (hudBoard.IsAlive())
            hudBoard.Prepare(_records);
        _ranked.EnsureCapacity(_records.Count);
        if (player.IsAlive())
            _grownSteps = Steps(player);
    }

    private int Steps(Hole hole) => growStep > 0 ? (int)(hole.radius / growStep) : 0;

    protected override void OnUpdate()
    {
        bool playing = IsPlaying;
        ShowPointers(playing);
        // The "+N" belong to the play too: none stays over the pause card or the final ranking.
        if (gains.IsAlive() && gains.Enabled != playing)
            gains.Enabled = playing;
        if (playing)
        {
            SwallowAll();
            CountDown();
        }
        for (int i = 0; i < props.Count; i++)
            Advance(i, playing);
        _seenFrame = playing ? Time.FrameCount : -1;
        if (playing && _boardDirty && hudBoard.IsAlive())
        {
            _boardDirty = false;
            hudBoard.Data(_records);
        }
    }

    protected override void OnLateUpdate()
    {
        if (IsPlaying)
            ZoomOut();
    }

    /// <summary>The player's place in the ranking (1 is first); 0 before the records exist.</summary>
    public int PlayerRank()
    {
        _ranked.Clear();
        _ranked.AddRange(_records);
        LeaderBoardData.Sort(_ranked);
        return LeaderBoardData.PlayerIdx(_ranked) + 1;
    }

    // The pointers belong to the play: not over the menu, nor over the final ranking.
    private static void ShowPointers(bool show)
    {
        var manager = HWPManager.instance;
        if (manager is null)
            return;
        var huds = manager.Huds;
        for (int i = 0; i < huds.Count; i++)
            if (huds[i] is { } hud && hud.Hide == show)
                manager.HideStateHud(i, !show);
    }

    // Each idle prop's place, width and worth, read once a frame: the holes' test below then reads plain arrays, and so
    // does the autopilot at the next frame's start (it sees what the last frame showed).
    private V3[] _propAt = [];
    private float[] _propSize = [];
    private float[] _propValue = [];
    private int _seenFrame = -1;

    /// <summary>
    /// The props as the last frame of play left them, by their index in <see cref="props"/>: where each stands, its
    /// width (negative when it is not there to be swallowed) and its worth; false when that frame was not one of play.
    /// </summary>
    internal bool LastSeen(out ReadOnlySpan<V3> at, out ReadOnlySpan<float> size, out ReadOnlySpan<float> value)
    {
        bool fresh = _seenFrame >= 0 && _seenFrame == Time.FrameCount - 1 && _propAt.Length >= props.Count;
        int n = fresh ? props.Count : 0;
        at = _propAt.AsSpan(0, n);
        size = _propSize.AsSpan(0, n);
        value = _propValue.AsSpan(0, n);
        return fresh;
    }

    private void SizeSeen(int n)
    {
        if (_propAt.Length < n)
        {
            _propAt = new V3[n];
            _propSize = new float[n];
            _propValue = new float[n];
        }
        _near.EnsureCapacity(n);
        _cells.Size(n, half);
    }

    private void Seen(int i, Prop p)
    {
        _propSize[i] = p._state == PropState.Idle ? p.size : -1;
        if (_propSize[i] < 0)
            return;
        _propAt[i] = p.tf.Position;
        _propValue[i] = p.value;
    }

    private void SwallowAll()
    {
        int n = props.Count;
        SizeSeen(n);
        for (int i = 0; i < n; i++)
            Seen(i, props[i]);
        _cells.Build(_propAt.AsSpan(0, n), _propSize.AsSpan(0, n), half);
        for (int h = 0; h < _holes.Count; h++)
        {
            var hole = _holes[h];
            if (!hole.IsAlive())
                continue;
            var centre = hole.tf.Position;
            // The props under the hole, taken in list order as a scan of them all would; should the hole outgrow
            // the cells looked at on the way, the props after the last one taken are scanned one by one.
            float cover = hole.radius + CoverSlack;
            _cells.Near(centre, cover, _near);
            for (int k = 0; k < _near.Count; k++)
            {
                int i = _near[k];
                TrySwallow(hole, i, centre);
                if (hole.radius <= cover)
                    continue;
                for (int j = i + 1; j < n; j++)
                    TrySwallow(hole, j, centre);
                break;
            }
        }
    }

    // A hole's growth in one frame that the cells looked at still cover.
    private const float CoverSlack = 0.5f;
    private readonly PropCells _cells = new();
    private readonly List<int> _near = new(256);

    private void TrySwallow(Hole hole, int i, V3 centre)
    {
        float size = _propSize[i];
        if (size < 0 || !hole.Fits(size) || !hole.Over(size, _propAt[i], centre))
            return;
        var p = props[i];
        _propSize[i] = -1;
        p._state = PropState.Sinking;
        p._by = hole;
        p._t = 0;
        p._from = _propAt[i];
        p._scale = p.tf.LocalScale;
        hole.Swallow(p);
        _boardDirty = true;
        if (!ReferenceEquals(hole, player))
            return;
        SwallowSound(p);
        GrowSound(hole);
        if (gains.IsAlive())
        {
            // Left, middle, right in turn: swallows in quick succession do not print over each other.
            _gainSlot = (_gainSlot + 1) % 3;
            var at = hole.tf.Position + new V3((_gainSlot - 1) * hole.radius * 0.5f, 0, hole.radius * 0.6f);
            gains.Show(at, Gains[Math.Clamp((int)p.value, 0, Gains.Length - 1)], GainColour);
        }
        if (p.value >= bigSwallow)
            A.CM.Shake();
    }

    // The play's own clock: the HUD shows it, its last seconds pulse, and at zero the ranking decides the end.
    private void CountDown()
    {
        if (float.IsNaN(_left))
            _left = playTime;
        _left -= DT;
        float left = MathF.Max(0, _left);
        if (hint.IsAlive() && hint.ActiveSelf && left < playTime - hintTime)
            hint.SetActive(false);
        if (clock.IsAlive())
        {
            clock.Data(left);
            Pulse(clock.txt, left);
        }
        if (_left > 0)
            return;
        var gc = A.GC;
        GameController.Score = _records.Count > 0 ? _records[0].score : 0;
        if (PlayerRank() == 1)
            gc.LevelCompleted(_records);
        else
            gc.GameOver(true, _records);
    }

    // A beat a second over the last seconds: the text swells and reddens as each second begins.
    private void Pulse(UIText? text, float left)
    {
        if (!text.IsAlive())
            return;
        var rt = text.SceneObject.Transform;
        if (left > hurry || left <= 0)
        {
            rt.LocalScale = V3.I;
            text.Color = _clockColour;
            return;
        }
        float beat = left - MathF.Floor(left);
        float k = beat * beat;
        rt.LocalScale = V3.I * (1 + 0.22f * k);
        text.Color = _clockColour + (Hurry - _clockColour) * (0.5f + 0.5f * k);
    }

    private static readonly Col Hurry = new(1, 0.32f, 0.28f, 1);

    // Only the player's own swallows are heard: a bigger thing goes down with a deeper gulp.
    private static void SwallowSound(Prop p) => A.Sound(Sfx.Swallow, Math.Clamp(1.3f - p.size * 0.15f, 0.6f, 1.3f));

    // A bigger hole has a deeper voice.
    private void GrowSound(Hole hole)
    {
        int steps = Steps(hole);
        if (steps <= _grownSteps)
            return;
        _grownSteps = steps;
        A.Sound(Sfx.Grow, Math.Clamp(1.25f - steps * 0.04f, 0.7f, 1.25f));
    }

    // A sinking prop slides to the hole's centre, drops and shrinks away; a gone one comes back after a while.
    private void Advance(int i, bool playing)
    {
        var p = props[i];
        if (p._state == PropState.Sinking)
        {
            p._t += DT / SinkTime;
            float t = M.Clamp01(p._t);
            var to = p._by.IsAlive() ? p._by.tf.Position : p._from;
            to.y -= p.size + 0.5f;
            p.tf.Position = V3.Lerp(p._from, to, t * t);
            p.tf.LocalScale = p._scale * (1 - t);
            if (t >= 1)
            {
                p._state = PropState.Gone;
                p._t = 0;
                p.tf.LocalScale = p._scale;
                p.go.SetActive(false);
            }
        }
        else if (p._state == PropState.Gone && playing)
        {
            p._t += DT;
            if (p._t >= respawnDelay && Respawn(p))
            {
                p._state = PropState.Idle;
                p.go.SetActive(true);
                Seen(i, p);
            }
        }
    }

    // A free spot not over any hole, or none this frame.
    private bool Respawn(Prop p)
    {
        float m = p.size;
        var at = new V3(Rnd.Rng(-half.x + m, half.x - m), p._from.y, Rnd.Rng(-half.y + m, half.y - m));
        for (int h = 0; h < _holes.Count; h++)
        {
            var c = _holes[h].tf.Position;
            float r = _holes[h].radius + m + 1;
            if ((at.x - c.x) * (at.x - c.x) + (at.z - c.z) * (at.z - c.z) < r * r)
                return false;
        }
        p._from = at;
        p.tf.Position = at;
        return true;
    }

    private V3 Followed => focus.IsAlive() ? focus.tf.Position : player!.tf.Position;

    // The rig backs off along its view as the hole grows: a quick zoom to where the follow point will be, then the
    // offset zoom makes the new distance the follow's own. The rig is set on the planned point first, so what the
    // offset zoom folds in is the planned back-off and not the way the hole went during the zoom.
    private void ZoomOut()
    {
        if (!player.IsAlive())
            return;
        var cm = A.CM;
        if (_folding)
        {
            if (CameraController.IsZoom)
                return;
            _folding = false;
            var planned = cm.Offset + _plannedDelta + Followed;
            cm.tf.Position = planned;
            cm.OffsetZoom(planned);
            return;
        }
        if (CameraController.IsZoom)
            return;
        float want = MathF.Min(maxZoom, zoomPerRadius * MathF.Max(0, player.radius - 1));
        float more = want - _zoomed;
        if (more < 1)
            return;
        _zoomed = want;
        float time = cm.zoomMagnitude > 0 ? more / cm.zoomMagnitude * cm.zoomDuration : 0;
        var lead = player.rb is { } body ? body.Velocity * time : V3.O;
        _plannedDelta = cm.DeltaOffset - cm.tf.Forward * more;
        cm.Zoom(cm.Offset + _plannedDelta + Followed + lead);
        _folding = true;
    }

    private static string[] MakeGains(int n)
    {
        var a = new string[n];
        for (int i = 0; i < n; i++)
            a[i] = "+" + NumText.Int(i);
        return a;
    }
}
