namespace Toolkit.Tests;

public class QTests
{
    [Fact]
    public void Yaw_of_90_turns_forward_to_the_right()
    {
        var v = Q.Euler(0, 90, 0) * V3.f;
        Assert.Equal(1f, v.x, 5);
        Assert.Equal(0f, v.z, 5);
    }
}
