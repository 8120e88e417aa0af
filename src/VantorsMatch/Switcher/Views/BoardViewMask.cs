using System.Numerics;
using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// A strip along the top edge of the board's view, just beyond the camera's near plane: it hides what lies above the
/// board (tiles waiting to fall in) under the HUD, in the camera's plain blue.
/// </summary>
public sealed class BoardViewMask : Component
{
    // Just beyond the near plane, so that the strip is not clipped with it.
    private const float BEYOND_NEAR = 0.01f;

    private Camera? _camera;

    public void Construct(Camera camera) => _camera = camera;

    /// <summary>The strip's height in view units (design data).</summary>
    public float MaskingHeight { get; set; } = 1f;

    /// <summary>Fits the strip to the camera as it is now: the view's full width, along its top edge.</summary>
    public void AdjustMask()
    {
        var camera = _camera ?? throw new InvalidOperationException("The board mask was not given the board camera.");
        var size = camera.OrthographicSize;
        var eye = camera.Transform;
        Transform.LocalScale = new Vector3(2f * size * camera.PixelWidth / Math.Max(1, camera.PixelHeight), MaskingHeight, 1f);
        Transform.Position = eye.Position + eye.Up * size - eye.Up * (MaskingHeight * 0.5f) + eye.Forward * (camera.NearClipPlane + BEYOND_NEAR);
        Transform.Rotation = eye.Rotation;
    }
}
