namespace Host.Ui;

/// <summary>
/// Something that tells layout how big it wants to be: minimum, preferred and flexible (share of spare room) sizes per
/// axis; -1 means "no opinion". Widths are asked for before heights, so a height may depend on the width set.
/// </summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();

    void CalculateLayoutInputVertical();

    float MinWidth { get; }

    float PreferredWidth { get; }

    float FlexibleWidth { get; }

    float MinHeight { get; }

    float PreferredHeight { get; }

    float FlexibleHeight { get; }

    /// <summary>Of several elements on one object, the highest priority with an opinion wins.</summary>
    int LayoutPriority { get; }
}
