namespace Game;

/// <summary>
/// Draws every registered world pointer in the GUI pass: an icon with its name and distance over targets in
/// view, and for targets out of view an arrow at the screen edge pointing towards them, with the icon and
/// label kept inside the screen. The follow mode decides which views competitors get.
/// </summary>
public sealed partial class HWPManager : MB
{
    private static readonly Col White = new(1, 1, 1, 1);
    private static HWPManager? _instance;

    /// <summary>The registered pointers, in drawing order.</summary>
    public List<HWPInfo> Huds = [];
    /// <summary>The viewer: distances are measured from it, and its forward decides what lies ahead.</summary>
    public Transform? LocalPlayer;
    /// <summary>Distance in pixels of the arrow's centre from its edge pivot, towards the screen centre.</summary>
    public float offScreenArrowDis;
    /// <summary>Distance in pixels of a name-only label from the edge pivot.</summary>
    public float offScreenNameDis = 100;
    /// <summary>Border in pixels kept free when an on-screen icon without an arrow is kept inside the screen.</summary>
    public float clampBorder = 12;
    /// <summary>Draw the debug view's spheres at the targets and the links between records.</summary>
    public bool useGizmos = true;
    /// <summary>Icon scale factor of records of type <see cref="HWPType.None"/>.</summary>
    public float IconSize = 50;
    /// <summary>Side in pixels of the square icon at the screen edge.</summary>
    public float OffScreenIconSize = 25;
    /// <summary>Reference resolution of the GUI scale factor (<see cref="HWPUtility.RetineAspect"/>).</summary>
    public V2 m_ReferenceResolution = new(800, 600);
    /// <summary>Blend of the GUI scale factor between matching width (0) and height (1).</summary>
    public float m_MatchWidthOrHeight;
    /// <summary>Follow the screen size every frame, which keeps the GUI scale at 1.</summary>
    public bool AutoScale = true;
    /// <summary>The style of every label.</summary>
    public GuiStyle TextStyle = new();

    /// <summary>The scene's manager, found on first use and again once the cached one is gone; none when there is none.</summary>
    public static HWPManager? instance
    {
        get
        {
            if (!_instance.IsAlive() || !_instance.SceneObject.IsAlive())
                _instance = SceneObject.FindFirst<HWPManager>();
            return _instance.IsAlive() ? _instance : null;
        }
    }

    // Registered with the engine on first use: every later world starts this from its default.
    static HWPManager() => World.RegisterReset(Forget);

    private static void Forget() => _instance = null;

    // The distance labels are made, and made ready to lay out, while the scene loads.
    protected override void OnCreate() => PrepareLabels();

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
            _instance = null;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (AutoScale)
            m_ReferenceResolution = new V2(Input.ScreenWidth, Input.ScreenHeight);
    }

    /// <summary>Registers <paramref name="info"/> (no check for a duplicate).</summary>
    public void CreateHud(HWPInfo info) => Huds.Add(info);

    /// <summary>Removes the record at <paramref name="i"/>, when there is one.</summary>
    public void RemoveHud(int i)
    {
        if ((uint)i < (uint)Huds.Count)
            Huds.RemoveAt(i);
    }

    /// <summary>Removes <paramref name="hud"/>; logs "Huds list don't contain this hud!" when it is not registered.</summary>
    public void RemoveHud(HWPInfo hud)
    {
        if (!Huds.Remove(hud))
            Log.Info("Huds list don't contain this hud!");
    }

    /// <summary>Hides or shows the record at <paramref name="i"/>, when there is one.</summary>
    public void HideStateHud(int i, bool hide = false)
    {
        if ((uint)i < (uint)Huds.Count && Huds[i] is { } h)
            h.Hide = hide;
    }

    /// <summary>Hides or shows <paramref name="hud"/>, when it is registered.</summary>
    public void HideStateHud(HWPInfo hud, bool hide = false)
    {
        // A record registered twice is one record: setting it once covers every entry.
        if (Huds.Contains(hud))
            hud.Hide = hide;
    }

    /// <summary>Distance from the viewer to the pointer's target plus its offset; a pointer whose target is gone is dropped (0).</summary>
    private float GetHudDistance(int i, out bool removed)
    {
        removed = false;
        var hud = Huds[i];
        if (hud is null || !Alive(hud.m_Target))
        {
            Huds.RemoveAt(i);
            removed = true;
            return 0;
        }
        return LocalPlayer.IsAlive() ? V3.Dis(LocalPlayer.Position, hud.m_Target.Position + hud.Offset) : 0;
    }

    /// <summary>Moves the pointer's alpha half a unit per second between 0 and 1, once per frame.</summary>
    private static void Palpating(HWPInfo hud)
    {
        int frame = Time.FrameCount;
        if (hud._pulseFrame == frame)
            return;
        hud._pulseFrame = frame;
        var c = hud.color;
        float rate;
        if (c.a <= 0)
        {
            hud.tip = false;
            rate = 0.5f;
        }
        else if (c.a >= 1)
        {
            hud.tip = true;
            rate = -0.5f;
        }
        else
            rate = hud.tip ? -0.5f : 0.5f;
        hud.color = new Col(c.r, c.g, c.b, c.a + DT * rate);
    }

    private static bool Alive([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Transform? t) => t.IsAlive() && t.SceneObject.IsAlive();

    private static bool CharacterLive(HWPInfo hud) => hud.character.IsAlive() && hud.character.data is { isLive: true };
}
