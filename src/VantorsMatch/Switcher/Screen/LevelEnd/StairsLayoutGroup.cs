using System.Numerics;
using Host.Ui;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// Lays a panel's loss items out as a staircase: one item sits in the middle; more alternate between an upper row and
/// a row one item lower, each half an <see cref="XOffset"/> to the right of the one before, so they overlap readably.
/// </summary>
public sealed class StairsLayoutGroup : LayoutGroup
{
    public const float UPPER_ROW_Y = -30f;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    private float _xOffset = 100f;

    public float XOffset
    {
        get => _xOffset;
        set => SetLayout(ref _xOffset, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        ChildAlignment = Children.Count == 1 ? UiAlignment.MiddleCenter : UiAlignment.UpperLeft;
    }

    public override void CalculateLayoutInputVertical()
    {
    }

    public override void SetLayoutHorizontal()
    {
        if (Children.Count == 1)
        {
            var only = Children[0];
            only.AnchorMin = Middle;
            only.AnchorMax = Middle;
            only.AnchoredPosition = Vector2.Zero;
            return;
        }
        for (var i = 0; i < Children.Count; i++)
        {
            Children[i].AnchorMin = TopLeft;
            Children[i].AnchorMax = TopLeft;
            Children[i].AnchoredPosition = PositionOf(i, Children[i].Rect.Height) + new Vector2(Padding.Right, Padding.Bottom);
        }
    }

    public override void SetLayoutVertical()
    {
    }

    /// <summary>Where child <paramref name="index"/> of several goes, before the insets.</summary>
    public Vector2 PositionOf(int index, float childHeight) => index % 2 == 0
        ? new Vector2(XOffset * (index / 2), UPPER_ROW_Y)
        : new Vector2(XOffset * 0.5f + XOffset * (index / 2), -childHeight);
}
