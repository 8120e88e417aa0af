/*
 * Passes the position reported by one scroll view on to another, in one direction only, while the
 * component is enabled.
 */
using System.Numerics;
using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Hub.Screens;

/// <summary>Keeps one scroll view at the same normalized position as another while enabled.</summary>
public sealed class UiScrollFollow : Component
{
    private readonly Action<Vector2> _follow;

    public UiScrollFollow()
    {
        _follow = Follow;
    }

    public ScrollView? SelfRect { get; set; }

    public ScrollView? RectToFollow { get; set; }

    protected override void OnEnable()
    {
        // Set RectToFollow before enabling and keep it until disabled, since OnDisable
        // unsubscribes from whichever view is set then. Nothing is copied here; the first reported
        // change aligns the two.
        if (RectToFollow != null)
        {
            RectToFollow.ValueChanged += _follow;
        }
    }

    protected override void OnDisable()
    {
        if (RectToFollow != null)
        {
            RectToFollow.ValueChanged -= _follow;
        }
    }

    private void Follow(Vector2 position)
    {
        if (SelfRect != null)
        {
            SelfRect.NormalizedPosition = position;
        }
    }
}
