/*
 * Checks curve values at, between and beyond the keys, the sorting of keys by time, and the zero
 * that a curve with no keys gives.
 */
namespace Engine.Tests.Content;

public class CurveTests
{
    /// <summary>
    /// At 0.25 the eased fall from 1 to 0 is 1 − (3 × 0.0625 − 2 × 0.015625) = 0.84375.
    /// </summary>
    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 0.84375f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void Ease_in_out_is_smooth_between_its_keys_and_flat_outside(float t, float expected) =>
        Assert.Equal(expected, Curve.EaseInOut(0, 1, 1, 0).Evaluate(t), 5);

    [Fact]
    public void Linear_curve_and_keys_added_out_of_order()
    {
        Assert.Equal(3f, Curve.Linear(0, 2, 2, 4).Evaluate(1), 5);
        var c = new Curve(new Curve.Key(2, 10), new Curve.Key(0, 0), new Curve.Key(1, 5));
        Assert.Equal([0f, 1f, 2f], c.Keys.Select(k => k.Time));
        Assert.Equal(5f, c.Evaluate(1), 5);
        Assert.Equal(0f, new Curve().Evaluate(0.5f));
    }
}
