namespace Toolkit;

public partial struct Col
{
    public static Col R(Col c, float r) => new(r, c.g, c.b, c.a);
    public static Col G(Col c, float g) => new(c.r, g, c.b, c.a);
    public static Col B(Col c, float b) => new(c.r, c.g, b, c.a);
    public static Col A(Col c, float a) => new(c.r, c.g, c.b, a);

    /// <summary>Copy of <paramref name="c"/> with every channel whose argument is not negative replaced.</summary>
    public static Col Rgba(Col c, float r, float g, float b, float a = -1) =>
        new(r >= 0 ? r : c.r, g >= 0 ? g : c.g, b >= 0 ? b : c.b, a >= 0 ? a : c.a);

    /// <summary>Hue, saturation and value of <paramref name="c"/>, each 0 … 1 (alpha ignored).</summary>
    public static void RgbHsv(Col c, ref float h, ref float s, ref float v)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        float min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        float delta = max - min;
        v = max;
        s = max > 0 ? delta / max : 0;
        if (delta <= 0)
        {
            h = 0;
            return;
        }
        float hue;
        if (max == c.r) hue = (c.g - c.b) / delta;
        else if (max == c.g) hue = 2 + (c.b - c.r) / delta;
        else hue = 4 + (c.r - c.g) / delta;
        hue /= 6;
        if (hue < 0) hue += 1;
        h = hue;
    }

    public static float Hsv(Col c, int hsvIdx)
    {
        float h = 0, s = 0, v = 0;
        RgbHsv(c, ref h, ref s, ref v);
        return hsvIdx switch { 0 => h, 1 => s, 2 => v, _ => throw new ArgumentOutOfRangeException(nameof(hsvIdx)) };
    }

    public static float H(Col c) => Hsv(c, 0);
    public static float S(Col c) => Hsv(c, 1);
    public static float V(Col c) => Hsv(c, 2);

    /// <summary>Opaque colour of a hue, saturation and value (hexcone); channels clamped to 0 … 1 unless <paramref name="hdr"/>.</summary>
    public static Col HsvRgb(float h, float s, float v, bool hdr = false)
    {
        float r, g, b;
        if (s <= 0)
        {
            r = g = b = v;
        }
        else
        {
            float h6 = (h - MathF.Floor(h)) * 6f;
            int sector = (int)MathF.Floor(h6);
            float f = h6 - sector;
            float p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
            switch (sector % 6)
            {
                case 0: r = v; g = t; b = p; break;
                case 1: r = q; g = v; b = p; break;
                case 2: r = p; g = v; b = t; break;
                case 3: r = p; g = q; b = v; break;
                case 4: r = t; g = p; b = v; break;
                default: r = v; g = p; b = q; break;
            }
        }
        return hdr ? new Col(r, g, b, 1f) : new Col(M.Clamp01(r), M.Clamp01(g), M.Clamp01(b), 1f);
    }

    /// <summary>
    /// General HSV edit: a component argument below 0 keeps the colour's own, the shifts are then added, and with
    /// <paramref name="isRep"/> every shifted component wraps into 0 … 1 before the clamp.
    /// </summary>
    public static Col Hsva(Col c, float h, float s, float v, float a = -1, float dh = 0, float ds = 0, float dv = 0, bool isRep = false)
    {
        float ch = 0, cs = 0, cv = 0;
        RgbHsv(c, ref ch, ref cs, ref cv);
        float nh = (h < 0 ? ch : h) + dh;
        float ns = (s < 0 ? cs : s) + ds;
        float nv = (v < 0 ? cv : v) + dv;
        float na = a < 0 ? c.a : a;
        if (isRep)
        {
            // Hue is a circle, so 1 and 0 are the same red; saturation and value are not, so a shift that lands
            // exactly on 1 stays full rather than wrapping to nothing.
            if (!M.Apx(dh, 0)) nh -= MathF.Floor(nh);
            if (!M.Apx(ds, 0)) ns = WrapUnit(ns);
            if (!M.Apx(dv, 0)) nv = WrapUnit(nv);
        }
        var col = HsvRgb(M.Clamp01(nh), M.Clamp01(ns), M.Clamp01(nv));
        col.a = na;
        return col;
    }

    private static float WrapUnit(float f) => f >= 0 && f <= 1 ? f : f - MathF.Floor(f);

    public static Col H(Col c, float h) => Hsva(c, h, -1, -1, -1, 0, 0, 0, false);
    public static Col S(Col c, float s) => Hsva(c, -1, s, -1, -1, 0, 0, 0, false);
    public static Col V(Col c, float v) => Hsva(c, -1, -1, v, -1, 0, 0, 0, false);

    public static Col Dh(Col c, float dh, bool isRep = false) => Hsva(c, -1, -1, -1, -1, dh, 0, 0, isRep);
    public static Col Ds(Col c, float ds, bool isRep = false) => Hsva(c, -1, -1, -1, -1, 0, ds, 0, isRep);
    public static Col Dv(Col c, float dv, bool isRep = false) => Hsva(c, -1, -1, -1, -1, 0, 0, dv, isRep);

    /// <summary>Replaces the empty colour (0, 0, 0, 0) by <paramref name="def"/>; opaque black is a real colour and stays.</summary>
    public static void Def(ref Col c, Col def)
    {
        if (c.r == 0 && c.g == 0 && c.b == 0 && c.a == 0) c = def;
    }

    public static void DefBlack(ref Col c) => Def(ref c, black);
}
