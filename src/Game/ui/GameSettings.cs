namespace Game;

/// <summary>
/// The debug settings panel: shows, edits, saves and resets persisted values while the game runs. Each row
/// pairs a key with an editor widget; the live value is the game controller's static field of the key's name.
/// Open, the panel freezes the game (time scale 0, state <see cref="GameState.Settings"/>); closing it gives
/// both back as they were.
/// </summary>
public sealed class GameSettings : Singleton<GameSettings>
{
    /// <summary>The rows, in display order.</summary>
    public List<PrefsData> datas = [];

    private SceneObject? _panelSettings;
    private GameState _tmpState;
    private float _tmpTimeScale = 1;
    private List<SettingsRow>? _rows;

    // Where the live fields and their defaults live; tests point them at a table of their own.
    internal Type fieldsHolder = typeof(GameController);
    internal IReadOnlyDictionary<Data, object> defaults = GameController.Datas;

    /// <summary>Store keys of the game besides the <see cref="Data"/> keys; <see cref="Clear"/> removes them too.</summary>
    public static readonly IReadOnlyList<string> ExtraKeys = [GameController.LevelZeroKey, Tutorial.DoneKey, .. GameSound.Keys];

    /// <summary>Whether the panel is up.</summary>
    public bool IsOpen => _panelSettings.IsAlive() && _panelSettings.ActiveSelf;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        // A panel made by the singleton itself (no panel in the scene) has no child: it stays inert.
        if (tf.ChildCount == 0) return;
        _panelSettings = tf.GetChild(0).SceneObject;
        _panelSettings.SetActive(false);
    }

    /// <summary>Opens the panel, or closes it when it is open.</summary>
    public void Settings()
    {
        if (IsOpen) Done();
        else Show();
    }

    /// <summary>Opens the panel over whatever state the game is in, freezing time, and fills its rows with the live values.</summary>
    public void Show()
    {
        if (!_panelSettings.IsAlive()) return;
        // Opened again on top of itself, it keeps what it must return to.
        if (GameController.State != GameState.Settings)
        {
            _tmpState = GameController.State;
            _tmpTimeScale = Time.TimeScale;
        }
        Time.TimeScale = 0;
        _panelSettings.SetActive(true);
        GameController.State = GameState.Settings;
        foreach (var row in Rows) row.Fill();
    }

    /// <summary>Takes every edited row into its live value and the store.</summary>
    public void Save()
    {
        foreach (var row in Rows) row.Save();
        Prefs.Save();
        Changed();
    }

    // The menu's name field shows the live name, so starting a play does not store the old one again.
    private static void Changed() => SceneObject.FindFirst<CanvasController>()?.ShowPlayerName();

    /// <summary>Starts over: every key of the game leaves the store, and every live value and row goes back to its default.</summary>
    public void Clear()
    {
        foreach (var key in defaults.Keys) Prefs.DeleteKey(key.ToString());
        foreach (var key in ExtraKeys) Prefs.DeleteKey(key);
        foreach (var row in datas)
            if (row.storeKey is { Length: > 0 } own) Prefs.DeleteKey(own);
        // Live fields without a row too: the end of the play would otherwise write the old values back.
        foreach (var (key, d) in defaults)
            SettingsRow.LiveField(fieldsHolder, key, d.GetType())?.SetValue(null, d);
        foreach (var row in Rows) row.Reset();
        GameSound.Load();
        Prefs.Save();
        Changed();
    }

    /// <summary>Closes the panel: the state and the time scale it found come back.</summary>
    public void Done()
    {
        if (!IsOpen) return;
        Time.TimeScale = _tmpTimeScale;
        _panelSettings!.SetActive(false);
        GameController.State = _tmpState;
    }

    private List<SettingsRow> Rows
    {
        get
        {
            if (_rows is null || _rows.Count != datas.Count)
            {
                _rows = [];
                foreach (var d in datas) _rows.Add(SettingsRow.Of(d, fieldsHolder, defaults));
            }
            return _rows;
        }
    }
}
