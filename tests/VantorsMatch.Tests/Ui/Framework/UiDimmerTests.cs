/*
 * Drives the dimmer through its public calls and judges it by what a tap reaches, which pieces and
 * lifts it holds, and which triangles it draws. The constructor places a full-screen button
 * underneath and lets both that button and the dimmer write their names to one click list, which
 * TapAndTake empties after a tap. Cut-outs become children of the dimmer's container, while lifts
 * change components on the element itself. Tests therefore begin with a Show that clears, and
 * count both kinds separately.
 */
using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Ui.Framework;

/// <summary>
/// The stack's dimmer on a 1080 x 1920 screen drawn by the UI camera (whose world is the screen's pixels), over a
/// full-screen button that stands for what lies beneath.
/// </summary>
public sealed class UiDimmerTests : IDisposable
{
    private static readonly Vector2 Middle = new(540f, 960f);

    private readonly UiFixture _ui = new(withCamera: true);
    /// <summary>
    /// Holds the names of click receivers in order of arrival, so a tap that reached two of them
    /// would be seen as two words.
    /// </summary>
    private readonly List<string> _clicks = new();
    private readonly RectTransform _beneath;

    public UiDimmerTests()
    {
        var canvas = _ui.Host.Scenes.CreateScene("Beneath").CreateGameObject("Screen").AddComponent<Canvas>();
        _beneath = canvas.RectTransform.CreateChild("Beneath");
        _beneath.StretchToParent();
        _beneath.GameObject.AddComponent<Image>();
        _beneath.GameObject.AddComponent<Button>().Clicked += () => _clicks.Add("beneath");
        Dimmer.OnClick += () => _clicks.Add("dimmer");
        _ui.Host.RunFrame();
    }

    private UiDimmer Dimmer => _ui.Stack.Dimmer;

    private RectTransform Container => Dimmer.CutoutContainer!;

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The first expected name is for a tap in the hole, the second for one on the veil.
    /// DimmedAreaDisallowCancelClicks swallows both without raising the dimmer's click, and All
    /// ignores the hole.
    /// </summary>
    [Theory]
    [InlineData(UiDimmerInputBlockMode.Nothing, "beneath", "beneath")]
    [InlineData(UiDimmerInputBlockMode.DimmedArea, "beneath", "dimmer")]
    [InlineData(UiDimmerInputBlockMode.DimmedAreaDisallowCancelClicks, "", "")]
    [InlineData(UiDimmerInputBlockMode.All, "dimmer", "dimmer")]
    public void TheModeDecidesWhatATapInsideAndOutsideACutOutReaches(UiDimmerInputBlockMode mode, string inside, string outside)
    {
        Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);
        // The hole spans x 400 to 680 and y 800 to 1120, so it contains the middle (540, 960) but
        // not (100, 100).
        Dimmer.AddRectCutout(new Rect(400f, 800f, 280f, 320f));
        // The mode under test is set by a second Show that keeps the piece; clearing here would
        // leave no hole to tap.
        Dimmer.Show(mode, clearCutouts: false);

