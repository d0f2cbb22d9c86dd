namespace Game;

/// <summary>
/// The HUD's money badge: its text counts up or down to the money the runner carries over
/// <see cref="countTime"/> and the badge gives a short scale punch on every change. It never shows less than 0$.
/// Once the runner has stopped at the finish the badge goes, so it never hides the drop and the hand-off.
/// </summary>
public sealed class MoneyCounter : MB
{
    public UIText? txt;
    /// <summary>The object whose scale is punched (the badge); none: this object.</summary>
    public SceneObject? badge;
    public float countTime = 0.35f;
    public float punch = 0.16f;
    public float punchTime = 0.25f;
    /// <summary>The play's money and the runner's movement, set in the scene; a scene that leaves them empty has them found by type.</summary>
    public GameManagers? money;
    public PlayerMovement? movement;

    private bool _ran;
    private float _from, _to, _value;
    private float _t = 1, _punchT = 1;
    private float _written = float.NaN;

    /// <summary>The value the text shows now (rounded, never below 0).</summary>
    internal float Shown => _written;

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
