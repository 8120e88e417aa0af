using Host.Objects;
using Host.RenderPasses;
using Host.Ui;

namespace VantorsMatch.Ui.Framework;

/// <summary>
/// Numbers the canvases and renderer sorting groups (effects among the UI) of a subtree depth first: a parent behind
/// its children, an earlier sibling's whole subtree behind a later sibling's. A node with both is numbered for its
/// canvas only; nodes with neither take no order. A top-bar item's lift keeps its own order over the dialogs: the
/// item takes no order, its children are numbered as usual.
/// </summary>
public sealed class UiSorter
{
    /// <summary>Gives the next free order.</summary>
    public int Sort(Transform node, int order)
    {
        ArgumentNullException.ThrowIfNull(node);
        // A top-bar item's canvas is its lift's, ordered over the dialogs: numbering it would pull the item back under them.
        if (node.GameObject.GetComponent<UiTopBarOrderOverride>() == null)
        {
            order = Number(node.GameObject, order);
        }
        var count = node.ChildCount;
        for (var i = 0; i < count; i++)
        {
            order = Sort(node.GetChild(i), order);
        }
        return order;
    }

    private static int Number(GameObject node, int order)
    {
        if (node.GetComponent<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = order;
            return order + 1;
        }
        if (node.GetComponent<SortingGroup>() is { } group)
        {
            // A group's order is its renderers' own, never added to an enclosing group's: it sorts at the root.
            group.SortingOrder = order;
            return order + 1;
        }
        return order;
    }
}
