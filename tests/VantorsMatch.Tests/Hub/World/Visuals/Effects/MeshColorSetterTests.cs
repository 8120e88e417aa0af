/*
 * Runs a cube with a MeshFilter and a MeshColorSetter through two frames of the headless host and
 * reads the vertex colours straight from the mesh after each.
 */
using Host.Drawing;
using Host.Loop;
using Host.Meshes;
using VantorsMatch.Hub.World.Visuals.Effects;

namespace VantorsMatch.Tests.Hub.World.Visuals.Effects;

/// <summary>A mesh held at one colour: every vertex, again each frame, so another writer's change does not stay.</summary>
public sealed class MeshColorSetterTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryVertexTakesTheColourAndKeepsItFrameByFrame()
    {
        var mesh = MeshPrimitives.Cube();
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Tint"));
        var tinted = scene.CreateGameObject("Tinted");
        tinted.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        tinted.AddComponent<MeshColorSetter>(c => c.VertexColor = Color.Gold);
        _host.RunFrame();
        Assert.All(mesh.Colors.ToArray(), c => Assert.Equal(Color.Gold, c));

        // The mesh is repainted from outside between the frames, so a setter that wrote only once
        // would leave it red and fail the last check.
        mesh.SetColor(Color.Red);
        _host.RunFrame();
        Assert.All(mesh.Colors.ToArray(), c => Assert.Equal(Color.Gold, c));
    }
}
