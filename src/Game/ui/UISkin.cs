namespace Game;

/// <summary>
/// Keeps the whole interface in the skin that <see cref="GameController.PlayerSkinIdx"/> picks: every skinned
/// widget of the loaded scene, hidden screens included, takes it at start and whenever the index changes.
/// </summary>
public sealed class UISkin : MB
{
    public List<FlexibleUIData> skins = [];

    private readonly List<FlexibleUIType> _widgets = [];
    private int _applied = -1;

    /// <summary>The skin keeper of the loaded scene: widgets copied from templates later take its skin as they are made.</summary>
    internal static UISkin? Active { get; private set; }

    // Registered with the engine on first use: every later world starts this from its default.
    static UISkin() => World.RegisterReset(Forget);

    private static void Forget() => Active = null;

    /// <inheritdoc />
    protected override void OnEnable() => Active = this;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (Active == this) Active = null;
    }

    /// <summary>The skin in use (none without skins).</summary>
    public FlexibleUIData? Current => skins.Count == 0 ? null : skins[Index];

    private int Index => GameController.PlayerSkinIdx >= 0 && GameController.PlayerSkinIdx < skins.Count ? GameController.PlayerSkinIdx : 0;

    /// <inheritdoc />
    protected override void OnStart() => Apply();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (skins.Count > 0 && Index != _applied) Apply();
    }

    /// <summary>Finds every skinned widget again and gives it the current skin.</summary>
    public void Apply()
    {
        _widgets.Clear();
        _widgets.AddRange(SceneObject.FindAll<FlexibleUIType>(includeInactive: true));
        _applied = Index;
        Restyle();
    }

    /// <summary>Changes one colour of the current skin and restyles the widgets with it.</summary>
    public void SetColor(int colorIdx, Col c)
    {
        var skin = Current;
        if (skin is null || colorIdx < 0 || colorIdx >= skin.colors.Count) return;
        skin.colors[colorIdx] = c;
        Restyle();
    }

    private void Restyle()
    {
        var skin = Current;
        if (skin is null) return;
        foreach (var w in _widgets)
        {
            if (!w.IsAlive()) continue;
            w.skinData = skin;
            w.OnSkinUI();
        }
    }
}
