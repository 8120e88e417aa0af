using System.Numerics;
using Host.Ui;

namespace VantorsMatch.Hub.Screens;

/// <summary>Scroll positions that bring a child of a scroll view's content into view.</summary>
public static class ScrollRectExtensions
{
    /// <summary>
    /// The content's anchored position that puts the child's centre at the viewport's centre, kept within the
    /// content's reach (a vertical scroll of a content anchored at the viewport's top).
    /// </summary>
    public static Vector2 GetSnapToPositionToBringChildIntoView(this ScrollView scroll, RectTransform child)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        ArgumentNullException.ThrowIfNull(child);
        var content = scroll.Content ?? throw new InvalidOperationException("The scroll view has no content.");
        UiSystem.Of(scroll.GameObject.Scene.Manager.Loop).RebuildLayout(scroll.RectTransform);
        var viewport = scroll.Viewport;
        var screen = viewport.WorldRect;
        var scale = viewport.Rect.Height > 0f ? screen.Height / viewport.Rect.Height : 1f;
        // Screen points go up; the content scrolls up (its anchored y grows) to bring a lower child to the centre.
        var offset = (screen.Center.Y - child.WorldRect.Center.Y) / scale;
        var reach = MathF.Max(0f, content.Rect.Height - viewport.Rect.Height);
        return new Vector2(content.AnchoredPosition.X, Math.Clamp(content.AnchoredPosition.Y + offset, 0f, reach));
    }
}
