/*
 * Builds a one-part recipe for each listed shape and checks the mesh: its name and colours, its
 * height and width against the requested size, and the winding of each triangle.
 */
using System.Numerics;
using Host.Drawing;
using VantorsMatch.Hub.World.Content;

namespace VantorsMatch.Tests.Hub.World.Content;

public sealed class ModelMeshBuilderTests
{
    [Theory]
    [InlineData(ModelShape.Box, 1f)]
    [InlineData(ModelShape.Box, 0.5f)]
    [InlineData(ModelShape.Pyramid, 1f)]
    [InlineData(ModelShape.Cylinder, 0.7f)]
    [InlineData(ModelShape.Cone, 1f)]
    [InlineData(ModelShape.Roof, 1f)]
    [InlineData(ModelShape.Sphere, 1f)]
    public void EverySolidStandsOnItsBaseInsideItsSizeWithItsFacesWoundOutward(ModelShape shape, float taper)
    {
        var size = new Vector3(2f, 1.5f, 1f);
        // The part stands 3 off the origin, so the winding check below measures from the mesh's
        // own centre and not from zero.
        var recipe = new ModelRecipeData
        {
            Key = "test",
            Name = "Test_2x1",
            Parts = [new ModelPartData { Shape = shape, Position = new Vector3(3f, 0f, 0f), Size = size, Color = Color.Red, Segments = 8, Taper = taper }],
        };

        var mesh = new ModelMeshBuilder().Build(recipe);

        Assert.Equal("Test_2x1", mesh.Name);
        Assert.Equal(0f, mesh.Bounds.Min.Y, 0.001f);
        Assert.Equal(size.Y, mesh.Bounds.Max.Y, 0.001f);
        // Only an upper limit, since a shape with 8 segments need not fill its whole width.
        Assert.InRange(mesh.Bounds.Size.X, 0f, size.X + 0.001f);
        Assert.All(mesh.Colors.ToArray(), c => Assert.Equal(Color.Red, c));
        var centre = mesh.Bounds.Center;
        var triangles = mesh.Triangles;
        var vertices = mesh.Vertices;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            // The host's front faces wind clockwise seen from outside: this cross points out of the solid.
            var outward = Vector3.Cross(b - a, c - a);
            // For a solid without hollows the way from the centre to a face agrees with the
            // outward normal, so the product is positive. The small negative limit allows for
            // rounding, and a triangle without area gives zero and passes.
            Assert.True(Vector3.Dot(outward, (a + b + c) / 3f - centre) > -1e-4f, shape + " has a face wound inward at triangle " + i / 3);
        }
    }
}
