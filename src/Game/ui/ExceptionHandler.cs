namespace Game;

/// <summary>
/// Shows the last logged error or exception on top of the screen and fades it out along
/// <see cref="curve"/>, so that testers see failures without a console. Shows nothing in the editor.
/// </summary>
public sealed class ExceptionHandler : MB
{
    /// <summary>Opacity along the fade: maps its progress (0 just logged, 1 over) to how visible the error is.</summary>
    public Curve curve = Curve.EaseInOut(0, 1, 1, 0);
    /// <summary>Colour of the error text.</summary>
    public Col foregroundColor = new(1, 0, 0, 1);
    /// <summary>Colour of the band behind the text.</summary>
    public Col backgroundColor = new(1, 1, 1, 1);
    /// <summary>Size of the error text.</summary>
    public int fontSize = 30;
    /// <summary>Seconds the error stays before it has faded out.</summary>
    public float time = 3;

    private float _dt;
    private float _t;
    private string? _error;
    private readonly GuiStyle _style = new();
    private Texture? _background;

    /// <summary>The text shown, if any.</summary>
    public string? Error => _error;

    /// <summary>Current visibility, 1 right after an error, 0 once faded.</summary>
    public float Visibility => _t;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _dt = time;
        _style.WordWrap = true;
    }

    /// <inheritdoc />
    protected override void OnEnable() => Log.ErrorLogged += OnMessage;

    /// <inheritdoc />
    protected override void OnDisable() => Log.ErrorLogged -= OnMessage;

    private void OnMessage(LogEntry e) => HandleLog(e.Text, e.StackTrace, e.Kind);

    /// <summary>Shows an error or exception (with its stack trace) from now; other kinds of message are ignored.</summary>
    public void HandleLog(string logStr, string stackTrace, LogKind type)
    {
        if (type is not (LogKind.Error or LogKind.Exception) || Application.IsEditor) return;
        _error = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: {1}\n{2}", type, logStr, stackTrace);
        _dt = 0;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        // A fade of no length shows nothing rather than dividing by zero.
        if (time <= 0)
        {
            _t = 0;
        }
        else
        {
            _dt = Math.Clamp(_dt + Time.DeltaTime, 0, time);
            _t = curve.Evaluate(_dt / time);
        }

        _style.FontSize = fontSize;
        _style.TextColor = Faded(foregroundColor);
        _background ??= new Texture(1, 1, "ExceptionHandler background");
        _background.SetPixel(0, 0, Faded(backgroundColor));
        _background.Apply();
        _style.Background = _background;
    }

    /// <inheritdoc />
    protected override void OnGui()
    {
        if (string.IsNullOrEmpty(_error) || _t <= 0) return;
        Gui.Label(new Rect(0, 0, Input.ScreenWidth, Input.ScreenHeight), _error, _style);
    }

    private Col Faded(Col c) => new(c.r, c.g, c.b, c.a * _t);
}
