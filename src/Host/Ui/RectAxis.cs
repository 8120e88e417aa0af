/*
 * Selects the axis for RectTransform.SetSizeWithCurrentAnchors, which casts it to an index.
 */
namespace Host.Ui;

public enum RectAxis
{
    Horizontal = 0,
    Vertical = 1,
}
