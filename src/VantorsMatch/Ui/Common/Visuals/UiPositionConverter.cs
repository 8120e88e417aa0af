using System.Numerics;
using Host.Drawing;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Ui.Common.Visuals;

/// <summary>
/// Positions between what the main camera sees and what the UI camera sees, to put UI over board cells and effects
/// over UI. Without a UI camera the UI is drawn in screen space, and the main camera stands in for it.
/// </summary>
public sealed class UiPositionConverter
{
    private readonly Camera _mainCamera;
    private readonly Camera _uiCamera;

    public UiPositionConverter(Camera mainCamera, UiCamera? uiCamera = null)
    {
        _mainCamera = mainCamera;
        _uiCamera = uiCamera?.UICamera ?? mainCamera;
    }

    public Vector3 WorldPosToUiPos(Vector3 worldPos, bool setDistanceFromCam = false, float distance = 0f)
    {
        var screen = _mainCamera.WorldToScreenPoint(worldPos);
        return _uiCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, setDistanceFromCam ? distance : screen.Z));
    }

    public Vector3 UiPosToWorldPos(Vector3 uiPos, bool setDistanceFromCam = false, float distance = 0f)
    {
        var screen = _uiCamera.WorldToScreenPoint(uiPos);
        return _mainCamera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, setDistanceFromCam ? distance : screen.Z));
    }

    /// <summary>For canvases drawn without a camera: the screen point in canvas units.</summary>
    public Vector3 WorldPosToOverlayUiPos(Vector3 worldPos, float canvasScaleFactor)
    {
        var screen = _mainCamera.WorldToScreenPoint(worldPos);
        return new Vector3(screen.X / canvasScaleFactor, screen.Y / canvasScaleFactor, screen.Z);
    }
}
