using System.Numerics;
using Host.Drawing;

namespace VantorsMatch.Switcher.Play.Positions;

/// <summary>
/// Positions between the main camera's world and the UI's: the same screen point seen by the other camera. Without a
/// UI camera the UI is drawn as an overlay, whose world is the screen itself (pixels, y up).
/// </summary>
public sealed class UiPositionConverter
{
    private readonly Camera _mainCamera;
    private readonly Camera? _uiCamera;

    public UiPositionConverter(Camera mainCamera, Camera? uiCamera = null)
    {
        _mainCamera = mainCamera ?? throw new ArgumentNullException(nameof(mainCamera));
        _uiCamera = uiCamera;
    }

    /// <param name="setDistanceFromCamera">Put the point <paramref name="distance"/> in front of the UI camera, else keep the main camera's depth.</param>
    public Vector3 WorldPosToUiPos(Vector3 worldPosition, bool setDistanceFromCamera, float distance)
    {
        var screen = _mainCamera.WorldToScreenPoint(worldPosition);
        var depth = setDistanceFromCamera ? distance : screen.Z;
        return _uiCamera?.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth)) ?? new Vector3(screen.X, screen.Y, depth);
    }

    public Vector3 UiPosToWorldPos(Vector3 uiPosition, bool setDistanceFromCamera, float distance)
    {
        var screen = _uiCamera?.WorldToScreenPoint(uiPosition) ?? uiPosition;
        return _mainCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, setDistanceFromCamera ? distance : screen.Z));
    }
}
