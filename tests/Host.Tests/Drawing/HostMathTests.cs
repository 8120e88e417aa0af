using System.Numerics;
using Host.Drawing;

namespace Host.Tests.Drawing;

public class HostMathTests
{
    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 200f, 10f)]
    [InlineData(80f, 0f, 270f)]
    public void AnglesSurviveARoundTripThroughARotation(float x, float y, float z)
    {
        var rotation = HostMath.Euler(x, y, z);
        var back = HostMath.Euler(HostMath.ToEuler(rotation));

        Assert.True(MathF.Abs(Quaternion.Dot(rotation, back)) > 0.99999f, $"{HostMath.ToEuler(rotation)}");
    }

    [Fact]
    public void EulerTurnsAboutZThenXThenY()
    {
        // A quarter turn about z takes x to y; then a quarter turn about x takes y to z.
        var rotation = HostMath.Euler(90f, 0f, 90f);
        var turned = Vector3.Transform(Vector3.UnitX, rotation);
        Assert.True(Vector3.Distance(Vector3.UnitZ, turned) < 1e-5f, $"{turned}");
    }
}
