/*
 * Fits each axis separately: Fit asks LayoutUtility for the minimum or preferred size along that
 * axis and writes it to the component's own rectangle. An unconstrained axis is neither measured
 * nor changed.
 */
namespace Host.Ui;

/// <summary>Sizes its own rectangle to its content's minimum or preferred size (a label's text, a group's children).</summary>
public sealed class ContentSizeFitter : UiBehaviour
{
    private FitMode _horizontalFit;
    private FitMode _verticalFit;

    public FitMode HorizontalFit
    {
        get => _horizontalFit;
        set => SetLayout(ref _horizontalFit, value);
    }

    public FitMode VerticalFit
    {
        get => _verticalFit;
        set => SetLayout(ref _verticalFit, value);
    }

    internal void SetLayoutHorizontal() => Fit(0, HorizontalFit);

    internal void SetLayoutVertical() => Fit(1, VerticalFit);

    /// <summary>
    /// The axis is 0 for horizontal and 1 for vertical, and is cast straight to RectAxis, so that
    /// enum's values must keep the same numbering.
    /// </summary>
    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        var rect = RectTransform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rect, axis) : LayoutUtility.GetPreferredSize(rect, axis);
        rect.SetSizeWithCurrentAnchors((RectAxis)axis, size);
    }
}
