using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using VantorsMatch.Hub.World.Visuals.Effects;

namespace VantorsMatch.Tests.Hub.World.Visuals.Effects;

/// <summary>A turning object's spin fed to a shader: built up by each turn, worn down, and held back for the first second.</summary>
public sealed class CubeInfluenceShaderFromRotationTests : IDisposable
{
    private static readonly int RotationDeltaId = ShaderProperty.ToId(CubeInfluenceShaderFromRotation.ROTATION_DELTA);
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATurnBuildsTheValueWhichIsSentOnlyAfterTheFirstSecond()
    {
        var material = new Material(BuiltinShaders.Unlit);
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Planetoid"));
        var spinner = scene.CreateGameObject("Spinner");
        var feed = scene.CreateGameObject("Feed").AddComponent<CubeInfluenceShaderFromRotation>(c =>
        {
            c.PlanetoidMaterial = material;
            c.RotatingObject = spinner.Transform;
        });

        spinner.Transform.Rotation = HostMath.Euler(0f, 10f, 0f);
        feed.Step(0.5f);
        // 10 degrees about y at 0.1 per degree; nothing sent yet.
        Assert.Equal(1f, feed.Rot.Y, 3);
        Assert.False(material.TryGetVector(RotationDeltaId, out _));

        feed.Step(0.6f);
        // No further turn: worn down by 0.6 × 30, past zero (the wear is not clamped).
        Assert.Equal(1f - 18f, feed.Rot.Y, 3);
        Assert.False(material.TryGetVector(RotationDeltaId, out _));

        feed.Step(0.01f);
        Assert.True(material.TryGetVector(RotationDeltaId, out var sent));
        Assert.Equal(new Vector4(feed.Rot, 0f), sent);
    }
}
