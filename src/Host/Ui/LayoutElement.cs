/*
 * Supplies hand-set sizes for one object through ILayoutElement. LayoutUtility reads them beside
 * the object's other layout elements, while LayoutGroup checks IgnoreLayout when gathering
 * children and heeds it only while this component is active and enabled.
 */
namespace Host.Ui;

/// <summary>Overrides the sizes layout sees for this object (-1 leaves a size to the object's content), or takes it out of layout.</summary>
public sealed class LayoutElement : UiBehaviour, ILayoutElement
{
    private bool _ignoreLayout;
    /// <summary>
    /// A negative size is passed over in LayoutUtility, whereas 0 is a real answer that can bring
    /// the size down to nothing.
    /// </summary>
    private float _minWidth = -1f;
    private float _preferredWidth = -1f;
    private float _flexibleWidth = -1f;
    private float _minHeight = -1f;
    private float _preferredHeight = -1f;
    private float _flexibleHeight = -1f;
    /// <summary>
    /// Above the 0 of LayoutGroup, so a size set here replaces the one a group on the same object
    /// computes, even when it is smaller.
    /// </summary>
    private int _layoutPriority = 1;

    /// <summary>Layout groups skip this object and leave its rectangle alone.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set => SetLayout(ref _ignoreLayout, value);
    }

    public float MinWidth
    {
        get => _minWidth;
        set => SetLayout(ref _minWidth, value);
    }

    public float PreferredWidth
    {
        get => _preferredWidth;
        set => SetLayout(ref _preferredWidth, value);
    }

    public float FlexibleWidth
    {
        get => _flexibleWidth;
        set => SetLayout(ref _flexibleWidth, value);
    }

    public float MinHeight
    {
        get => _minHeight;
        set => SetLayout(ref _minHeight, value);
    }

    public float PreferredHeight
    {
        get => _preferredHeight;
        set => SetLayout(ref _preferredHeight, value);
    }

    public float FlexibleHeight
    {
        get => _flexibleHeight;
        set => SetLayout(ref _flexibleHeight, value);
    }

    public int LayoutPriority
    {
        get => _layoutPriority;
        set => SetLayout(ref _layoutPriority, value);
    }

    /// <summary>
    /// Nothing to work out: the sizes are set, not derived from children.
    /// </summary>
    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
