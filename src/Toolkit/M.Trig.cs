/*
 * Wraps MathF's single-precision trigonometry without keeping state: degree forms scale the
 * argument by DegRad going in or the result by RadDeg coming out, and the reciprocal functions are
 * built from sine, cosine and tangent.
 */
namespace Toolkit;

// Trigonometry: the plain names take or return degrees, the Rad names radians.
public static partial class M
{
    public static float Sin(float f) => MathF.Sin(f * DegRad);
    public static float Cos(float f) => MathF.Cos(f * DegRad);
    public static float Tan(float f) => MathF.Tan(f * DegRad);
    /// <summary>
    /// Nothing throws at a pole: Csc(0) is 1/0, which is infinity.
    /// </summary>
    public static float Csc(float f) => 1 / MathF.Sin(f * DegRad);
    public static float Sec(float f) => 1 / MathF.Cos(f * DegRad);
    public static float Cot(float f) => 1 / MathF.Tan(f * DegRad);
    public static float Asin(float f) => MathF.Asin(f) * RadDeg;
    public static float Acos(float f) => MathF.Acos(f) * RadDeg;
    public static float Atan(float f) => MathF.Atan(f) * RadDeg;
    /// <summary>
    /// Inputs strictly between −1 and 1 give NaN, since 1/f then leaves arcsine's domain.
    /// </summary>
    public static float Acsc(float f) => MathF.Asin(1 / f) * RadDeg;
    public static float Asec(float f) => MathF.Acos(1 / f) * RadDeg;
    /// <summary>
    /// Results lie in −90 … 90, so Acot(−1) is −45, not 135.
    /// </summary>
    public static float Acot(float f) => MathF.Atan(1 / f) * RadDeg;
    /// <summary>
    /// The signs of both arguments pick the quadrant: Atan2(1, −1) is 135, while Atan(1 / −1) is
    /// −45.
    /// </summary>
    public static float Atan2(float y, float x) => MathF.Atan2(y, x) * RadDeg;

    public static float RadSin(float f) => MathF.Sin(f);
    public static float RadCos(float f) => MathF.Cos(f);
    public static float RadTan(float f) => MathF.Tan(f);
    public static float RadCsc(float f) => 1 / MathF.Sin(f);
    public static float RadSec(float f) => 1 / MathF.Cos(f);
    public static float RadCot(float f) => 1 / MathF.Tan(f);
    public static float RadAsin(float f) => MathF.Asin(f);
    public static float RadAcos(float f) => MathF.Acos(f);
    public static float RadAtan(float f) => MathF.Atan(f);
    public static float RadAcsc(float f) => MathF.Asin(1 / f);
    public static float RadAsec(float f) => MathF.Acos(1 / f);
    public static float RadAcot(float f) => MathF.Atan(1 / f);
    public static float RadAtan2(float y, float x) => MathF.Atan2(y, x);
}
