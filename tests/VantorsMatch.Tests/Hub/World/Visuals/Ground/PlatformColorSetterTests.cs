/*
 * Runs a PlatformColorSetter for one frame in a headless scene and inspects the child object it
 * generates: its name, layer, material and mesh. It then swaps the preset and checks that the copy
 * is recoloured, while the original mesh keeps its white throughout the first colouring.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.World.Visuals.Ground;

namespace VantorsMatch.Tests.Hub.World.Visuals.Ground;

/// <summary>A plot's platform shown as a coloured copy in a child of its own, the original mesh left as it was.</summary>
public sealed class PlatformColorSetterTests : IDisposable
{
    /// <summary>
    /// Three pure colours, so that each vertex shows which band it fell into.
    /// </summary>
    private static readonly WorldSubgridColors Preset = new()
    {
        Col32First = new Color32Data(255, 0, 0, 255),
        Col32Second = new Color32Data(0, 255, 0, 255),
        Col32Third = new Color32Data(0, 0, 255, 255),
    };

    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheChildDrawsAColouredCopyByUvBandOnTheParentsLayer()
    {
        var original = new Mesh("Platform");
        original.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ, Vector3.One]);
        original.SetTriangles([0, 1, 2, 1, 3, 2]);
        // Only U decides the band: 0.5 takes the first colour, 1 the second, 2 the third, and -1
        // falls back to the first.
        original.SetUVs(0, [new(0.5f, 0f), new(1f, 0f), new(2f, 0f), new(-1f, 0f)]);
        original.SetColor(Color.White);
        var material = new Material(BuiltinShaders.Lit);
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Plot"));
        var platform = scene.CreateGameObject("Platform");
        // The layer is set before the component is added and the frame is run, so it is there to
        // be copied when the child is made.
        platform.Layer = 3;
        var setter = platform.AddComponent<PlatformColorSetter>(c =>
        {
            c.OriginalMesh = original;
            c.Preset = Preset;
            c.Material = material;
        });
        _host.RunFrame();

        var child = setter.GeneratedGo!;
        Assert.Equal(PlatformColorSetter.GENERATED_NAME, child.Name);
        Assert.Equal(3, child.Layer);
        Assert.Same(material, child.GetComponent<MeshRenderer>()!.SharedMaterial);
        var copy = child.GetComponent<MeshFilter>()!.SharedMesh!;
        Assert.Same(setter.PrivateMesh, copy);
        Assert.Equal(PlatformColorSetter.GENERATED_MESH_NAME, copy.Name);
        Assert.Equal(
            [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 255), new Color(255, 0, 0, 255)],
            copy.Colors.ToArray());
        // The original may be shared with other users of the mesh, so colouring must not write
        // into it.
        Assert.All(original.Colors.ToArray(), c => Assert.Equal(Color.White, c));

        // No frame is run after this call: ChangePreset recolours at once, and in the same mesh,
        // since the copy fetched earlier shows the new colour. Vertex 0 has U 0.5 and so follows
        // Col32First.
        setter.ChangePreset(new WorldSubgridColors { Col32First = new Color32Data(9, 9, 9, 255), Col32Second = Preset.Col32Second, Col32Third = Preset.Col32Third });
        Assert.Equal(new Color(9, 9, 9, 255), copy.Colors[0]);
    }
}
