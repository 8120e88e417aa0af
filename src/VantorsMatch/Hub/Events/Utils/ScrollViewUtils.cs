using System.Numerics;
using Host.Tweening;
using Host.Ui;

namespace VantorsMatch.Hub.Events.Utils;

/// <summary>Scrolls a vertical list to a position or to one of its rows, at once or in a half-second move on whole units.</summary>
public sealed class ScrollViewUtils
{
    public const int SCROLL_TWEEN_ID = 6101;
    public const float SCROLL_SECONDS = 0.5f;

    public void ScrollToPosition(ScrollView scrollView, float position, bool instant)
    {
        ArgumentNullException.ThrowIfNull(scrollView);
        if (scrollView.Content is not { } content)
        {
            return;
        }
        if (instant)
        {
            content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, position);
            scrollView.Velocity = Vector2.Zero;
            return;
        }
        TweenRunner.Of(content.GameObject.Scene.Manager.Loop).Value(content.AnchoredPosition.Y, position, SCROLL_SECONDS,
                y => content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, MathF.Round(y)))
            .WithId(SCROLL_TWEEN_ID).LinkTo(content.GameObject);
    }

    /// <summary>
    /// Centres the row in the viewport as far as the list's length allows. The lists hang their content from the
    /// viewport's top, so 0 shows the first rows and the content's height less the viewport's is the furthest scroll.
    /// </summary>
    public void ScrollToElement(ScrollView scrollView, RectTransform element, bool instant)
    {
        ArgumentNullException.ThrowIfNull(scrollView);
        ArgumentNullException.ThrowIfNull(element);
        if (scrollView.Content is not { } content)
        {
            return;
        }
        var viewport = scrollView.Viewport.Rect.Height;
        var maxScroll = MathF.Max(0f, content.Rect.Height - viewport);
        ScrollToPosition(scrollView, Math.Clamp(DistanceFromTop(element) - viewport / 2f, 0f, maxScroll), instant);
    }

    /// <summary>
    /// Makes the viewport a clamped vertical list: a masked window over a content that hangs from its top, grows with
    /// its rows and stacks them full width, as the scroll formulas above expect.
    /// </summary>
    public static (ScrollView Scroll, RectTransform Content) CreateVerticalList(RectTransform viewport, float spacing, Host.Drawing.Insets padding)
    {
        ArgumentNullException.ThrowIfNull(viewport);
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport.Transform);
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<VerticalLayoutGroup>(layout =>
        {
            layout.Spacing = spacing;
            layout.Padding = padding;
            layout.ChildAlignment = UiAlignment.UpperCenter;
            layout.ChildControlWidth = true;
            layout.ChildControlHeight = false;
            layout.ChildForceExpandWidth = true;
            layout.ChildForceExpandHeight = false;
        });
        content.GameObject.AddComponent<ContentSizeFitter>(fitter => fitter.VerticalFit = FitMode.PreferredSize);
        var scroll = viewport.GameObject.AddComponent<ScrollView>(s =>
        {
            s.Content = content;
            s.Horizontal = false;
            s.Vertical = true;
            s.MovementType = ScrollMovement.Clamped;
        });
        return (scroll, content);
    }

    /// <summary>How far below its content's top the row's middle sits.</summary>
    public static float DistanceFromTop(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        var content = element.ParentRect;
        var top = content == null ? 0f : (1f - content.Pivot.Y) * content.Rect.Height;
        var middle = element.Transform.LocalPosition.Y + (0.5f - element.Pivot.Y) * element.Rect.Height;
        return top - middle;
    }
}
