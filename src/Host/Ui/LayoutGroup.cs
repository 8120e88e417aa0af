using Host.Drawing;

namespace Host.Ui;

/// <summary>
/// Places its active children (those not ignoring layout) inside its rectangle less <see cref="Padding"/>, and tells
/// its own parent the sizes that need. Layout runs before pointer delivery and before drawing, widths first, on the
/// frames where something it reads has changed; <see cref="UiSystem.RebuildLayout"/> runs it at once.
/// </summary>
public abstract class LayoutGroup : UiBehaviour, ILayoutElement
{
    private readonly float[] _totalMin = new float[2];
    private readonly float[] _totalPreferred = new float[2];
    private readonly float[] _totalFlexible = new float[2];
    private Insets _padding;
    private UiAlignment _childAlignment = UiAlignment.UpperLeft;

    public Insets Padding
    {
        get => _padding;
        set => SetLayout(ref _padding, value);
    }

    public UiAlignment ChildAlignment
    {
        get => _childAlignment;
        set => SetLayout(ref _childAlignment, value);
    }

    public float MinWidth => _totalMin[0];

    public float PreferredWidth => _totalPreferred[0];

    public float FlexibleWidth => _totalFlexible[0];

    public float MinHeight => _totalMin[1];

    public float PreferredHeight => _totalPreferred[1];

    public float FlexibleHeight => _totalFlexible[1];

    public int LayoutPriority => 0;

    /// <summary>The children being laid out, gathered at the start of each layout pass.</summary>
    protected List<RectTransform> Children { get; } = new();

    public virtual void CalculateLayoutInputHorizontal()
    {
        Children.Clear();
        var transform = Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.IsDestroyed)
            {
                continue;
            }
            var rect = child.GetComponent<RectTransform>();
            if (rect == null || rect.LayoutElement is { IgnoreLayout: true, IsActiveAndEnabled: true })
            {
                continue;
            }
            Children.Add(rect);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
        _totalMin[axis] = totalMin;
        _totalPreferred[axis] = totalPreferred;
        _totalFlexible[axis] = totalFlexible;
    }

    protected float GetTotalMinSize(int axis) => _totalMin[axis];

    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];

    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    protected float PaddingOnAxis(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>0 for left or top, 0.5 for centre, 1 for right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of <paramref name="requiredSpaceWithoutPadding"/> starts along the axis, from the left or top.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + PaddingOnAxis(axis);
        var available = RectTransform.GetSize(axis);
        var surplus = available - required;
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="position"/> in from the left (axis 0) or top (axis 1) edge, resized when a size is given.</summary>
    protected void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null) =>
        child.SetLayoutAlongAxis(axis, position, size, RectTransform.CachedRect);
}
