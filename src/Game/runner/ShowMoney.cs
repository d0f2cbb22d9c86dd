namespace Game;

/// <summary>
/// Writes the money the runner carries into its text whenever its screen opens ("1662$"), never less than 0$.
/// With a <see cref="countTime"/> it counts up to it from 0 on real time (the game is frozen behind an end card).
/// Without a runner's money in the scene (nor an <see cref="amountOf"/>) it hides, so a card of another game keeps no empty line.
/// </summary>
public sealed class ShowMoney : MB
{
    /// <summary>The text's pattern; "(data)" stands for the amount.</summary>
    public string format = FormatTxt.Key;
    /// <summary>The play's money, set in the scene; a scene that leaves it empty has it found by type.</summary>
    public GameManagers? money;
    /// <summary>Seconds the count up from 0 takes; 0 writes the amount at once.</summary>
    public float countTime;
    /// <summary>For a game whose amount is not the runner's money (what a run banked): the amount to show; null: the play's money.</summary>
    public Func<float>? amountOf;

    private UIText? _text;
    private float _to, _t = 1;
    private float _written = float.NaN;

    /// <summary>The amount the text shows now.</summary>
    internal float Shown => _written;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _text ??= GetComponent<UIText>();
        if (amountOf is null && !money.IsAlive()) money = SceneObject.FindFirst<GameManagers>();
        if (amountOf is null && money is null)
        {
            go.SetActive(false);
            return;
        }
        _to = MathF.Max(0, M.Round(amountOf is not null ? amountOf() : money!.score));
        _t = countTime > 0 ? 0 : 1;
        _written = float.NaN;
        Write(_t >= 1 ? _to : 0);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_t >= 1)
            return;
        _t = M.Clamp01(_t + Time.UnscaledDeltaTime / countTime);
        float e = 1 - (1 - _t) * (1 - _t) * (1 - _t);
        Write(_t >= 1 ? _to : MathF.Floor(_to * e));
    }

    // The text is rebuilt only when the whole amount shown changes.
    private void Write(float value)
    {
        if (value.Equals(_written) || _text is null)
            return;
        _written = value;
        var amount = MoneyText.Amount(value);
        _text.Text = ReferenceEquals(format, FormatTxt.Key) || format == FormatTxt.Key ? amount : FormatTxt.Fill(format, amount);
    }
}
