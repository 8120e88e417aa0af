/*
 * Checks the layer pass's arithmetic without drawing a frame: target sizes, aspect, light
 * direction and the override camera's matrices. The size test makes a pass and calls Setup, then
 * changes the settings and calls it again; the other tests call static methods with hand-computed
 * inputs and results.
 */
using System.Numerics;
using Host.Drawing;
using VantorsMatch.Ui.Framework.RenderFeatures.Layer;

namespace VantorsMatch.Tests.Ui.Framework.RenderFeatures.Layer;

public sealed class LayerRenderPassTests
{
    [Fact]
    public void ACustomSizeSizesTheTargetsAndGivesTheOverrideCameraItsAspect()
    {
        var settings = new LayerSettings { OverrideTextureSize = true, CustomTextureWidth = 256, CustomTextureHeight = 128 };
        var pass = new LayerRenderPass(settings, "Layer");

        pass.Setup(1080, 1920);

        Assert.Equal((256, 128), (pass.TargetWidth, pass.TargetHeight));
        // The custom size wins over the aspect passed in: 256 / 128 = 2. Without the override the
        // argument comes back, here 1080 / 1920 = 0.5625.
        Assert.Equal(2f, LayerRenderPass.Aspect(settings, 0.5625f));
        Assert.Equal(0.5625f, LayerRenderPass.Aspect(new LayerSettings(), 0.5625f));
        // The pass was built with this same settings object, so the next Setup has to pick up the
        // change.
        settings.OverrideTextureSize = false;
        pass.Setup(1080, 1920);
        Assert.Equal((1080, 1920), (pass.TargetWidth, pass.TargetHeight));
        Assert.Equal("_TargetGlobalTexture_COLOR", pass.ColorTargetName);
    }

    /// <summary>
    /// The direction is negated and scaled to length 1: (3, 0, 4) has length 5 and gives (-0.6, 0,
    /// -0.8). A length of 0.000001 counts as zero instead of being blown up to a unit vector.
    /// </summary>
    [Theory]
    [InlineData(0f, -2f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0.000001f, 0f, 0f, 0f)]
    [InlineData(3f, 0f, 4f, -0.6f, 0f, -0.8f)]
    public void TheLightTowardsTheLightIsOfUnitLengthInTheCamerasSpaceOrZero(float x, float y, float z, float ex, float ey, float ez)
    {
        Assert.Equal(new Vector3(ex, ey, ez), LayerRenderPass.LightInCameraSpace(new Vector3(x, y, z), Matrix4x4.Identity));
        Assert.Equal(new Vector3(0f, -1f, 0f), LayerRenderPass.NormalizeOrZero(new Vector3(0f, -2f, 0f)));
    }

    [Fact]
    public void TheOverrideCameraSitsAtItsOffsetFromTheMainCameraTurnedByItsAngles()
    {
        // The camera ends up at (1, 2, -10), so the point (1, 2, 0) is 10 units ahead of it.
        var settings = new CustomCameraSettings { PositionOffset = new Vector3(0f, 2f, 0f), RotationOffset = new Vector3(0f, 0f, 90f) };
        var view = LayerRenderPass.ViewMatrix(settings, new Vector3(1f, 0f, -10f), Quaternion.Identity);

        // A point straight ahead of the offset camera lies ahead in its view; its up is the world's left.
        Assert.Equal(new Vector3(0f, 0f, 10f), Round(Vector3.Transform(new Vector3(1f, 2f, 0f), view)));
        Assert.Equal(new Vector3(0f, 1f, 10f), Round(Vector3.Transform(new Vector3(0f, 2f, 0f), view)));
        settings.UseWorldSpacePosition = true;
        // With a world-space position the offset is the position itself and the main camera's (9,
        // 9, 9) drops out, so the point at the offset maps to the origin.
        Assert.Equal(new Vector3(0f, 0f, 0f), Round(Vector3.Transform(new Vector3(0f, 2f, 0f), LayerRenderPass.ViewMatrix(settings, new Vector3(9f, 9f, 9f), Quaternion.Identity))));

        // Size 5 is half the height and aspect 2 makes half the width 10, so (10, 5) is the corner
        // at clip (1, 1). Depth 0.1 maps to -1.
        var projection = LayerRenderPass.ProjectionMatrix(new CustomCameraSettings { UseOrthographic = true, OrthographicSize = 5f }, 2f);
        var clip = Vector4.Transform(new Vector4(10f, 5f, 0.1f, 1f), projection);
        Assert.Equal((1f, 1f, -1f), (clip.X, clip.Y, MathF.Round(clip.Z, 4)));
    }

    /// <summary>
    /// Rounding hides float error from the rotation; adding 0 turns a negative zero into a plain
    /// one.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);
}
