using System.Numerics;
using Host.Drawing;
using Host.Meshes;
using Host.Objects;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Switcher.Views;

/// <summary>
/// The picture behind the board. It faces the camera at a fixed distance and scales so that it always covers the
/// view, whatever the screen's shape; a grid overlay on it can fade in and out.
/// </summary>
public sealed class SwitcherBackground : Component
{
    private static readonly Vector2[] ViewportCorners = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];

    private readonly Vector3[] _corners = new Vector3[4];
    private Camera? _camera;

    public void Construct(Camera camera, SelectedLevelService selectedLevelService) => _camera = camera;

    /// <summary>The picture; its mesh's local bounds give its aspect.</summary>
    public MeshRenderer? Sprite { get; set; }

    public SwitcherBackgroundGridEffect? GridEffect { get; set; }

    public SwitcherBackgroundSettings Settings { get; set; } = new();

    /// <summary>Places and scales the picture for the camera as it is now (after the board view placed it).</summary>
    public void RecalculateFromCameraChanged()
    {
        var camera = _camera ?? throw new InvalidOperationException("The background was not given the board camera.");
        var eye = camera.Transform;
        Transform.Rotation = eye.Rotation;
        Transform.Position = eye.Position + eye.Forward * Settings.Distance;
        var normal = Transform.Forward;
        for (var i = 0; i < ViewportCorners.Length; i++)
        {
            var screen = ViewportCorners[i] * new Vector2(camera.PixelWidth, camera.PixelHeight);
            var ray = camera.ScreenPointToRay(screen);
            _corners[i] = ray.TryIntersectPlane(Transform.Position, normal, out var distance) ? ray.GetPoint(distance) : Vector3.Zero;
        }
        // Measured in the picture's plane, which the camera's tilt leans away from the world's axes.
        var viewWidth = Vector3.Distance(_corners[0], _corners[1]);
        var viewHeight = Vector3.Distance(_corners[0], _corners[3]);
        var bounds = Sprite?.Filter?.SharedMesh?.Bounds.Size ?? Vector3.One;
        if (bounds.X <= 0f || bounds.Y <= 0f)
        {
            return;
        }
        var scale = camera.Aspect >= bounds.X / bounds.Y ? viewWidth / bounds.X : viewHeight / bounds.Y;
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    public void SetGridEffectActive(bool active) => GridEffect?.SetGridEffectActive(active);

    protected override void Start() => SetGridEffectActive(false);
}
