/*
 * Checks what a MeshGraphic adds to the draw list. Without a material, its mesh passes through the
 * modifiers on the same object and lands as triangles placed by its rectangle; with a material, it
 * becomes one custom command between its neighbours. Both tests put their objects under one canvas
 * on a headless host and call BuildDrawList directly, without running a frame.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Ui;

namespace Host.Tests.Ui;

public sealed class MeshGraphicTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly UiSystem _ui;
    private readonly RectTransform _root;

    public MeshGraphicTests()
    {
        _ui = UiSystem.Of(_host.Loop);
        Display.Of(_host.Loop).SetSize(1080, 1920);
        _root = _host.Scenes.CreateScene("Ui").CreateGameObject("Canvas").AddComponent<Canvas>().RectTransform;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AGraphicDrawsItsOwnMeshAfterItsModifiersInItsRectanglesSpace()
    {
        var rect = UiTestHost.Place(_root, "Mesh", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        var triangle = new Mesh("Triangle");
        triangle.SetVertices([new Vector3(0, 0, 0), new Vector3(0, 100, 0), new Vector3(100, 0, 0)]);
        // UV channel 1 of the mesh arrives as Uv1 on the graphic's vertices, so vertex 1 must
        // carry UnitY below.
        triangle.SetUVs(1, [Vector2.Zero, Vector2.UnitY, Vector2.UnitX]);
        triangle.SetTriangles([0, 1, 2]);
        var graphic = rect.GameObject.AddComponent<MeshGraphic>(g =>
        {
            g.Mesh = triangle;
            g.Color = new Color(255, 255, 255, 255);
        });
        // The modifier sees the mesh's own coordinates: only vertex 1, at Y 100, is above the
        // limit of 50. Once placed at (100, 100), the other two would also pass it and turn white.
        rect.GameObject.AddComponent<Gradient>();

        var list = _ui.BuildDrawList();

        Assert.Equal(3, list.VertexCount);
        Assert.Equal([Color.Black, Color.White, Color.Black], graphic.Vertices.Select(v => v.Color));
        Assert.Equal(Vector2.UnitY, graphic.Vertices[1].Uv1);
        // Canvas units are half pixels on a 1080-wide screen scaled from the 1080 reference: one to one here.
        Assert.Equal(new Vector3(100, 1920 - 200, 0), list.Vertices[1].Position);
    }

    [Fact]
    public void WithAMaterialTheGraphicDrawsItselfInItsPlaceAmongTheTriangles()
    {
        UiTestHost.Box(_root, "Under", new Rect(0, 0, 50, 50));
        var rect = UiTestHost.Place(_root, "Special", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(50, 50));
        rect.GameObject.AddComponent<MeshGraphic>(g => g.Material = new Material(BuiltinShaders.UnlitTransparent));
        UiTestHost.Box(_root, "Over", new Rect(200, 0, 50, 50));

        var list = _ui.BuildDrawList();

        // The boxes need a command each because the custom one splits them. The 12 vertices are
        // the two boxes at 6 each; the custom command adds none.
        Assert.Equal(3, list.CommandCount);
        Assert.NotNull(list.Commands[1].Custom);
        Assert.Equal(0, list.Commands[1].VertexCount);
        Assert.Equal(12, list.VertexCount);
    }

    private sealed class Gradient : Component, IMeshModifier
    {
        public void ModifyMesh(List<UiVertex> vertices)
        {
            for (var i = 0; i < vertices.Count; i++)
            {
                var vertex = vertices[i];
                vertex.Color = vertex.Position.Y > 50 ? Color.White : Color.Black;
                vertices[i] = vertex;
            }
        }
    }
}
