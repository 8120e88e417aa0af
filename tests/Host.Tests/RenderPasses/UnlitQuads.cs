using System.Numerics;
using Host.Materials;
using Host.Meshes;
using Host.Scenes;
using TestSupport;
using Color = Host.Drawing.Color;
using Material = Host.Materials.Material;

namespace Host.Tests.RenderPasses;

/// <summary>Flat coloured quads facing the camera, and the check of a pixel against the colour one was drawn in.</summary>
internal static class UnlitQuads
{
    public static void Add(Scene scene, string name, int layer, Vector3 at, float width, float height, Color color)
    {
        var quad = scene.CreateGameObject(name);
        quad.Layer = layer;
        quad.Transform.Position = at;
        quad.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad(width, height));
        quad.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(BuiltinShaders.Unlit) { Color = color });
    }

    public static void AssertNear(Color expected, Color actual, string what) =>
        Assert.True(FramePixels.Near(expected, actual, 8), $"{what}: expected {expected}, got {actual}.");
}
