namespace Game;

public sealed partial class HWPManager
{
    // Where each record's edge view goes this frame: which edge (or none), its pivot there and its angle.
    private const sbyte NoEdge = -1, OnScreenEdge = -2, Top = 0, Bottom = 1, Left = 2, Right = 3;
    private bool[] _shown = new bool[InitialRecords];
    private sbyte[] _edges = new sbyte[InitialRecords];
    private V2[] _pivots = new V2[InitialRecords];
    private float[] _angles = new float[InitialRecords];
    private int[] _along = new int[InitialRecords];
    private const int InitialRecords = 32;
    private int _laidOutFrame = -1;

    /// <summary>
    /// Where the edge arrow of <paramref name="hud"/> sits this frame, after arrows pointing the same way were
    /// spread along their edge; false when it has no edge arrow now.
    /// </summary>
    public bool TryGetEdgePivot(HWPInfo hud, out V2 pivot)
    {
        pivot = V2.O;
        var cam = HWPUtility.mCamera;
        if (cam is null || !LocalPlayer.IsAlive() || A.FollowType == FollowType.None)
            return false;
        if (_laidOutFrame != Time.FrameCount)
            LayOut(cam);
        int i = Huds.IndexOf(hud);
        if (i < 0 || _edges[i] < 0)
            return false;
        pivot = _pivots[i];
        return true;
    }

    /// <summary>Drops records whose targets are gone, decides which are drawn, and places every edge view.</summary>
    private void LayOut(Camera cam)
    {
        _laidOutFrame = Time.FrameCount;
        Room(Huds.Count);
        int i = 0;
        while (i < Huds.Count)
        {
            bool shown = Visible(i, out bool removed);
            // A record dropped leaves its index to the next one, which is handled next.
            if (removed)
                continue;
            _shown[i] = shown;
            _edges[i] = shown ? Place(Huds[i], cam, out _pivots[i], out _angles[i]) : NoEdge;
            i++;
        }
        float pw = cam.PixelWidth, ph = cam.PixelHeight;
        Spread(Top, pw);
        Spread(Bottom, pw);
        Spread(Left, ph);
        Spread(Right, ph);
    }

    // Grown only when more records are registered than ever before: a steady scene never grows them.
    private void Room(int n)
    {
        if (n <= _shown.Length)
            return;
        int size = Math.Max(n, _shown.Length * 2);
        Array.Resize(ref _shown, size);
        Array.Resize(ref _edges, size);
        Array.Resize(ref _pivots, size);
        Array.Resize(ref _angles, size);
        Array.Resize(ref _along, size);
    }

    /// <summary>The edge <paramref name="hud"/>'s view goes to, with its pivot there and the angle to its target.</summary>
    private sbyte Place(HWPInfo hud, Camera cam, out V2 pivot, out float theta)
    {
        pivot = V2.O;
        theta = 0;
        var target = hud.m_Target!;
        var mode = A.FollowType;
        bool show = hud.character is null
            ? hud.arrow.ArrowIcon.IsAlive() && hud.arrow.ShowArrow && IsPlaying
            : CharacterLive(hud) && GameController.Kills + A.GC.showFollowLive >= A.Characters.Count
              && mode is not (FollowType.Follow or FollowType.Hud or FollowType.None);
        if (!show)
            return NoEdge;
        if (HWPUtility.isOnScreen(HWPUtility.ScreenPosition(target), target))
            return OnScreenEdge;
        var ct = cam.Transform;
        var dir = ct.InverseTransformDirection(target.Position - ct.Position);
        float len = dir.magnitude;
        dir = len > 0.00001f ? dir / len : V3.O;
        // Straight behind the camera there is no direction to point in.
        if (MathF.Abs(dir.x) < 0.00001f && MathF.Abs(dir.y) < 0.00001f)
            return NoEdge;

        float pw = cam.PixelWidth, ph = cam.PixelHeight;
        float sx = (dir.x / 5 * 20 / cam.Aspect + 0.5f) * pw;
        float sy = (1 - (dir.y / 5 * 20 + 0.5f)) * ph;
        theta = HWPUtility.GetRotation(pw / 2, ph / 2, sx, sy);
        pivot = HWPUtility.GetPivot(sx, sy, hud.arrow.size);
        float half = hud.arrow.size * 0.5f;
        // The pivot sits half an arrow in from the edge it was put on.
        if (pivot.y == half)
            return Top;
        if (pivot.y == ph - half)
            return Bottom;
        return pivot.x == half ? Left : Right;
    }

    /// <summary>
    /// Spreads the views on <paramref name="edge"/> (of <paramref name="length"/> pixels) so no two arrows overlap:
    /// sorted along it, each arrow is pushed on from the one before by their sizes, then back from the far end, inside the screen.
    /// </summary>
    private void Spread(sbyte edge, float length)
    {
        int n = 0;
        for (int i = 0; i < Huds.Count; i++)
            if (_edges[i] == edge)
                _along[n++] = i;
        if (n == 0)
            return;
        bool across = edge is Top or Bottom;
        // Insertion sort: a handful of arrows, and no allocation.
        for (int k = 1; k < n; k++)
        {
            int v = _along[k];
            int j = k - 1;
            while (j >= 0 && Along(_along[j], across) > Along(v, across))
            {
                _along[j + 1] = _along[j];
                j--;
            }
            _along[j + 1] = v;
        }
        for (int k = 0; k < n; k++)
        {
            int i = _along[k];
            float half = Huds[i].arrow.size * 0.5f;
            float low = k == 0 ? half : Along(_along[k - 1], across) + Huds[_along[k - 1]].arrow.size * 0.5f + half;
            SetAlong(i, across, MathF.Max(Along(i, across), low));
        }
        for (int k = n - 1; k >= 0; k--)
        {
            int i = _along[k];
            float half = Huds[i].arrow.size * 0.5f;
            float high = k == n - 1 ? length - half : Along(_along[k + 1], across) - Huds[_along[k + 1]].arrow.size * 0.5f - half;
            SetAlong(i, across, MathF.Min(Along(i, across), high));
        }
        // More arrows than the edge holds: the first keeps its place on the screen, and they overlap as little as they must.
        int first = _along[0];
        SetAlong(first, across, MathF.Max(Along(first, across), Huds[first].arrow.size * 0.5f));
    }

    // Where the arrow itself is along its edge: it sits offScreenArrowDis in from the pivot, towards the screen centre.
    private float Along(int i, bool across) => across ? _pivots[i].x - Inset(i, across) : _pivots[i].y - Inset(i, across);

    private void SetAlong(int i, bool across, float v) =>
        _pivots[i] = across ? new V2(v + Inset(i, across), _pivots[i].y) : new V2(_pivots[i].x, v + Inset(i, across));

    private float Inset(int i, bool across) =>
        (across ? MathF.Cos(_angles[i] * M.DegRad) : MathF.Sin(_angles[i] * M.DegRad)) * offScreenArrowDis;
}
