/*
 * Checks the blend sum on its own, then the component that applies it to a mesh over time. The
 * second test needs a frame after the build before it looks for the copied mesh, and sets the
 * colours before it calls Play.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Meshes;
using VantorsMatch.Hub.World.Visuals.Unlock;

namespace VantorsMatch.Tests.Hub.World.Visuals.Unlock;

/// <summary>A mesh's colour blended by truncated byte channels, over its duration on the headless clock.</summary>
public sealed class MeshColorBlenderTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Half of 255 is 127.5, which must give 127 where rounding would give 128. Blends of 2 and -1
    /// are held to the two end colours.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 127f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 255f)]
    [InlineData(2f, 255f)]
    [InlineData(-1f, 0f)]
    public void EachChannelIsTruncatedToAWholeByte(float blend, float red)
    {
        var colour = MeshColorBlender.Blend(new Color(0, 10, 200, 255), new Color(255, 10, 100, 255), blend);

        Assert.Equal(red / 255f, colour.X);
        Assert.Equal(10f / 255f, colour.Y);
        Assert.Equal(1f, colour.W);
    }

    [Fact]
    public void PlayBlendsACopyOfTheMeshOverTheDurationAndStops()
    {
        var original = MeshPrimitives.Cube();
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Plane"));
        var plane = scene.CreateGameObject("Plane");
        var filter = plane.AddComponent<MeshFilter>(f => f.SharedMesh = original);
        var blender = plane.AddComponent<MeshColorBlender>(b => b.Duration = 0.5f);
        _host.RunFrame();
        // The blend writes vertex colours, so it must work on a copy or other users of the shared
        // mesh would be tinted too.
        Assert.NotSame(original, filter.SharedMesh);
        Assert.Equal(MeshColorBlender.GENERATED_MESH_NAME, filter.SharedMesh!.Name);

        blender.SetColors(new Color(0, 0, 0, 255), new Color(200, 100, 0, 255));
        blender.Play();
        _host.RunFor(0.25);
        Assert.True(blender.Blending);
        // Halfway through, red should be near 100 of 200; the range leaves room for uneven frame
        // steps.
        Assert.InRange(filter.SharedMesh!.Colors[0].R, 80, 120);

        _host.RunFor(0.3);
        Assert.False(blender.Blending);
        Assert.All(filter.SharedMesh!.Colors.ToArray(), c => Assert.Equal(new Color(200, 100, 0, 255), c));
    }
}
