using System.Numerics;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.LiveEvents.SideIcons;

/// <summary>
/// One column of side icons: its icons stand top first, a spacing apart, and shrink together when the column is too
/// short to hold them at their size, so that none ever leaves the column's band. It lays them out again when an icon
/// comes or goes or the column's height changes (a resized window, a new safe area).
/// </summary>
public sealed class SideIconColumn : Component
{
    private float _laidOutHeight = -1f;
    private int _laidOutCount = -1;

    /// <summary>The scale the icons were last drawn at: 1 while they fit.</summary>
    public float IconScale { get; private set; } = 1f;

    public void Arrange()
    {
        var rect = RectTransform.Of(GameObject);
        var count = CountIcons();
        var height = rect.Rect.Height;
        var needed = count * UiSideIcon.HEIGHT + Math.Max(0, count - 1) * SideIconsView.ICON_SPACING;
        IconScale = needed > height && needed > 0f ? Math.Max(0f, height) / needed : 1f;
        var y = 0f;
        var children = GameObject.Transform;
        for (var i = 0; i < children.ChildCount; i++)
        {
            var icon = children.GetChild(i).GameObject;
            if (!IsIcon(icon))
            {
                continue;
            }
            var iconRect = RectTransform.Of(icon);
            iconRect.AnchoredPosition = new Vector2(0f, -y);
            iconRect.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
            y += (UiSideIcon.HEIGHT + SideIconsView.ICON_SPACING) * IconScale;
        }
        _laidOutHeight = height;
        _laidOutCount = count;
    }

    protected override void Update()
    {
        if (RectTransform.Of(GameObject).Rect.Height != _laidOutHeight || CountIcons() != _laidOutCount)
        {
            Arrange();
        }
    }

    private int CountIcons()
    {
        var count = 0;
        var children = GameObject.Transform;
        for (var i = 0; i < children.ChildCount; i++)
        {
            if (IsIcon(children.GetChild(i).GameObject))
            {
                count++;
            }
        }
        return count;
    }

    // An icon whose event has ended is destroyed at the end of the frame; it no longer takes a place.
    private static bool IsIcon(GameObject child) => !child.IsDestroyed && child.GetComponent<UiSideIcon>() != null;
}
