namespace Game;

/// <summary>
/// The HUD's money badge: its text counts up or down to the money the runner carries over
/// <see cref="countTime"/> and the badge gives a short scale punch on every change. It never shows less than 0$.
/// Once the runner has stopped at the finish the badge goes, so it never hides the drop and the hand-off.
/// </summary>
public sealed class MoneyCounter : MB
{
    /// <summary>The badge's text.</summary>
    public UIText? txt;
    /// <summary>The object whose scale is punched (the badge); none: this object.</summary>
    public SceneObject? badge;
    /// <summary>Seconds the text takes to count to a new amount.</summary>
    public float countTime = 0.35f;
    /// <summary>How much the badge grows at the top of a punch (0.16: 16 %).</summary>
    public float punch = 0.16f;
    /// <summary>Seconds a punch lasts.</summary>
    public float punchTime = 0.25f;
    /// <summary>The play's money, set in the scene; a scene that leaves it empty has it found by type.</summary>
    public GameManagers? money;
    /// <summary>The runner's movement, set in the scene; a scene that leaves it empty has it found by type.</summary>
    public PlayerMovement? movement;

    private bool _ran;
    private float _from, _to, _value;
    private float _t = 1, _punchT = 1;
    private float _written = float.NaN;

    /// <summary>The value the text shows now (rounded, never below 0).</summary>
    internal float Shown => _written;

    // The badge counts through every whole amount up to the money carried: those texts, and the face's
    // measures of their characters, are made while the scene loads (the texts once for the process).
    /// <inheritdoc />
    protected override void OnCreate()
    {
        MoneyText.PrepareAmounts(PreparedAmounts);
        if (txt.IsAlive()) (txt.Font ?? Font.Default).Prepare(NumText.Marks);
    }

    // Past this an amount's text is made when shown.
    private const int PreparedAmounts = 4096;

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (!money.IsAlive()) money = SceneObject.FindFirst<GameManagers>();
        if (!movement.IsAlive()) movement = SceneObject.FindFirst<PlayerMovement>();
        _from = _to = _value = Target();
        Write();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (movement.IsAlive())
        {
            if (movement.isMove)
                _ran = true;
            else if (_ran)
            {
                (badge ?? go).SetActive(false);
                return;
            }
        }
        float target = Target();
        if (!target.Equals(_to))
        {
            _from = _value;
            _to = target;
            _t = 0;
            _punchT = 0;
        }
        if (_t < 1)
        {
            _t = countTime > 0 ? M.Clamp01(_t + Time.UnscaledDeltaTime / countTime) : 1;
            float e = 1 - (1 - _t) * (1 - _t);
            _value = _from + (_to - _from) * e;
            Write();
        }
        if (_punchT < 1)
        {
            _punchT = punchTime > 0 ? M.Clamp01(_punchT + Time.UnscaledDeltaTime / punchTime) : 1;
            float k = 1 + punch * MathF.Sin(MathF.PI * _punchT);
            (badge ?? go).Transform.LocalScale = new V3(k, k, 1);
        }
    }

    private float Target() => money.IsAlive() ? MathF.Max(0, M.Round(money.score)) : 0;

    // The text is rebuilt only when the whole amount shown changes.
    private void Write()
    {
        float rounded = MathF.Max(0, M.Round(_value)) + 0f;
        if (rounded.Equals(_written) || !txt.IsAlive())
            return;
        _written = rounded;
        txt.Text = MoneyText.Amount(rounded);
    }
}
