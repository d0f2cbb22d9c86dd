namespace Game;

/// <summary>
/// One world pointer: what it marks, how its icon and label look, and when it hides. Owned by its
/// <see cref="HWP"/>; the manager's list only refers to it.
/// </summary>
public sealed class HWPInfo
{
    /// <summary>The competitor this pointer marks; none for a plain marker.</summary>
    public Character? character;
    public string? text;
    /// <summary>The marked object; the owner's own transform when left empty.</summary>
    public Transform? m_Target;
    public Texture? m_Icon;
    /// <summary>GUI colour of everything the pointer draws; its alpha pulses when <see cref="isPalpitin"/> is set.</summary>
    public Col color = new(1, 1, 1, 1);
    /// <summary>World offset of the on-screen icon (and its distance) from the target.</summary>
    public V3 Offset;
    public HWPType m_TypeHud = HWPType.Decreasing;
    /// <summary>Largest icon side in pixels; also the distance limit of the scale formula.</summary>
    public float m_MaxSize = 50;
    public float HideOnCloseDistance;
    public float HideOnLargeDistance;
    public bool ShowDistance = true;
    public bool ShowDynamically;
    public bool isPalpitin = true;
    public m_Arrow arrow = new();
    /// <summary>Direction of the pulse: true while the alpha falls.</summary>
    public bool tip;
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
        public V3 ArrowOffset;
        /// <summary>Side of the square arrow in pixels, and the inset of its pivot from the screen edge.</summary>
        public float size = 30;
    }
}