        Assert.Equal(inside, TapAndTake(Middle));
        Assert.Equal(outside, TapAndTake(new Vector2(100f, 100f)));
    }

    [Fact]
    public void WithNoPiecesTheDimmedAreaCatchesEveryTapAndOnlyADirectChildOfTheContainerLetsOneThrough()
    {
        Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);
        Assert.Equal("dimmer", TapAndTake(Middle));

        // A piece one level deeper opens nothing, though it lies under the tap.
        var group = Container.CreateChild("Group");
        // With both anchors and the size at zero the group is a point in the container's corner,
        // so the piece's position below can be given in screen coordinates.
        group.AnchorMin = group.AnchorMax = Vector2.Zero;
        group.SizeDelta = Vector2.Zero;
        var grandchild = group.CreateChild("Piece");
        grandchild.AnchoredPosition = Middle;
        grandchild.SizeDelta = new Vector2(300f, 300f);
        grandchild.GameObject.AddComponent<UiDimmerCutout>();
        Assert.Equal("dimmer", TapAndTake(Middle));

        grandchild.Transform.SetParent(Container.Transform);
        // The position is set again after the change of parent, so that the piece is centred in
        // the container and still lies under the tap.
        grandchild.AnchoredPosition = Vector2.Zero;
        Assert.Equal("beneath", TapAndTake(Middle));
    }

    [Fact]
    public void ARectangleIsCoveredExactlyOnceShiftedDownAndACornerPieceIsTurnedToItsCorner()
    {
        Display.Of(_ui.Host.Loop).SetSize(540, 960);
        _ui.Host.RunFrame();
        Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);

        // Half the reference size: the world is the screen's pixels, the canvas units are two of them.
        Dimmer.AddRectCutout(new Rect(100f, 200f, 50f, 50f));
        var piece = RectTransform.Of(Container.Transform.GetChild(0).GameObject);
        // The piece sits 1.25 pixels below the rectangle asked for, which is 2.5 canvas units at
        // this half size.
        Assert.Equal(new Rect(100f, 200f - 1.25f, 50f, 50f), Rounded(piece.WorldRect));

        // The cell is 50 by 100 on purpose: with a square one, a quarter turn that forgot to swap
        // width and height would go unnoticed.
        Dimmer.AddRectCutoutCorner(new Rect(100f, 200f, 50f, 100f), [DimmerCorner.TopLeft, DimmerCorner.TopRight, DimmerCorner.BottomRight]);
        var (topLeft, topRight, bottomRight) = (Piece(1), Piece(2), Piece(3));
        Assert.Equal((0f, 270f, 180f), (Turn(topLeft), Turn(topRight), Turn(bottomRight)));
        // Turned a quarter, the piece trades its sides and keeps its place: it still covers the cell.
        Assert.Equal(new Vector2(0.5f, 0.5f), topRight.AnchorMin);
        Assert.Equal(Rounded(topLeft.WorldRect), Rounded(topRight.WorldRect));
        Assert.Equal(Rounded(topLeft.WorldRect), Rounded(bottomRight.WorldRect));

        Dimmer.AddCustomSubgridElementCutout(new Vector3(270f, 480f, 0f));
        var center = Piece(4).WorldRect.Center;
        Assert.Equal((270f, 480f), (MathF.Round(center.X), MathF.Round(center.Y)));
        // Adding rectangles, corners and custom pieces leaves the mode alone, unlike lifting an
        // element with shouldBlockInput false, which switches it to All.
        Assert.Equal(UiDimmerInputBlockMode.DimmedArea, Dimmer.InputBlockMode);
    }

    [Fact]
    public void ARectangleThatCannotReachTheDimmersPlaneIsLoggedAndGetsNoPiece()
    {
        Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);
        // A zero scale flattens the dimmer to a point, so no screen position can be converted to
        // its plane.
        Dimmer.Transform.LocalScale = Vector3.Zero;

        Dimmer.AddRectCutout(new Rect(0f, 0f, 10f, 10f));

        Assert.Equal(0, Container.Transform.ChildCount);
        Assert.Contains(_ui.Host.LogLines, line => line.Line.Contains(UiDimmer.CANNOT_CONVERT_ERROR, StringComparison.Ordinal));
    }

    [Fact]
    public void ShowAndHideKeepOrClearThePiecesAndTheLiftsAsTheyAreAsked()
    {
        var element = _beneath.CreateChild("Element");
        Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);
        Dimmer.AddRectCutout(new Rect(0f, 0f, 100f, 100f));
        Dimmer.AddUiElementCutout(element, shouldBlockInput: false);
        // The lift itself changed the mode: the Show before it had asked for DimmedArea.
        Assert.Equal(UiDimmerInputBlockMode.All, Dimmer.InputBlockMode);

        Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: false);
        // Keeping the cut-outs keeps the lift too, but the mode is still replaced by the one
        // passed in.
        Assert.Equal((1, 1, UiDimmerInputBlockMode.DimmedArea), State());

        Dimmer.Show(UiDimmerInputBlockMode.All, clearCutouts: true);
        Assert.Equal((0, 0, UiDimmerInputBlockMode.All), State());
        Assert.Null(element.GameObject.GetComponent<Canvas>());

        Dimmer.AddRectCutout(new Rect(0f, 0f, 100f, 100f));
        Dimmer.Hide();
        // Hide takes no mode and goes back to DimmedArea, though All was in force before it.
        Assert.Equal((0, 0, UiDimmerInputBlockMode.DimmedArea), State());
        Assert.False(Dimmer.GameObject.ActiveSelf);
    }

    [Fact]
    public void ALiftedElementSortsJustAboveTheDimmerTakesItsOwnTapsAndIsGivenBackAsItWas()
    {
        var element = _beneath.CreateChild("Element");
        element.AnchoredPosition = Vector2.Zero;
        element.SizeDelta = new Vector2(200f, 200f);
        element.GameObject.AddComponent<Image>();
        element.GameObject.AddComponent<Button>().Clicked += () => _clicks.Add("element");
        // The element brings its own canvas with order 5, so the lift has to borrow it and restore
        // its values instead of adding and removing one.
        var canvas = element.GameObject.AddComponent<Canvas>(c => c.SortingOrder = 5);
        Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);

        Dimmer.AddUiElementCutout(element, shouldBlockInput: true);
        Assert.Equal((true, UiService.DIMMER_ORDER + 1), (canvas.OverrideSorting, canvas.SortingOrder));
        Assert.NotNull(element.GameObject.GetComponent<UiBlockIndirectInput>());
        Assert.Equal("element", TapAndTake(Middle));
        Assert.Equal("dimmer", TapAndTake(new Vector2(100f, 100f)));

        Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);
        Assert.Equal((false, 5), (canvas.OverrideSorting, canvas.SortingOrder));
        // The canvas was there before the lift and must survive it, whereas the blocker came with
        // the lift and must go.
        Assert.Same(canvas, element.GameObject.GetComponent<Canvas>());
        Assert.Null(element.GameObject.GetComponent<UiBlockIndirectInput>());
    }

    [Fact]
    public void LiftingAnElementAgainRightAfterAClearingLiftsItAfresh()
    {
        var element = _beneath.CreateChild("Element");
        Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);
        Dimmer.AddUiElementCutout(element, shouldBlockInput: true);

        // No frame runs between this clearing and the next lift. If the second lift took leftovers
        // of the first for the element's own components, Hide would leave them on the element and
        // the last two checks would fail.
        Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);
        Dimmer.AddUiElementCutout(element, shouldBlockInput: true);
        Dimmer.Hide();

        Assert.Null(element.GameObject.GetComponent<Canvas>());
        Assert.Null(element.GameObject.GetComponent<UiBlockIndirectInput>());
    }

    [Fact]
    public void TheVeilIsDrawnEverywhereButInItsHoles()
    {
        Dimmer.Show(UiDimmerInputBlockMode.DimmedArea, clearCutouts: true);
        Dimmer.AddRectCutout(new Rect(200f, 400f, 300f, 300f));
        Dimmer.AddCustomSubgridElementCutout(new Vector3(800f, 1400f, 0f));
        var graphic = Dimmer.GetComponent<UiDimmerGraphic>()!;

        graphic.Refresh(graphic.RectTransform.Rect);

        var area = graphic.RectTransform.Rect;
        // A square with rounded corners loses (4 - π)r² of its area. Here r is 66, so 90000
        // shrinks by about 3739 to 86261; the second hole has r 38.4 and shrinks from 102400 to
        // about 101134. Tilting it does not change its area.
        var rounded = 300f * 300f - (4f - MathF.PI) * MathF.Pow(300f * 0.22f, 2f);
        var tilted = 320f * 320f - (4f - MathF.PI) * MathF.Pow(320f * 0.12f, 2f);
        // The tolerance is 0.2 % of the screen, about 4147 square units. That leaves room for
        // corners made of straight edges, but not for a missing hole.
        Assert.Equal(area.Width * area.Height - rounded - tilted, DarkArea(graphic.DarkTriangles), 0.002f * area.Width * area.Height);
    }

    private (int Pieces, int Lifts, UiDimmerInputBlockMode Mode) State() =>
        (Container.Transform.ChildCount, Dimmer.GetUiElementDimmings().Count, Dimmer.InputBlockMode);

    private RectTransform Piece(int index) => RectTransform.Of(Container.Transform.GetChild(index).GameObject);

    /// <summary>
    /// Wrapping to 0..360 gives a turn of -90 degrees as 270, so the expected angles have a single
    /// form.
    /// </summary>
    private static float Turn(RectTransform piece) => MathF.Round(HostMath.Wrap360(HostMath.ToEuler(piece.Transform.LocalRotation).Z));

    private static Rect Rounded(Rect rect) =>
        new(MathF.Round(rect.X, 2), MathF.Round(rect.Y, 2), MathF.Round(rect.Width, 2), MathF.Round(rect.Height, 2));

    /// <summary>
    /// Takes three consecutive points as one triangle, so the count must be a multiple of three.
    /// The absolute value makes the winding irrelevant, and overlapping triangles count twice,
    /// which would push the sum above the expected area.
    /// </summary>
    private static float DarkArea(IReadOnlyList<Vector2> triangles)
    {
        var sum = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return sum;
    }

    /// <summary>
    /// Returns an empty string when nothing was clicked. Clearing the list keeps one tap's
    /// receivers out of the next answer.
    /// </summary>
    private string TapAndTake(Vector2 point)
    {
        _ui.Tap(point);
        var taken = string.Join(" ", _clicks);
        _clicks.Clear();
        return taken;
    }
}
