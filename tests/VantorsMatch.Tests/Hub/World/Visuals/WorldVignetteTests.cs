/*
 * Compares the generated mesh with the formula it stands for. The first loop checks place, alpha
 * and colour at each vertex; the second lays a grid over the screen and uses Inside to look for a
 * triangle at each point past the inner edge.
 */
using System.Numerics;
using Host.Drawing;
using VantorsMatch.Hub.World.Visuals;

namespace VantorsMatch.Tests.Hub.World.Visuals;

/// <summary>The vignette's mesh over the screen's corners: it leaves no part past the inner edge untinted, and tints each place as the smoothstep would.</summary>
public sealed class WorldVignetteTests
{
    [Theory]
    [InlineData(0.684f, 0.548f)]
    [InlineData(0.4f, 0.6f)]
    [InlineData(0.3f, 0.9f)]
    public void TheCornersMeshCoversTheScreenPastTheInnerEdgeWithTheSmoothstepsTint(float start, float end)
    {
        var color = new Color(10, 20, 30, 102);
        var mesh = WorldVignette.CornersMesh(start, end, color);
        // The two edges may come in either order: 0.684 and 0.548 give an inner edge of 0.548.
        var (inner, outer) = (MathF.Min(start, end), MathF.Max(start, end));
        var positions = mesh.Vertices;
        var colors = mesh.Colors;
        for (var i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            Assert.True(MathF.Abs(p.X) <= 1.0001f && MathF.Abs(p.Y) <= 1.0001f, $"vertex {p} lies off the screen");
            // Half the distance from the centre is measured against the edges, so a screen corner
            // lies at about 0.707. With edges 0.4 and 0.6 that clamps to 1, the full alpha of 102.
            var t = Math.Clamp((p.Length() / 2f - inner) / (outer - inner), 0f, 1f);
            // The margin of one allows for rounding to a byte: t = 0.5 gives 51, so 50 to 52 pass.
            Assert.InRange(colors[i].A, MathF.Round(t * t * (3f - 2f * t) * color.A) - 1, MathF.Round(t * t * (3f - 2f * t) * color.A) + 1);
            Assert.Equal((color.R, color.G, color.B), (colors[i].R, colors[i].G, colors[i].B));
        }
        var triangles = mesh.Triangles;
        // Steps of 0.05 from -1 to 1 give 41 by 41 points, the screen's borders included.
        for (var y = -20; y <= 20; y++)
        {
            for (var x = -20; x <= 20; x++)
            {
                var point = new Vector2(x / 20f, y / 20f);
                // The extra 0.01 skips points right at the edge, where straight triangle sides
                // need not follow the circle.
                if (point.Length() / 2f <= inner + 0.01f)
                {
                    continue;
                }
                var covered = false;
                for (var k = 0; k < triangles.Length && !covered; k += 3)
                {
                    covered = Inside(point, positions[triangles[k]], positions[triangles[k + 1]], positions[triangles[k + 2]]);
                }
                Assert.True(covered, $"the screen at {point} lies past the inner edge but outside the mesh");
            }
        }
    }

    private static bool Inside(Vector2 p, Vector3 a, Vector3 b, Vector3 c)
    {
        static float Cross(Vector2 p, Vector3 a, Vector3 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        var (d1, d2, d3) = (Cross(p, a, b), Cross(p, b, c), Cross(p, c, a));
        const float EPSILON = 1e-5f;
        // Accepts three signs alike in either direction, so the winding of a triangle does not
        // matter; the epsilon keeps points on a shared side from falling between two triangles.
        return (d1 >= -EPSILON && d2 >= -EPSILON && d3 >= -EPSILON) || (d1 <= EPSILON && d2 <= EPSILON && d3 <= EPSILON);
    }
}
