/*
 * Checks that a gradient blends linearly between neighbouring colour keys, holds the end colours
 * outside them, and copes with no keys or a repeated time.
 */
namespace Engine.Tests.Content;

public class GradientTests
{
    private static readonly Col Red = new(1, 0, 0, 1), Blue = new(0, 0, 1, 1), Green = new(0, 1, 0, 1);

    [Theory]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(0.75f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(3f, 0f, 0f, 1f)]
    public void Blends_between_neighbour_keys_and_holds_outside(float t, float r, float g, float b)
    {
        // Keys given out of order: the gradient sorts them.
        var gradient = new Gradient(new(1, Blue), new(0, Red), new(0.5f, Green));
        // At 0.25 the time is halfway from red at 0 to green at 0.5, so each gives half: (0.5,
        // 0.5, 0).
        var c = gradient.Evaluate(t);
        Assert.Equal(r, c.r, 5);
        Assert.Equal(g, c.g, 5);
        Assert.Equal(b, c.b, 5);
        Assert.Equal(1f, c.a, 5);
    }

    [Fact]
    public void Empty_gradient_is_white_and_a_key_at_the_same_time_replaces()
    {
        Assert.Equal(new Col(1, 1, 1, 1), new Gradient().Evaluate(0.3f));
        var g = new Gradient(new Gradient.Key(0, Red));
        g.AddKey(new(0, Blue));
        // The second key at time 0 takes the first one's place, and a lone key colours the whole
        // range.
        Assert.Single(g.Keys);
        Assert.Equal(Blue, g.Evaluate(0.7f));
    }
}
