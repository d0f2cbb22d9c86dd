namespace Engine;

/// <summary>
/// Cuts a bordered sprite drawn into a rect into its nine parts: the corners keep the border's size (one texture
/// pixel to one canvas unit), the edges stretch along and the middle both ways. A rect smaller than its borders
/// shrinks them alike, so the corners meet and never overlap.
/// </summary>
public static class NineSlice
{
    /// <summary>
    /// Writes the parts of <paramref name="sprite"/> drawn into <paramref name="screen"/> (pixels, y up; <paramref name="scale"/>
    /// pixels per canvas unit) into <paramref name="parts"/>, each a screen rect with its texture rect (0 … 1, y up), and
    /// returns how many; parts of no size are left out.
    /// </summary>
    public static int Split(Rect screen, Sprite sprite, V2 scale, Span<(Rect Screen, Rect Uv)> parts)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (parts.Length < 9) throw new ArgumentException("Nine parts are needed.", nameof(parts));
        var b = sprite.Border;
        var tex = sprite.Texture;
        var r = sprite.Rect;
        // Border sizes on screen, shrunk alike where the two of an axis do not fit.
        float l = b.x * scale.x, rt = b.z * scale.x, bt = b.y * scale.y, tp = b.w * scale.y;
        float fx = l + rt > screen.width && l + rt > 0 ? screen.width / (l + rt) : 1;
        float fy = bt + tp > screen.height && bt + tp > 0 ? screen.height / (bt + tp) : 1;
        l *= fx; rt *= fx; bt *= fy; tp *= fy;
        Span<float> sx = [screen.xMin, screen.xMin + l, screen.xMax - rt, screen.xMax];
        Span<float> sy = [screen.yMin, screen.yMin + bt, screen.yMax - tp, screen.yMax];
        Span<float> ux = [r.xMin / tex.Width, (r.xMin + b.x) / tex.Width, (r.xMax - b.z) / tex.Width, r.xMax / tex.Width];
        Span<float> uy = [r.yMin / tex.Height, (r.yMin + b.y) / tex.Height, (r.yMax - b.w) / tex.Height, r.yMax / tex.Height];
        int n = 0;
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                float w = sx[i + 1] - sx[i], h = sy[j + 1] - sy[j];
                if (w <= 0 || h <= 0) continue;
                parts[n++] = (new Rect(sx[i], sy[j], w, h), new Rect(ux[i], uy[j], ux[i + 1] - ux[i], uy[j + 1] - uy[j]));
            }
        return n;
    }
}
