/*
 * Compares floats, vectors, colours and rotations within a tolerance and reports both values on
 * failure. A NaN makes the comparison false, so it fails the check instead of slipping through.
 */
namespace Toolkit.Tests;

internal static class Approx
{
    public static void Eq(float expected, float actual, float tol = 1e-4f) =>
        Assert.True(MathF.Abs(expected - actual) <= tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// The tolerance bounds the distance between the points, not each component.
    /// </summary>
    public static void Eq(V3 expected, V3 actual, float tol = 1e-4f) =>
        Assert.True(V3.Dis(expected, actual) <= tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each channel, alpha included, has the full tolerance to itself.
    /// </summary>
    public static void Eq(Col expected, Col actual, float tol = 1e-4f) =>
        Assert.True(MathF.Abs(expected.r - actual.r) <= tol && MathF.Abs(expected.g - actual.g) <= tol
            && MathF.Abs(expected.b - actual.b) <= tol && MathF.Abs(expected.a - actual.a) <= tol, $"expected {expected}, got {actual}");

    /// <summary>Same rotation: q and −q turn vectors alike.</summary>
    public static void Eq(Q expected, Q actual, float tol = 1e-4f) =>
        Assert.True(MathF.Abs(MathF.Abs(Q.Dot(expected, actual)) - 1) <= tol, $"expected {expected}, got {actual}");
}
