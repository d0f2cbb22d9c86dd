using System.Globalization;

namespace Game;

public sealed partial class HWPManager
{
    // TextStyle's look, laid out from the top-left corner (each line is placed by its own measured width): one
    // with markup off, so names show exactly as typed, and one with markup on for the white distance.
    private readonly GuiStyle _plain = new() { RichText = false };
    private readonly GuiStyle _rich = new() { RichText = true };

    /// <inheritdoc />
    protected override void OnGui()
    {
        var cam = HWPUtility.mCamera;
        if (cam is null || !LocalPlayer.IsAlive() || A.FollowType == FollowType.None)
            return;
        SyncStyles();
        var matrix = Gui.Matrix;
        try
        {
            // Every edge arrow is placed first, so arrows pointing the same way can be spread along their edge; a label
            // that asked where its arrow sits has had them placed already this frame.
            if (_laidOutFrame != Time.FrameCount)
                LayOut(cam);
            for (int i = 0; i < Huds.Count; i++)
                if (_shown[i])
                {
                    OnScreen(Huds[i], cam);
                    OffScreen(i);
                }
        }
        finally
        {
            // Whatever happened, the GUI drawn after the pointers is neither tinted nor turned.
            Gui.Color = White;
            Gui.Matrix = matrix;
        }
    }

    /// <summary>Whether record <paramref name="i"/> is drawn this frame; a record whose target is gone is dropped instead.</summary>
    private bool Visible(int i, out bool removed)
    {
        removed = false;
        var hud = Huds[i];
        if (hud is null || !Alive(hud.m_Target))
        {
            Huds.RemoveAt(i);
            removed = true;
            return false;
        }
        if (hud.Hide)
            return false;
        if (hud.HideOnCloseDistance > 0 || hud.HideOnLargeDistance > 0)
        {
            float d = GetHudDistance(i, out removed);
            if (removed)
                return false;
            if (hud.HideOnCloseDistance > 0 && d < hud.HideOnCloseDistance)
                return false;
            if (hud.HideOnLargeDistance > 0 && d > hud.HideOnLargeDistance)
                return false;
        }
        return true;
    }

    private void OnScreen(HWPInfo hud, Camera cam)
    {
        var target = hud.m_Target!;
        var mode = A.FollowType;
        bool show = hud.character is null
            ? HWPUtility.isOnScreen(HWPUtility.ScreenPosition(target), target) && IsPlaying
            : CharacterLive(hud) && mode is FollowType.Hud or FollowType.HudPointer or FollowType.HudPointerOff;
        if (!show)
            return;
        var p = target.Position + hud.Offset;
        var viewer = LocalPlayer!;
        if (V3.Dot(p - viewer.Position, viewer.Forward) <= 0)
            return;
        // Behind the camera the projection is mirrored: no phantom icon.
        var ct = cam.Transform;
        if (V3.Dot(p - ct.Position, ct.Forward) <= 0)
            return;

        float sw = Input.ScreenWidth, sh = Input.ScreenHeight;
        var vp = cam.WorldToViewportPoint(p);
        float x = vp.x * sw, y = (1 - vp.y) * sh;
        if (!hud.arrow.ShowArrow)
        {
            x = M.Clamp(x, clampBorder, sw - clampBorder);
            y = M.Clamp(y, clampBorder, sh - clampBorder);
        }

        float d = V3.Dis(viewer.Position, p);
        var (w, h) = MeasureIcon(hud, d);
        if (hud.isPalpitin)
            Palpating(hud);
        Gui.Color = hud.color;
        if (hud.m_Icon.IsAlive())
            Gui.DrawTexture(new Rect(x - w * 0.5f, y - h * 0.5f, w, h), hud.m_Icon);
        // Centred 10 pixels right of the icon, raised by half the icon and 5 pixels.
        Label(hud, d, spaced: false, new V2(x + 10, y - (h * 0.5f + 5)), scaled: false);
    }

    /// <summary>The on-screen icon's size for a target <paramref name="d"/> away; an icon not set measures 0 × 0.</summary>
    internal (float W, float H) MeasureIcon(HWPInfo hud, float d)
    {
        float dd = d > hud.m_MaxSize ? 50 : d;
        float k = hud.m_TypeHud switch
        {
            HWPType.Decreasing => (dd + 50) / 25 * 0.9f + 0.1f,
            // Never below its value at 50, so a large m_MaxSize cannot turn the icon inside out.
            HWPType.Increasing => MathF.Max(0.1f, (50 - dd) / 25 * 0.9f + 0.1f),
            _ => IconSize,
        };
        var icon = hud.m_Icon;
        float w = icon.IsAlive() ? k * icon.Width : 0, h = icon.IsAlive() ? k * icon.Height : 0;
        if (w >= hud.m_MaxSize)
            w = hud.m_MaxSize;
        if (h >= hud.m_MaxSize)
            h = hud.m_MaxSize;
        return (w, h);
    }

