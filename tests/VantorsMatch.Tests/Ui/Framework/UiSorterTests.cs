/*
 * Checks how the sorter turns a tree of nodes into draw orders. `Sort` walks from a root, parent
 * before children and siblings in turn, hands the next order to each canvas or sorting group it
 * meets, and returns the first order left unused. The tests build small trees in a headless host,
 * sort them from a chosen start, and compare both the returned number and the orders written to
 * the nodes.
 */
using Host.Loop;
using Host.Objects;
using Host.RenderPasses;
using Host.Ui;
using VantorsMatch.Ui.Common.TopBar;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Framework;

public sealed class UiSorterTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void CanvasesAreNumberedDepthFirstAndNodesWithoutOneTakeNoOrder()
    {
        var root = _host.Scenes.CreateScene("Ui").CreateGameObject("Root");
        var plain = root.CreateChild("Plain");
        var first = plain.CreateChild("First");
        first.AddComponent<Canvas>();
        var inner = first.CreateChild("Inner");
        inner.AddComponent<Canvas>();
        var later = root.CreateChild("Later");
        later.AddComponent<Canvas>();
        var bare = _host.Scenes.CreateScene("Bare").CreateGameObject("Bare");
        bare.CreateChild("Child").CreateChild("Grandchild");

        var sorter = new UiSorter();

        // Root and Plain have no canvas and use up nothing, so the three canvases take 10, 11 and
        // 12, and 13 is the next free order.
        Assert.Equal(13, sorter.Sort(root.Transform, 10));
        Assert.Equal((10, 11, 12), (Order(first), Order(inner), Order(later)));
        Assert.True(first.GetComponent<Canvas>()!.OverrideSorting);
        // With no canvas in the tree the start value comes back unchanged.
        Assert.Equal(5, sorter.Sort(bare.Transform, 5));
    }

    [Fact]
    public void SortingGroupsTakeOrdersAmongTheCanvasesAndANodeWithBothTakesOneForItsCanvas()
    {
        var root = _host.Scenes.CreateScene("Ui").CreateGameObject("Root");
        // The 77 is there to be overwritten, which shows that the sorter replaces an order already
        // set on a group.
        var effect = root.CreateChild("Effect").AddComponent<SortingGroup>(g => g.SortingOrder = 77);
        var inner = effect.GameObject.CreateChild("Plain").CreateChild("Inner").AddComponent<SortingGroup>();
        var both = root.CreateChild("Both");
        both.AddComponent<Canvas>();
        var bothGroup = both.AddComponent<SortingGroup>(g => g.SortingOrder = -1);
        var last = root.CreateChild("Last");
        last.AddComponent<Canvas>();

        // Four orders are used from 3000 on. The node with both components counts once: its canvas
        // gets 3002 and its group keeps the -1 it was given.
        Assert.Equal(3004, new UiSorter().Sort(root.Transform, 3000));

        Assert.Equal((3000, 3001, 3002, 3003), (effect.SortingOrder, inner.SortingOrder, Order(both), Order(last)));
        Assert.Equal(-1, bothGroup.SortingOrder);
    }

    [Fact]
    public void ALiftedTopBarItemKeepsItsOrderOverTheDialogsAndItsChildrenAreStillNumbered()
    {
        var root = _host.Scenes.CreateScene("Ui").CreateGameObject("Root");
        var item = root.CreateChild("Gold");
        var lift = item.AddComponent<UiTopBarOrderOverride>();
        // The override also brings the canvas that `Order(item)` reads below, as the test adds
        // none to this node itself.
        lift.AddOverride();
        var badge = item.CreateChild("Badge");
        badge.AddComponent<Canvas>();
        var later = root.CreateChild("Later");
        later.AddComponent<Canvas>();

        // The lifted item takes no number from the sequence, so its child starts at 0, the later
        // sibling gets 1, and 2 is returned.
        Assert.Equal(2, new UiSorter().Sort(root.Transform, 0));

        Assert.Equal((UiTopBarOrderOverride.OVERRIDE_VALUE, 0, 1), (Order(item), Order(badge), Order(later)));
    }

    private static int Order(GameObject node) => node.GetComponent<Canvas>()!.SortingOrder;
}
