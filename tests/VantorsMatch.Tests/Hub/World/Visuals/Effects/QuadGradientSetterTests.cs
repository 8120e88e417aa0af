/*
 * Checks the backdrop quad in two ways: Build is called directly for the smallest grid to pin its
 * vertices, UVs and triangles, and a QuadGradientSetter is run in a headless scene to see what it
 * hands to its mesh filter and material.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using VantorsMatch.Hub.World.Visuals.Effects;

namespace VantorsMatch.Tests.Hub.World.Visuals.Effects;

/// <summary>The backdrop quad: shared vertices with UVs at the positions plus a half, its colours running round their gradients.</summary>
public sealed class QuadGradientSetterTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TwoByTwoVerticesAreOneQuadOfTwoTrianglesWithUvsAtThePositionsPlusAHalf()
    {
        var mesh = QuadGradientSetter.Build(2, 2);

        // The two triangles share vertices 1 and 2, the ends of the diagonal, so four vertices are
        // enough.
        Assert.Equal([0, 1, 2, 2, 1, 3], mesh.Triangles.ToArray());
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(new Vector2(mesh.Vertices[i].X + 0.5f, mesh.Vertices[i].Y + 0.5f), mesh.Uv[i]);
        }
        // The last vertex is the corner at plus a half, which fixes the size and centring that the
        // UV rule relies on.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0f), mesh.Vertices[3]);
    }

    [Fact]
    public void EachFrameTheMaterialTakesBothGradientsAtTheLoopsPoint()
    {
        var material = new Material(BuiltinShaders.Unlit);
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Sky"));
        var sky = scene.CreateGameObject("Sky");
        var filter = sky.AddComponent<MeshFilter>();
        sky.AddComponent<QuadGradientSetter>(q =>
        {
            q.Material = material;
            q.TimeBetweenGradientLoop = 4f;
            q.TopGradient = ColorGradient.Between(Color.Black, Color.White);
            q.BottomGradient = ColorGradient.Constant(new Color(255, 0, 0, 255));
        });
        _host.RunFor(5.0);

        // The test gives the filter no mesh, so the one found here was put there by the setter.
        Assert.Equal(100, filter.SharedMesh!.VertexCount);
        // Five seconds into a four-second loop is a quarter of the way round.
        Assert.True(material.TryGetVector(ShaderProperty.ToId(QuadGradientSetter.TOP_COLOR), out var top));
        // Black to white makes the red part equal to the phase, about 0.25; the range allows for
        // frame steps.
        Assert.InRange(top.X, 0.2f, 0.3f);
        Assert.True(material.TryGetVector(ShaderProperty.ToId(QuadGradientSetter.BOTTOM_COLOR), out var bottom));
        // A constant gradient is the same at any phase, so this can be compared exactly, with byte
        // 255 sent as 1.
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), bottom);
    }
}