    private void OffScreen(int i)
    {
        var hud = Huds[i];
        if (_edges[i] == OnScreenEdge)
            Gui.Color = White;
        if (_edges[i] < 0)
            return;
        var target = hud.m_Target!;
        var mode = A.FollowType;
        Gui.Color = hud.color;
        if (hud.isPalpitin)
            Palpating(hud);

        float theta = _angles[i];
        var e = _pivots[i];
        var cs = new V2(MathF.Cos(theta * M.DegRad), MathF.Sin(theta * M.DegRad));
        var matrix = Gui.Matrix;

        if (hud.arrow.ArrowIcon.IsAlive())
        {
            var a = e - cs * offScreenArrowDis;
            float s = hud.arrow.size;
            // The picture points up (-y on the GUI); turning it by theta + 90 clockwise points it at the target.
            Gui.RotateAroundPivot(theta + 90, a);
            Gui.DrawTexture(new Rect(a.x - s * 0.5f, a.y - s * 0.5f, s, s), hud.arrow.ArrowIcon);
            Gui.Matrix = matrix;
        }

        float sw = Input.ScreenWidth, sh = Input.ScreenHeight, icon = OffScreenIconSize;
        if (hud.m_Icon.IsAlive())
        {
            float ix = M.Clamp(e.x, 20, sw - icon - 20), iy = M.Clamp(e.y, 20, sh - icon - 20);
            Gui.DrawTexture(HWPUtility.ScaleSize(new Rect(ix, iy, icon, icon), V2.O), hud.m_Icon);
        }

        if (mode is not (FollowType.FollowPointerOff or FollowType.HudPointerOff))
        {
            if (hud.ShowDistance)
            {
                float d = V3.Dis(LocalPlayer!.Position, target.Position);
                var size = LabelSize(hud, d, spaced: true);
                float cx = M.Clamp(e.x, size.x + icon + 30, sw - icon - 10 - size.x);
                float cy = M.Clamp(e.y, size.y + icon + 35, sh - size.y - icon - 20);
                Label(hud, d, spaced: true, new V2(cx, cy), scaled: true);
            }
            else if (!string.IsNullOrEmpty(hud.text))
            {
                var size = _plain.CalcSize(hud.text);
                var n = e - cs * offScreenNameDis;
                // The name turns with the literal angle: upright on the bottom edge.
                Gui.RotateAroundPivot(theta - 90, n);
                var box = HWPUtility.ScaleSize(new Rect(n.x - size.x * 0.5f, n.y - size.y * 0.5f, size.x, size.y), new V2(0.5f, 0.5f));
                Gui.Label(new Rect(box.x, box.y, 0, 0), hud.text, _plain);
                Gui.Matrix = matrix;
            }
        }
        Gui.Color = White;
    }

    /// <summary>The label's size: the name over the distance, when each is shown.</summary>
    private V2 LabelSize(HWPInfo hud, float d, bool spaced)
    {
        var name = hud.text;
        var ns = string.IsNullOrEmpty(name) ? V2.O : _plain.CalcSize(name);
        var ds = hud.ShowDistance ? _rich.CalcSize(Distance(hud, d, spaced)) : V2.O;
        return new V2(MathF.Max(ns.x, ds.x), ns.y + ds.y);
    }

    /// <summary>
    /// Draws the name (as typed, markup shown as text) over the bracketed distance (in white), the pair centred
    /// on <paramref name="centre"/>; nothing when both are empty.
    /// </summary>
    private void Label(HWPInfo hud, float d, bool spaced, V2 centre, bool scaled)
    {
        var name = hud.text;
        bool hasName = !string.IsNullOrEmpty(name);
        if (!hasName && !hud.ShowDistance)
            return;
        var size = LabelSize(hud, d, spaced);
        var k = scaled ? HWPUtility.RetineAspect : 1;
        float top = centre.y - size.y * 0.5f * k;
        // Each line in a box of its own size, centred: a distance text is then laid out once for every pointer showing it.
        if (hasName)
        {
            var ns = _plain.CalcSize(name);
            // A box of no size: the layout is the one measuring made, so each text is laid out once.
            Gui.Label(new Rect(centre.x - ns.x * 0.5f * k, top, 0, 0), name, _plain);
            top += ns.y * k;
        }
        if (hud.ShowDistance)
        {
            var dist = Distance(hud, d, spaced);
            var ds = _rich.CalcSize(dist);
            Gui.Label(new Rect(centre.x - ds.x * 0.5f * k, top, 0, 0), dist, _rich);
        }
    }

    /// <summary>"[12m]" in white (with a blank before it off screen); the texts of the usual distances are made once and shared.</summary>
    private static string Distance(HWPInfo hud, float d, bool spaced)
    {
        int metres = (int)MathF.Round(d);
        if (metres != hud._labelMetres || spaced != hud._labelSpaced)
        {
            hud._labelMetres = metres;
            hud._labelSpaced = spaced;
            var table = spaced ? SpacedLabels : Labels;
            hud._label = (uint)metres < (uint)table.Length ? table[metres] ??= DistanceText(metres, spaced) : DistanceText(metres, spaced);
        }
        return hud._label;
    }

    private const int SharedLabels = 1000;
    private static readonly string?[] Labels = new string?[SharedLabels], SpacedLabels = new string?[SharedLabels];

    /// <summary>Makes every shared distance text, and the pieces its layout cuts out of it, ready.</summary>
    private static void PrepareLabels()
    {
        for (int m = 0; m < SharedLabels; m++)
        {
            TextLayout.Prepare(Labels[m] ??= DistanceText(m, false), richText: true);
            TextLayout.Prepare(SpacedLabels[m] ??= DistanceText(m, true), richText: true);
        }
    }

    private static string DistanceText(int metres, bool spaced) =>
        (spaced ? " <color=white>[" : "<color=white>[") + metres.ToString("N0", CultureInfo.InvariantCulture) + "m]</color>";

    private void SyncStyles()
    {
        Sync(_plain);
        Sync(_rich);
    }

    private void Sync(GuiStyle to)
    {
        var s = TextStyle;
        to.FontSize = s.FontSize;
        to.Font = s.Font;
        to.TextColor = s.TextColor;
        to.Background = s.Background;
        to.ContentOffset = s.ContentOffset;
        to.WordWrap = false;
        to.Alignment = TextAnchor.UpperLeft;
    }
}
