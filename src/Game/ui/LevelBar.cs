namespace Game;

/// <summary>The HUD's level bar: a progress bar with markers, or a row of stage markers between two level badges.</summary>
public sealed class LevelBar : MB
{
    /// <summary>The bar's background; its width sets how far the markers travel.</summary>
    public UIImage? bgImg;
    /// <summary>Fill of the best progress.</summary>
    public UIImage? bstImg;
    /// <summary>Fill of the current progress; its colour tints the next-level badge when full.</summary>
    public UIImage? scrImg;
    /// <summary>Marker that moves with the current progress.</summary>
    public UIImage? scrPtrImg;
    /// <summary>Marker that moves with the best progress.</summary>
    public UIImage? bstPtrImg;
    /// <summary>Next-level badge, tinted when the bar is full.</summary>
    public UIImage? nxtLvlImg;
    /// <summary>The current level's number.</summary>
    public UIText? curLvlTxt;
    /// <summary>The next level's number.</summary>
    public UIText? nxtLvlTxt;
    /// <summary>The level caption, <see cref="format"/> with the level at "(data)".</summary>
    public UIText? lvlTxt;
    /// <summary>Free progress text.</summary>
    public UIText? dataTxt;
    /// <summary>The caption of <see cref="lvlTxt"/>.</summary>
    public string format = "LEVEL (data)";
    /// <summary>Stage mode: a row of stage markers instead of the bar.</summary>
    public bool isStage;
    /// <summary>Stage mode: the template of the current- and next-level badges.</summary>
    public Stage? stgLvlPf;
    /// <summary>Stage mode: the template of one stage marker.</summary>
    public Stage? stgPf;
    /// <summary>Stage mode: put the two level badges at the ends of the row.</summary>
    public bool isCurNxtLvl = true;
    /// <summary>Stage mode: distance of each level badge from the nearest marker.</summary>
    public float dSpc = 95;
    /// <summary>Stage mode: distance between neighbouring markers.</summary>
    public float spc = 80;

    // Only what this bar created is replaced on the next redraw; stages placed by hand stay.
    private readonly List<Stage> _created = [];
    // The caption last built, and what it was built from: the bar may be redrawn every frame, its level rarely changes.
    private string? _caption;
    private int _captionLevel;
    private string _captionFormat = "";

    /// <summary>Redraws the bar; progress values are fractions 0 … 1.</summary>
    public void Data(int level, float progressScore, float progressBest, string progressText, int stage)
    {
        if (isStage)
            StageMode(level, progressScore, stage);
        else
            BarMode(level, progressScore, progressBest, progressText);
    }

    private void BarMode(int level, float progressScore, float progressBest, string progressText)
    {
        if (Usable(curLvlTxt))
            curLvlTxt.Text = NumText.Int(level);
        if (Usable(nxtLvlTxt))
            nxtLvlTxt.Text = NumText.Int(Next(level));
        Caption(level);
        if (Usable(dataTxt))
            dataTxt.Text = progressText;

        if (Usable(bstImg))
            bstImg.FillAmount = progressBest;
        if (Usable(scrImg))
            scrImg.FillAmount = progressScore;

        if (Usable(bgImg))
        {
            float width = Rect(bgImg).Size.x;
            MovePointer(scrPtrImg, progressScore, width);
            MovePointer(bstPtrImg, progressBest, width);
        }

        if (progressScore >= 0.999f && Usable(nxtLvlImg) && Usable(scrImg))
            nxtLvlImg.Color = scrImg.Color;
    }

    private void StageMode(int level, float progressScore, int stage)
    {
        foreach (var s in _created)
            if (s.IsAlive())
                Destroy(s.SceneObject);
        _created.Clear();

        float a = A.Start(stage) * spc;
        Stage? cur = null, nxt = null;
        if (isCurNxtLvl && stgLvlPf.IsAlive())
        {
            cur = Create(stgLvlPf, a - dSpc);
            cur.SetState(StageState.Done);
            nxt = Create(stgLvlPf, a + spc * (stage - 1) + dSpc);
        }
        else if (!isCurNxtLvl)
            Caption(level);

        int first = _created.Count;
        if (stgPf.IsAlive())
            for (int i = 0; i < stage; i++)
                Create(stgPf, a + spc * i);

        if (cur is not null)
        {
            if (cur.levelTxt.IsAlive())
                cur.levelTxt.Text = NumText.Int(level);
            cur.SetState(StageState.Done);
        }
        if (nxt is not null && nxt.levelTxt.IsAlive())
            nxt.levelTxt.Text = NumText.Int(Next(level));

        int d = (int)(stage * progressScore);
        for (int i = first; i < _created.Count; i++)
        {
            int m = i - first;
            _created[i].SetState(m < d ? StageState.Done : m == d ? StageState.Selected : StageState.None);
        }
        nxt?.SetState(d >= stage ? StageState.Done : StageState.None);
    }

    private void Caption(int level)
    {
        if (!Usable(lvlTxt))
            return;
        // The format is compared too, so changing it at run time rebuilds the text even at the
        // same level.
        if (_caption is null || level != _captionLevel || !string.Equals(format, _captionFormat, StringComparison.Ordinal))
        {
            _caption = FormatTxt.Fill(format, NumText.Int(level));
            _captionLevel = level;
            _captionFormat = format;
        }
        lvlTxt.Text = _caption;
    }

    // The last int is the last level: the next badge never wraps round to a negative one.
    private static int Next(int level) => level == int.MaxValue ? level : level + 1;

    /// <summary>
    /// Adds the copy to _created, which is how the next redraw finds and destroys it.
    /// </summary>
    private Stage Create(Stage template, float x)
    {
        var copy = SceneObject.Instantiate(template.SceneObject, tf);
        copy.Transform.LocalRotation = Q.O;
        copy.Transform.LocalPosition = new V3(x, 0, 0);
        var s = copy.GetComponent<Stage>()!;
        _created.Add(s);
        return s;
    }

    /// <summary>
    /// Progress 0.5 is x 0: with a width of 400, 0.25 gives -100 and 1 gives 200. The pointer's y
    /// is kept.
    /// </summary>
    private static void MovePointer(UIImage? ptr, float progress, float width)
    {
        if (!Usable(ptr))
            return;
        var r = Rect(ptr);
        var p = r.AnchoredPosition;
        r.AnchoredPosition = new V2((progress - 0.5f) * width, p.y);
    }

    private static UIRect Rect(Component c) => c.GetComponent<UIRect>()!;

    /// <summary>A slot is used only when it is set and its object is switched on.</summary>
    private static bool Usable([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Component? c) => c.IsAlive() && c.SceneObject.ActiveSelf;
}
