/*
 * Builds a small unlock effect by hand in a headless scene and checks what its play, decoration
 * and disappear calls leave behind. Each test calls Make with the number of cubes per row, starts
 * an animation through the host's Invoke, then moves the host on by frames or seconds and reads
 * the effect's state between those steps. The asserts depend on that order, since a row, a
 * decoration or the final plane changes only once enough time has been run.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Particles;
using VantorsMatch.Hub.World.Visuals.Unlock;
using VantorsMatch.Ui.Common.Effects;

namespace VantorsMatch.Tests.Hub.World.Visuals.Unlock;

/// <summary>The world-unlock effect on the headless clock, on a small grid: its mapping, its row timing, its decorations and its end.</summary>
public sealed class HomeUnlockingEffectTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    /// <summary>
    /// Shared by the mapping and the asserts, so Assert.Same can prove that a cube's piece received
    /// this very mesh and not just an equal one.
    /// </summary>
    private readonly Mesh _piece = MeshPrimitives.Cube();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Takes one count per row: Make(9, 3) gives a row of nine cubes and a row of three.
    /// </summary>
    private HomeUnlockingEffect Make(params int[] cubesPerRow)
    {
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Unlock"));
        var effectObject = scene.CreateGameObject("Effect");
        var root = effectObject.CreateChild("Root");
        // The root starts two units up so that the disappear test can see it move; starting at
        // zero, its last position check would pass without any slide.
        root.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        var cubes = root.CreateChild("Cubes");
        var rows = new List<Transform>();
        foreach (var count in cubesPerRow)
        {
            var row = cubes.CreateChild("Row");
            rows.Add(row.Transform);
            for (var j = 0; j < count; j++)
            {
                var cube = row.CreateChild("Cube");
                var piece = cube.CreateChild("Piece");
                // The filter starts without a mesh, so a mesh found on a piece later must have
                // been put there after the build.
                piece.AddComponent<MeshFilter>();
                cube.AddComponent<UnlockingEffectGridCube>(c => c.ColorPiece = piece);
            }
        }
        var plane = root.CreateChild("Plane");
        plane.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Cube());
        var blender = plane.AddComponent<MeshColorBlender>();
        var side = root.CreateChild("Side");
        side.CreateChild("Pfx").AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnAwake = false;
            // One white colour key and two alpha keys let a test tell replaced colours from kept
            // transparency.
            p.ColorOverLifetime = new ColorGradient([new GradientColorKey(0f, Color.White)], [new GradientAlphaKey(0f, 1f), new GradientAlphaKey(1f, 0f)]);
        });
        var combined = root.CreateChild("Combined");
        var effect = effectObject.AddComponent<HomeUnlockingEffect>(e =>
        {
            e.Root = root.Transform;
            e.Cubes = cubes;
            e.CombinedCubes = combined;
            e.FullPlane = plane;
            e.FullPlaneColorBlender = blender;
            e.Rows = [.. rows];
            e.SidePfx = side;
            e.ColorMappings =
            [
                new HomeUnlockEffectColorMapping
                {
                    WorldName = "forest",
                    StartColor = new Color(10, 20, 30, 255),
                    EndColor = new Color(40, 50, 60, 255),
                    Mesh = _piece,
                    DecorationPrefab = new GameObjectTemplate("Decorations", holder =>
                    {
                        // The order counts: the decoration test compares the bodies' Enabled flags
                        // as a list in this order. The last one, at -3, lies beyond the reach of
                        // three rows.
                        foreach (var z in new[] { 3.5f, 2.5f, -3f })
                        {
                            var item = holder.CreateChild("Deco");
                            item.AddComponent<QuorvaleBody>(b => b.LocalStartPos = new Vector3(0f, 0f, z));
                        }
                    }),
                },
            ];
        });
        _host.RunFrame();
        return effect;
    }

    private static Mesh? PieceMesh(UnlockingEffectGridCube cube) => cube.ColorPiece!.GetComponent<MeshFilter>()!.SharedMesh;

    [Fact]
    public void AWorldWithoutAMappingPlaysTheGridWithoutAPieceMeshOrColoursAndLoadsNothing()
    {
        var effect = Make(9);
        // The name differs from the mapped "forest" only in its capital, so this shows that the
        // lookup heeds case and that a miss gives Empty.
        Assert.Equal(HomeUnlockEffectColorMapping.Empty, effect.GetMapping("Forest"));

        effect.LoadDecorations("city");
        var play = _host.Invoke(() => effect.Play("city"));
        _host.RunUntil(() => play.IsCompleted);
        _host.Invoke(() => effect.PlaySidePfx());
        _host.RunFrames(2);

        Assert.Null(effect.Decorations);
        Assert.All(effect.CubesPerRow[0], c => Assert.Null(PieceMesh(c)));
        var gradient = effect.SidePfxSystems[0].ColorOverLifetime!;
        // Without a mapping the colours fall to the default, while both alpha keys survive.
        Assert.All(gradient.ColorKeys, k => Assert.Equal(default, k.Color));
        Assert.Equal(2, gradient.AlphaKeys.Count);
        Assert.True(effect.SidePfx!.ActiveSelf);
    }

    [Fact]
    public void EachCubeWaitsAStepPerColumnFromTheFifthEvenInAShortRow()
    {
        var effect = Make(9, 3);
        var play = _host.Invoke(() => effect.Play("forest"));
        _host.RunFrame();

        float[] Delays(int row) => [.. effect.CubesPerRow[row].Select(c => c.LastDelay)];
        // The delay is 0.05 times the distance from column 4: column 0 waits 4 * 0.05 = 0.2 and
        // column 4 waits 0.
        Assert.Equal([0.2f, 0.15f, 0.1f, 0.05f, 0f, 0.05f, 0.1f, 0.15f, 0.2f], Delays(0), new FloatNear());
        _host.RunFor(0.1);
        // Read after a further 0.1 seconds because the second row starts later. Three cubes get
        // the delays of columns 0 to 2, so a short row is not centred anew.
        Assert.Equal([0.2f, 0.15f, 0.1f], Delays(1), new FloatNear());
        Assert.All(effect.CubesPerRow.SelectMany(r => r), c => Assert.Same(_piece, PieceMesh(c)));

        _host.RunUntil(() => play.IsCompleted);
        // At the end the full plane stands in for the hidden cubes, and its colour blend is still
        // running when the play completes.
        Assert.True(effect.FullPlane!.ActiveSelf);
        Assert.False(effect.Cubes!.ActiveSelf);
        Assert.True(effect.FullPlaneColorBlender!.Blending);
        Assert.Equal(1.2f, effect.CubesPerRow[0][0].ColorPiece!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void DecorationsComeAliveBesideTheRowsPlayedSoFarAndNotBeforeTheyAreLoaded()
    {
        var effect = Make(9, 9, 9);
        var first = _host.Invoke(() => effect.Play("forest"));
        _host.RunUntil(() => first.IsCompleted);
        Assert.Empty(effect.DecorationBodies);

        effect.LoadDecorations("forest");
        Assert.All(effect.DecorationBodies, b => Assert.False(b.Enabled));
        var second = _host.Invoke(() => effect.Play("forest"));
        // Stops between the first two rows; the next 0.05 seconds bring the time to about 0.11,
        // past the second.
        _host.RunFor(0.06);
        // After row 0 the pieces at z 3.5 and up; after row 1 those at 2.5 and up.
        Assert.Equal([true, false, false], effect.DecorationBodies.Select(b => b.Enabled));
        _host.RunFor(0.05);
        Assert.Equal([true, true, false], effect.DecorationBodies.Select(b => b.Enabled));
        _host.RunUntil(() => second.IsCompleted);
        Assert.Equal([true, true, false], effect.DecorationBodies.Select(b => b.Enabled));
    }

    [Fact]
    public void TheDisappearSlidesTheRootHomeAndHidesTheEffect()
    {
        var effect = Make(9);
        var disappear = _host.Invoke(() => effect.PlayDisappear());
        // Still active after 0.6 seconds, so the effect is not hidden as soon as the disappear
        // starts.
        _host.RunFor(0.6);
        Assert.True(effect.GameObject.ActiveSelf);

        _host.RunUntil(() => disappear.IsCompleted);
        Assert.Equal(Vector3.Zero, effect.Root!.LocalPosition);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    private sealed class FloatNear : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values within the tolerance must share a hash code, and a constant is the simple way to
        /// keep that rule.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
