namespace Game;

/// <summary>Camera and screen arithmetic of the world pointers. Every camera query goes through <see cref="mCamera"/>.</summary>
public static class HWPUtility
{
    /// <summary>The main camera, else the one rendering now.</summary>
    public static Camera? mCamera => Camera.Main ?? Camera.Current;

    /// <summary>The target's projection as fractions of the camera's pixels (origin bottom-left), with the target's world z.</summary>
    public static V3 ScreenPosition(Transform t)
    {
        var cam = mCamera;
        if (cam is null)
            return new V3(0.5f, 0.5f, 0.5f);
        var p = t.Position;
        var s = cam.WorldToScreenPoint(p);
        return new V3(s.x / cam.PixelWidth, s.y / cam.PixelHeight, p.z);
    }

    /// <summary>Inside the screen (with a hair of margin) and in front of the camera.</summary>
    public static bool isOnScreen(V3 pos, Transform t)
    {
        var cam = mCamera;
        if (cam is null)
            return false;
        var ct = cam.Transform;
        return pos.x >= 0.001f && pos.x <= 0.999f && pos.y >= 0.001f && pos.y <= 0.999f
            && V3.Dot(t.Position - ct.Position, ct.Forward) > 0;
    }

    /// <summary>The camera's pixel height over its width.</summary>
    public static float GetScreenSlope => mCamera is { } c ? (float)c.PixelHeight / c.PixelWidth : 1;

    // Integer halves: odd sizes round down.
    /// <summary>Half the camera's pixel height, halved in integers.</summary>
    public static float MidlleHeight => mCamera is { } c ? c.PixelHeight / 2 : 0;

    /// <summary>Half the camera's pixel width, halved in integers.</summary>
    public static float MiddleWidth => mCamera is { } c ? c.PixelWidth / 2 : 0;

    /// <summary>Where the ray from the screen centre through (h, v) meets the screen edge, inset by half of <paramref name="size"/>.</summary>
    public static V2 GetPivot(float h, float v, float size)
    {
        var cam = mCamera;
        if (cam is null)
            return V2.O;
        float pw = cam.PixelWidth, ph = cam.PixelHeight;
        float x = h - pw * 0.5f, y = v - ph * 0.5f;
        float half = size * 0.5f, slope = GetScreenSlope;
        float q = y / x;
        if (q > slope || q < -slope)
        {
            float a = (MidlleHeight - half) / y;
            float py;
            if (y < 0)
            {
                a = -a;
                py = half;
            }
            else
                py = ph - half;
            return new V2(x * a + MiddleWidth, py);
        }
        else
        {
            float a = (MiddleWidth - half) / x;
            float px;
            if (x < 0)
            {
                a = -a;
                px = half;
            }
            else
                px = pw - half;
            return new V2(px, y * a + MidlleHeight);
        }
    }

    /// <summary>The angle in degrees of the line from (x1, y1) to (x2, y2), turned half round when it points left.</summary>
    public static float GetRotation(float x1, float y1, float x2, float y2)
    {
        float a = MathF.Atan((y2 - y1) / (x2 - x1)) * 180 / 3.141593f;
        return x2 - x1 < 0 ? a + 180 : a;
    }

    /// <summary>Half of <paramref name="s"/>.</summary>
    public static float HalfSize(float s) => s * 0.5f;

    /// <summary>The GUI scale factor against the manager's reference resolution (1 without a manager).</summary>
    public static float RetineAspect
    {
        get
        {
            var m = HWPManager.instance;
            if (m is null)
                return 1;
            var r = m.m_ReferenceResolution;
            if (r.x <= 0 || r.y <= 0)
                return 1;
            float a = MathF.Log2(Input.ScreenWidth / r.x), b = MathF.Log2(Input.ScreenHeight / r.y);
            float w = M.Clamp01(m.m_MatchWidthOrHeight);
            return MathF.Pow(2, a + (b - a) * w);
        }
    }

    /// <summary>The rectangle with every value scaled by <see cref="RetineAspect"/>.</summary>
    public static Rect ScalerRect(Rect rect)
    {
        float k = RetineAspect;
        return new Rect(rect.x * k, rect.y * k, rect.width * k, rect.height * k);
    }

    /// <summary>
    /// The rectangle scaled by <see cref="RetineAspect"/> about <paramref name="anchor"/> (fractions of the rectangle):
    /// the pointer positions are screen pixels already, so only the size scales.
    /// </summary>
    public static Rect ScaleSize(Rect rect, V2 anchor)
    {
        float k = RetineAspect;
        float w = rect.width * k, h = rect.height * k;
        float ax = rect.x + rect.width * anchor.x, ay = rect.y + rect.height * anchor.y;
        return new Rect(ax - w * anchor.x, ay - h * anchor.y, w, h);
    }

    /// <summary>Per axis, how far to push a point of <paramref name="size"/> back towards the screen centre (at most 50).</summary>
    public static V2 Marge(V2 v, V2 size)
    {
        float hw = Input.ScreenWidth * 0.5f, hh = Input.ScreenHeight * 0.5f;
        return new V2(Push(v.x, size.x, hw), Push(v.y, size.y, hh));
    }

    private static float Push(float v, float size, float half) =>
        v + size < half ? M.Clamp(half - v, 0, 50) : -M.Clamp(v - half, 0, 50);
}
