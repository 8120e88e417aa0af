using System.Numerics;
using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// Lets the pointer hit its element only inside the element's own rectangle, so that children drawn beyond it take no
/// input (a lifted element's glow or badge over the dimmed area, say).
/// </summary>
public sealed class UiBlockIndirectInput : UiBehaviour, IRaycastFilter
{
    private RectTransform? _rectTransform;

    // The UI's world is the screen's pixels whichever camera draws the canvas, so the rectangle tests the point as it is.
    public bool IsRaycastLocationValid(Vector2 screenPoint) => (_rectTransform ?? RectTransform).ContainsScreenPoint(screenPoint);

    protected override void OnAwake() => _rectTransform = RectTransform;
}
