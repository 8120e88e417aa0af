using Host.Objects;
using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// Numbers the canvases of a subtree depth first: a parent behind its children, an earlier sibling's whole subtree
/// behind a later sibling's. Nodes without a canvas take no order.
/// </summary>
public sealed class UiSorter
{
    /// <summary>Gives the next free order.</summary>
    public int Sort(Transform node, int order)
    {
        ArgumentNullException.ThrowIfNull(node);
        if (node.GameObject.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
            order++;
        }
        var count = node.ChildCount;
        for (var i = 0; i < count; i++)
        {
            order = Sort(node.GetChild(i), order);
        }
        return order;
    }
}
