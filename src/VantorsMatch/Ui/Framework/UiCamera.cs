using Host.Drawing;
using Host.Objects;

namespace VantorsMatch.Ui.Framework;

/// <summary>Names the camera that renders the UI canvas; without one set it takes the camera on its own object.</summary>
public sealed class UiCamera : Component
{
    private Camera? _cam;

    public Camera? UICamera
    {
        get => _cam ??= GameObject.GetComponent<Camera>();
        set => _cam = value;
    }
}
