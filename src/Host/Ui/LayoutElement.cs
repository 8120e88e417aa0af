namespace Host.Ui;

/// <summary>Overrides the sizes layout sees for this object (-1 leaves a size to the object's content), or takes it out of layout.</summary>
public sealed class LayoutElement : UiBehaviour, ILayoutElement
{
    /// <summary>Layout groups skip this object and leave its rectangle alone.</summary>
    public bool IgnoreLayout { get; set; }

    public float MinWidth { get; set; } = -1f;

    public float PreferredWidth { get; set; } = -1f;

    public float FlexibleWidth { get; set; } = -1f;

    public float MinHeight { get; set; } = -1f;

    public float PreferredHeight { get; set; } = -1f;

    public float FlexibleHeight { get; set; } = -1f;

    public int LayoutPriority { get; set; } = 1;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }
}
