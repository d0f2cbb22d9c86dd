namespace Game;

/// <summary>
/// One world pointer: what it marks, how its icon and label look, and when it hides. Owned by its
/// <see cref="HWP"/>; the manager's list only refers to it.
/// </summary>
public sealed class HWPInfo
{
    /// <summary>The competitor this pointer marks; none for a plain marker.</summary>
    public Character? character;
    /// <summary>The label (a competitor's name); the distance is added below it when <see cref="ShowDistance"/> is set.</summary>
    public string? text;
    /// <summary>The marked object; the owner's own transform when left empty.</summary>
    public Transform? m_Target;
    /// <summary>The icon drawn over the target and at the screen edge.</summary>
    public Texture? m_Icon;
    /// <summary>GUI colour of everything the pointer draws; its alpha pulses when <see cref="isPalpitin"/> is set.</summary>
    public Col color = new(1, 1, 1, 1);
    /// <summary>World offset of the on-screen icon (and its distance) from the target.</summary>
    public V3 Offset;
    /// <summary>How the on-screen icon scales with distance.</summary>
    public HWPType m_TypeHud = HWPType.Decreasing;
    /// <summary>Largest icon side in pixels; also the distance limit of the scale formula.</summary>
    public float m_MaxSize = 50;
    /// <summary>Above 0: not drawn while nearer than this (world units).</summary>
    public float HideOnCloseDistance;
    /// <summary>Above 0: not drawn while further than this (world units).</summary>
    public float HideOnLargeDistance;
    /// <summary>Add the distance in metres to the label.</summary>
    public bool ShowDistance = true;
    /// <summary>Start hidden; shown only while a <see cref="HWPRayHelper"/> ray hits the object.</summary>
    public bool ShowDynamically;
    /// <summary>Pulse the alpha of <see cref="color"/>.</summary>
    public bool isPalpitin = true;
    /// <summary>The off-screen arrow's settings.</summary>
    public m_Arrow arrow = new();
    /// <summary>Direction of the pulse: true while the alpha falls.</summary>
    public bool tip;
    /// <summary>Not drawn at all while set (<see cref="HWP.Hide"/>, <see cref="HWPManager.HideStateHud(HWPInfo, bool)"/>).</summary>
    public bool Hide;

    // The pulse advances once per frame, however often the GUI pass draws the pointer.
    internal int _pulseFrame = -1;
    // The last composed distance label, so a pointer standing still builds no new string each frame.
    internal int _labelMetres = -1;
    internal bool _labelSpaced;
    internal string _label = "";

    /// <summary>The off-screen arrow's settings.</summary>
    public sealed class m_Arrow
    {
        /// <summary>A plain marker gets the off-screen view only when set; when clear, the on-screen icon is kept inside the screen.</summary>
        public bool ShowArrow = true;
        /// <summary>The arrow picture, drawn pointing up before it is turned.</summary>
        public Texture? ArrowIcon;
        /// <summary>World offset of the arrow's target; the drawing does not read it.</summary>
        public V3 ArrowOffset;
        /// <summary>Side of the square arrow in pixels, and the inset of its pivot from the screen edge.</summary>
        public float size = 30;
    }
}
