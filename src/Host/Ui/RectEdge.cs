/*
 * Selects the parent edge from which RectTransform.SetInsetAndSizeFromParentEdge measures its
 * inset.
 */
namespace Host.Ui;

public enum RectEdge
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
