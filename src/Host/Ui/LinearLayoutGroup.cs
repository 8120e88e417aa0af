/*
 * Measures and places children along one axis at a time, for rows and columns alike. CalcAlongAxis
 * totals the children's sizes and stores them in the base class; SetChildrenAlongAxis reads those
 * totals back, so it must run after it for the same axis. Both walk the Children list that
 * LayoutGroup gathers in its horizontal pass, and both get each child's sizes from GetChildSizes,
 * so the totals match what is handed out.
 */
namespace Host.Ui;

/// <summary>The common part of horizontal and vertical groups: children in a row or column with spacing.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childControlWidth;
    private bool _childControlHeight;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _reverseArrangement;

    public float Spacing
    {
        get => _spacing;
        set => SetLayout(ref _spacing, value);
    }

    /// <summary>Sets the children's widths from their layout sizes; otherwise their own widths are kept.</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => SetLayout(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => SetLayout(ref _childControlHeight, value);
    }

    /// <summary>Spare width goes to the children (as if each were at least 1 flexible).</summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => SetLayout(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => SetLayout(ref _childForceExpandHeight, value);
    }

    /// <summary>Lays the children out last to first.</summary>
    public bool ReverseArrangement
    {
        get => _reverseArrangement;
        set => SetLayout(ref _reverseArrangement, value);
    }

    /// <summary>
    /// With padding 10, spacing 5 and children of minimum 20 and 30, the minimum is 10 + 20 + 5 +
    /// 30 = 65 along the row, but 10 + 30 = 40 across it, where only the largest child counts.
    /// </summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = PaddingOnAxis(axis);
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var totalMin = padding;
        var totalPreferred = padding;
        var totalFlexible = 0f;
        // True when the axis runs across the arrangement: widths in a column, heights in a row.
        var alongOtherAxis = isVertical ^ (axis == 1);
        var count = Children.Count;
        for (var i = 0; i < count; i++)
        {
            GetChildSizes(Children[i], axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            if (alongOtherAxis)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
        }
        // The loop adds spacing after every child, so the last one comes off; an empty group added
        // none and keeps just its padding.
        if (!alongOtherAxis && count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = RectTransform.GetSize(axis);
        var controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        var forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var alongOtherAxis = isVertical ^ (axis == 1);
        var count = Children.Count;
        // Across the arrangement children do not share space: each is fitted to the inner size and
        // aligned on its own.
        if (alongOtherAxis)
        {
            var innerSize = size - PaddingOnAxis(axis);
            for (var n = 0; n < count; n++)
            {
                var child = Children[ReverseArrangement ? count - 1 - n : n];
                GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
                var required = Math.Clamp(innerSize, min, flexible > 0f ? size : preferred);
                var start = GetStartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // The child keeps its size and is aligned within its cell: 40 wide in a cell
                    // of 100, centred, it moves in by 30.
                    var offsetInCell = (required - child.GetSizeDelta(axis)) * alignment;
                    SetChildAlongAxis(child, axis, start + offsetInCell);
                }
            }
            return;
        }
        var position = axis == 0 ? Padding.Left : Padding.Top;
        var flexibleMultiplier = 0f;
        var totalPreferred = GetTotalPreferredSize(axis);
        var totalFlexible = GetTotalFlexibleSize(axis);
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                // The stored total includes padding and GetStartOffset adds it again, so it is
                // taken off first.
                position = GetStartOffset(axis, totalPreferred - PaddingOnAxis(axis));
            }
            else
            {
                // Spare space per unit of flexibility: size 200, preferred 140 and total flexible
                // 3 give 20, so a child of flexible 2 grows by 40.
                flexibleMultiplier = surplus / totalFlexible;
            }
        }
        var totalMin = GetTotalMinSize(axis);
        // How far children grow from minimum to preferred: minimum 65, preferred 125 and size 95
        // give 0.5. Below the minimum it stays 0 and the children overflow; the equality test
        // avoids dividing by zero.
        var minMaxLerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (var n = 0; n < count; n++)
        {
            var child = Children[ReverseArrangement ? count - 1 - n : n];
            GetChildSizes(child, axis, controlSize, forceExpand, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var offsetInCell = (childSize - child.GetSizeDelta(axis)) * alignment;
                SetChildAlongAxis(child, axis, position + offsetInCell);
            }
            // Advances by the cell, not by the child's own size, so an uncontrolled child does not
            // shift those after it.
            position += childSize + Spacing;
        }
    }

    private static void GetChildSizes(RectTransform child, int axis, bool controlSize, bool forceExpand,
        out float min, out float preferred, out float flexible)
    {
        if (!controlSize)
        {
            // The size delta serves as the size because placing a child puts both its anchors on
            // one edge.
            min = child.GetSizeDelta(axis);
            preferred = min;
            flexible = 0f;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        if (forceExpand)
        {
            // Applies to uncontrolled children too: their cells widen while their own sizes stay.
            flexible = MathF.Max(flexible, 1f);
        }
    }
}
