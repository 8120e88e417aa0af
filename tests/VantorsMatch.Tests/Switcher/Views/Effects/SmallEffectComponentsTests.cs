/*
 * Checks small visual components mostly at the limits of their input. The tint, depth and tilt
 * formulas are called directly, without a scene, while the components that write to a mesh, write
 * to a material block or wait for a warm-up are run inside a TileViewFixture.
 */
using System.Numerics;
using Host.Meshes;
using Host.Objects;
using VantorsMatch.Switcher.Views.Effects;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Tests.Switcher.Views.Tiles;

namespace VantorsMatch.Tests.Switcher.Views.Effects;

/// <summary>The small effect components' values at their edges.</summary>
public sealed class SmallEffectComponentsTests
{
    /// <summary>
    /// Blue is the share of lost hit points, counted so that the last one gives full blue: of 6, (6
    /// - 4) / (6 - 1) = 0.4, and 1 left gives 5 / 5 = 1.
    /// </summary>
    [Theory]
    [InlineData(6, 0f)]
    [InlineData(1, 1f)]
    [InlineData(4, 0.4f)]
    public void TheElement4TintIsBlueByItsMissingHitPoints(int hp, float blue)
    {
        Assert.Equal(blue, SetElement4HpColorEffect.BlueFor(hp, 6), 5);
    }

    [Fact]
    public void TheElement4TintWritesOnlyTheBlueOfTheObjectsOwnMesh()
    {
        using var fixture = new TileViewFixture();
        // TileLooks.Plain is shared, so it is kept for comparison: a tint written into it would
        // colour other tiles too.
        var shared = TileLooks.Plain;
        var effect = fixture.Host.Invoke(() =>
        {
            var root = fixture.Scene.CreateGameObject("Element4");
            var filter = root.AddComponent<MeshFilter>(f => f.SharedMesh = shared);
            return root.AddComponent<SetElement4HpColorEffect>(e => e.MeshesToChange = [filter]);
        });
        fixture.Do(() =>
        {
            effect.Initialize(4, 6);
            effect.ChangeColor();
        });

        var colors = effect.MeshesToChange[0].Mesh!.Colors;
        // 4 of 6 hit points give 0.4, and 0.4 * 255 = 102 as a byte.
        Assert.All(colors.ToArray(), color => Assert.Equal(102, color.B));
        Assert.NotEqual(102, shared.Colors[0].B);
    }

    [Fact]
    public void TheLineMaskShaderGetsSpriteZeroForNumberOne()
    {
        using var fixture = new TileViewFixture();
        var renderer = fixture.Host.Invoke(() =>
        {
            var root = fixture.Scene.CreateGameObject("Line");
            root.AddComponent<MeshFilter>(f => f.SharedMesh = MeshPrimitives.Quad());
            var r = root.AddComponent<MeshRenderer>();
            // Only the progress is set; the sprite number stays at the controller's default, which
            // must arrive in the shader as index zero.
            root.AddComponent<LineMaskShaderController>(c => c.DrawProgress = 0.7f);
            return r;
        });
        // The block is read after a frame, which gives the controller its chance to write to the
        // renderer.
        fixture.Host.RunFrame();

        var block = new Host.Materials.MaterialPropertyBlock();
        renderer.GetPropertyBlock(block);
        Assert.True(block.TryGetVector(LineMaskShaderController.SpriteNumId, out var sprite), "no sprite number was written");
        Assert.Equal(0f, sprite.X);
        Assert.Equal(0.7f, block.GetFloat(LineMaskShaderController.DrawProgressId));
    }

    /// <summary>
    /// The outer rows lie beyond the depth range and must read the same as its ends: -5 as -3, and
    /// 1 as 0.2.
    /// </summary>
    [Theory]
    [InlineData(-5f, 1.25f)]
    [InlineData(-3f, 1.25f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(1f, 0.75f)]
    public void TheDepthScaleReadsItsCurveWithinItsDepthRange(float localZ, float expected)
    {
        Assert.Equal(expected, new ScaleBasedOnLocalZ().MultiplierAt(localZ), 4);
    }

    [Fact]
    public void TheDepthPositionScaleDoublesTwoUnitsTowardTheCamera()
    {
        // A factor of 0.5 over two units adds 1 to the scale of 1; negative Z is the side toward
        // the camera.
        Assert.Equal(new Vector3(2f, 2f, 2f), ScaleBasedOnLocalZPos.ScaleAt(Vector3.One, 0.5f, -2f));
    }

    /// <summary>
    /// The tilt keeps the sign of X and is held at 40 degrees beyond one unit, so -1.8 gives the
    /// same as -1.
    /// </summary>
    [Theory]
    [InlineData(-1f, -40f)]
    [InlineData(-1.8f, -40f)]
    [InlineData(1f, 40f)]
    [InlineData(3f, 40f)]
    [InlineData(0f, 0f)]
    public void TheSidewaysTiltReachesFortyDegreesAtOneUnitAndStays(float localX, float expected)
    {
        Assert.Equal(expected, new TiltByLocalXPosition().TiltAt(localX), 3);
    }

    [Fact]
    public void TheShuffleEffectPlaysItsShuffleOnceOnTheFirstFrameAfterItsWarmUp()
    {
        using var fixture = new TileViewFixture(VantorsMatch.Ui.Common.Effects.EffectType.BoosterToolShuffle);
        var effect = fixture.Host.Invoke(() =>
        {
            var shuffle = fixture.Resolver.Instantiate(new GameObjectTemplate("Shuffle", root => root.AddComponent<BoosterToolShuffleEffect>(e =>
                e.EffectToPlayOnShuffle = VantorsMatch.Ui.Common.Effects.EffectType.BoosterToolShuffle)), fixture.Container).GetComponent<BoosterToolShuffleEffect>()!;
            shuffle.Initialize(0.1f, new Vector3(0f, 0f, -10f));
            return shuffle;
        });
        fixture.Host.RunFrames(5, TileViewFixture.STEP);
        Assert.False(effect.PlayedShuffleEffects);
        // Running 30 frames beyond the warm-up gives the effect ample chance to play twice, so a
        // count of one proves it fires once only.
        fixture.Host.RunFrames(30, TileViewFixture.STEP);

        Assert.True(effect.PlayedShuffleEffects);
        Assert.Equal(1, fixture.Effects(VantorsMatch.Ui.Common.Effects.EffectType.BoosterToolShuffle));
    }
}
