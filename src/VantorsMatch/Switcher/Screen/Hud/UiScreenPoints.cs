using System.Numerics;
using Host.Ui;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>Where a rectangle of the UI is on the screen (pixels, y up): its centre, through the camera that draws its canvas when one does.</summary>
public static class UiScreenPoints
{
    public static Vector3 Centre(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var world = rect.WorldRect.Center;
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        if (canvas?.RootCanvas is { RenderMode: CanvasRenderMode.ScreenSpaceCamera, WorldCamera: { } camera })
        {
            var screen = camera.WorldToScreenPoint(new Vector3(world, 0f));
            return new Vector3(screen.X, screen.Y, 0f);
        }
        return new Vector3(world, 0f);
    }
}
