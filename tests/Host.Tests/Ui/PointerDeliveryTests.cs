/*
 * Sends pointer input through a UiTestHost and checks which object receives it, and in what order,
 * under overlap, sorting, masks, groups, filters and drags. Probes place an image with an
 * EventLog, and these write to the shared _events list, so one assertion covers the order of
 * events across several objects. Points and rectangles are both measured from the lower-left
 * corner. Presses, moves and releases made by hand are each followed by a frame, which delivers
 * them.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;

namespace Host.Tests.Ui;

public class PointerDeliveryTests : IDisposable
{
    private readonly UiTestHost _ui = new();
    private readonly List<string> _events = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void LaterSiblingOnTopTakesTheTapWhereTheyOverlap()
    {
        // Back covers 100 to 400 and Front 250 to 550 on both axes, so (300, 300) lies in both and
        // (150, 150) only in Back.
        Probe(_ui.Root, "Back", new Rect(100, 100, 300, 300));
        Probe(_ui.Root, "Front", new Rect(250, 250, 300, 300));

        _ui.Tap(new Vector2(300, 300));
        _ui.Tap(new Vector2(150, 150));

        Assert.Equal(new[] { "Front down", "Front up", "Front click", "Back down", "Back up", "Back click" }, _events);
    }

    [Fact]
    public void SortingOrderBeatsHierarchyOrder()
    {
        // "Dialog" comes first in the hierarchy but its own canvas sorts it above "Screen"; a second root canvas with a
        // lower order stays below both.
        var dialog = _ui.Root.CreateChild("DialogLayer");
        dialog.StretchToParent();
        dialog.GameObject.AddComponent<Canvas>(c =>
        {
            c.OverrideSorting = true;
            c.SortingOrder = 1000;
        });
        Probe(dialog, "Dialog", new Rect(0, 0, 500, 500));
        Probe(_ui.Root, "Screen", new Rect(0, 0, 500, 500));
        // Under is the only probe that reaches (800, 800), since Dialog and Screen end at 500. The
        // first tap lies in all three, so it shows the order and the second shows that the lowest
        // canvas still receives input.
        var under = _ui.Scene.CreateGameObject("Under").AddComponent<Canvas>(c => c.SortingOrder = -1);
        Probe(under.RectTransform, "Under", new Rect(0, 0, 1000, 1000));

        _ui.Tap(new Vector2(100, 100));
        _ui.Tap(new Vector2(800, 800));

        Assert.Equal(new[] { "Dialog down", "Dialog up", "Dialog click", "Under down", "Under up", "Under click" }, _events);
    }

    [Fact]
    public void MaskedOutPartsLetThePointerReachWhatIsBehind()
    {
        Probe(_ui.Root, "Background", new Rect(0, 0, 1080, 1920));
        var viewport = UiTestHost.Box(_ui.Root, "Viewport", new Rect(100, 100, 400, 400));
        viewport.RaycastTarget = false;
        viewport.GameObject.AddComponent<RectMask>();
        // Half of the item hangs out of the viewport, to the right.
        Probe(viewport.RectTransform, "Item", new Rect(200, 100, 400, 100));

        // The viewport spans 100 to 500 across and Item 300 to 700. At x = 400 Item is visible and
        // hit; at 550 the point is inside Item's rectangle but outside the mask, so Background
        // gets it.
        _ui.Tap(new Vector2(400, 250));
        _ui.Tap(new Vector2(550, 250));

        Assert.Equal(new[] { "Item down", "Item up", "Item click", "Background down", "Background up", "Background click" }, _events);
    }

    /// <summary>
    /// The rows cover a group that lets the pointer through, one that is fully transparent yet
    /// still blocks, and one that blocks without being interactable. Blocking alone decides the
    /// hit; alpha 0 does not open the way to Back.
    /// </summary>
    [Theory]
    [InlineData(false, true, 1f, "Back")]
    [InlineData(true, true, 0f, "Front")]
    [InlineData(true, false, 1f, "Front")]
    public void CanvasGroupsBlockOrLetThePointerThrough(bool blocks, bool interactable, float alpha, string hit)
    {
        var back = Probe(_ui.Root, "Back", new Rect(0, 0, 500, 500));
        var group = _ui.Root.CreateChild("Group");
        group.StretchToParent();
        group.GameObject.AddComponent<CanvasGroup>(g =>
        {
            g.BlocksRaycasts = blocks;
            g.Interactable = interactable;
            g.Alpha = alpha;
        });
        var front = Probe(group, "Front", new Rect(0, 0, 500, 500));
        var backButton = back.GameObject.AddComponent<Button>();
        var frontButton = front.GameObject.AddComponent<Button>();
        var clicks = new List<string>();
        backButton.Clicked += () => clicks.Add("Back");
        frontButton.Clicked += () => clicks.Add("Front");

        _ui.Frame();
        // The raycast names the object hit even when its button cannot be clicked, so the hit and
        // the click are checked separately.
        Assert.Equal(hit, _ui.Ui.Raycast(new Vector2(250, 250))?.Name);
        _ui.Tap(new Vector2(250, 250));

        // A group that blocks but is not interactable swallows the tap: its button does not fire.
        Assert.Equal(blocks && !interactable ? Array.Empty<string>() : new[] { hit }, clicks);
        Assert.Equal(blocks && !interactable, !frontButton.IsInteractable());
    }

    [Fact]
    public void RaycastTargetsAndFiltersDecideWhatIsHit()
    {
        Probe(_ui.Root, "Back", new Rect(0, 0, 500, 500));
        var label = Probe(_ui.Root, "Decoration", new Rect(0, 0, 500, 500));
        label.RaycastTarget = false;
        var round = Probe(_ui.Root, "Round", new Rect(0, 0, 500, 500));
        // The circle has its centre at (250, 250) and a radius of 250. The point (20, 20) is about
        // 325 away, so Round refuses it although its rectangle contains it, and the search goes on
        // past Decoration to Back.
        round.GameObject.AddComponent<CircleFilter>();
        _ui.Frame();

        Assert.Equal("Round", _ui.Ui.Raycast(new Vector2(250, 250))?.Name);
        Assert.Equal("Back", _ui.Ui.Raycast(new Vector2(20, 20))?.Name);
        var all = new List<GameObject>();
        _ui.Ui.RaycastAll(new Vector2(250, 250), all);
        // Hits are listed from the top down, and Decoration is left out because it is no raycast
        // target.
        Assert.Equal(new[] { "Round", "Back" }, all.Select(g => g.Name));
    }

    [Fact]
    public void ReleasingElsewhereClicksNothing()
    {
        Probe(_ui.Root, "A", new Rect(0, 0, 200, 200));
        Probe(_ui.Root, "B", new Rect(300, 0, 200, 200));

        _ui.Pointer.Press(new Vector2(100, 100));
        _ui.Frame();
        _ui.Pointer.Move(new Vector2(400, 100));
        _ui.Frame();
        _ui.Pointer.Release();
        _ui.Frame();

        // The release goes to the object that was pressed, not to the one under the pointer. B
        // logs nothing, and without a press and release on the same object there is no click.
        Assert.Equal(new[] { "A down", "A up" }, _events);
    }

    [Fact]
    public void DraggingPastTheThresholdTurnsAPressOnAButtonIntoADragOfItsParent()
    {
        var list = Probe(_ui.Root, "List", new Rect(0, 0, 1080, 1000));
        // The drag handler writes to the same list as the probes, so the place of Item's up among
        // the drag events can be checked.
        list.GameObject.AddComponent<Dragger>(d => d.Events = _events);
        var item = Probe(list.RectTransform, "Item", new Rect(100, 100, 300, 100));
        var clicks = 0;
        item.GameObject.AddComponent<Button>().Clicked += () => clicks++;

        // A small wobble stays a press and clicks.
        _ui.Pointer.Press(new Vector2(200, 150));
        _ui.Frame();
        // The pointer moves by (5, 3), just under 6 pixels, which stays below the drag threshold;
        // the 40 pixels further down exceed it.
        _ui.Pointer.Move(new Vector2(205, 153));
        _ui.Frame();
        _ui.Pointer.Release();
        _ui.Frame();
        Assert.Equal(1, clicks);

        _events.Clear();
        _ui.Pointer.Press(new Vector2(200, 150));
        _ui.Frame();
        _ui.Pointer.Move(new Vector2(200, 190));
        _ui.Frame();
        _ui.Pointer.Move(new Vector2(200, 260));
        _ui.Frame();
        _ui.Pointer.Release();
        _ui.Frame();

        Assert.Equal(1, clicks);
        // Item has no drag handler, so the drag goes to its parent. Item gets its up when the drag
        // begins, and the final release clicks nothing. Each delta counts from the previous move:
        // 150 to 190 gives 40 and 190 to 260 gives 70, not the total of 110.
        Assert.Equal(new[] { "Item down", "List begin drag", "Item up", "List drag (0, 40)", "List drag (0, 70)", "List end drag" }, _events);
    }

    [Fact]
    public void PointerOverUiIsAskedPerFinger()
    {
        Probe(_ui.Root, "Panel", new Rect(0, 0, 500, 500));
        _ui.Pointer.Press(new Vector2(100, 100), fingerId: 0);
        _ui.Pointer.Press(new Vector2(800, 1500), fingerId: 1);
        _ui.Frame();

        Assert.True(_ui.Ui.IsPointerOverUi(0));
        Assert.False(_ui.Ui.IsPointerOverUi(1));
        // Finger 2 was never pressed, and an unknown finger counts as not over the UI.
        Assert.False(_ui.Ui.IsPointerOverUi(2));

        _ui.Pointer.Release(0);
        _ui.Pointer.Release(1);
        _ui.Frame();
        _ui.Frame();
        Assert.False(_ui.Ui.IsPointerOverUi(0));
    }

    private Image Probe(RectTransform parent, string name, Rect rect)
    {
        // The image is returned so that a test can add buttons or filters to the same object, or
        // nest further probes under it.
        var image = UiTestHost.Box(parent, name, rect);
        image.GameObject.AddComponent<EventLog>(l => l.Events = _events);
        return image;
    }

    private sealed class EventLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        /// <summary>
        /// Starts as null and must be set in the AddComponent callback, before the first event
        /// arrives, or the handlers would throw.
        /// </summary>
        public List<string> Events { get; set; } = null!;

        public void OnPointerDown(PointerEventData eventData) => Events.Add(Name + " down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add(Name + " up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add(Name + " click");
    }

    private sealed class Dragger : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; set; } = null!;

        public void OnBeginDrag(PointerEventData eventData) => Events.Add(Name + " begin drag");

        public void OnDrag(PointerEventData eventData) => Events.Add($"{Name} drag ({eventData.Delta.X}, {eventData.Delta.Y})");

        public void OnEndDrag(PointerEventData eventData) => Events.Add(Name + " end drag");
    }

    private sealed class CircleFilter : UiBehaviour, IRaycastFilter
    {
        /// <summary>
        /// Both the point and WorldRect are in screen pixels. Half the width serves as the radius,
        /// which suits a square rectangle, and a point exactly on the edge counts as inside.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 screenPoint) =>
            Vector2.Distance(screenPoint, RectTransform.WorldRect.Center) <= RectTransform.WorldRect.Width * 0.5f;
    }
}
