/*
 * Tests which edge of a speech bubble carries the arrow, where on that edge it stops, and how the
 * bubble shows, hides and reports a lost selection. DirectionTowards is checked as a plain
 * calculation; the other tests go through Place, which lays out a 400 by 200 bubble and a target
 * and calls SetTarget. The expected arrow positions follow from that size, so changing it changes
 * the numbers in the tests.
 */
using System.Numerics;
using Host.Ui;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.SpeechBubble;

namespace VantorsMatch.Tests.Ui.Common.SpeechBubble;

public sealed class UiSpeechBubbleTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    /// <summary>
    /// The diagonals fix the ties: 45 goes to Up, 135 to Left, 225 to Down and 315 to Right, so
    /// each boundary belongs to the next edge counterclockwise. 10 and 200 lie inside their
    /// sectors.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f, ArrowDirection.Up)]
    [InlineData(45f, 1f, ArrowDirection.Up)]
    [InlineData(135f, 1f, ArrowDirection.Left)]
    [InlineData(225f, 1f, ArrowDirection.Down)]
    [InlineData(315f, 1f, ArrowDirection.Right)]
    [InlineData(10f, 1f, ArrowDirection.Right)]
    [InlineData(200f, 1f, ArrowDirection.Left)]
    public void TheArrowStandsOnTheEdgeThatFacesTheTargetInHalfSizeUnits(float degrees, float distance, ArrowDirection expected)
    {
        var bubble = new Vector2(400f, 200f);
        // An angle in half-size units: the offset is stretched by the bubble's half width and half height.
        var radians = degrees * MathF.PI / 180f;
        // The row with 0 degrees and distance 100 is a marker for a target straight above,
        // replaced by (0, 300), which is three half heights up. The formula would have put it to
        // the right.
        var offset = degrees == 0f && distance == 100f
            ? new Vector2(0f, 300f)
            : new Vector2(MathF.Cos(radians) * bubble.X / 2f, MathF.Sin(radians) * bubble.Y / 2f) * distance;

        Assert.Equal(expected, UiSpeechBubble.DirectionTowards(offset, bubble));
    }

    private (UiSpeechBubble Bubble, RectTransform Target) Place(Vector2 targetPosition)
    {
        var canvas = _screen.Canvas.RectTransform;
        var rect = canvas.CreateChild("Bubble");
        rect.SizeDelta = new Vector2(400f, 200f);
        var arrow = rect.CreateChild("Arrow");
        var target = canvas.CreateChild("Target");
        target.SizeDelta = new Vector2(50f, 50f);
        target.AnchoredPosition = targetPosition;
        var bubble = rect.GameObject.AddComponent<UiSpeechBubble>(b =>
        {
            b.Bubble = rect;
            // The bubble serves as its own safe area, so the arrow's limits follow from the
            // bubble's 400 by 200 size.
            b.SafeArea = rect;
            b.Arrow = arrow;
            b.Group = rect.GameObject.AddComponent<CanvasGroup>();
        });
        _screen.Host.RunFrame();
        bubble.SetTarget(target);
        return (bubble, target);
    }

    [Fact]
    public void ATargetFarToTheLeftAboveClampsTheUpArrowToTheSafeArea()
    {
        var (bubble, _) = Place(new Vector2(-600f, 500f));

        // In half-size units the target is at -600 / 200 = -3 across and 500 / 100 = 5 up; the
        // larger part is vertical, so the arrow points up.
        Assert.Equal(ArrowDirection.Up, bubble.Direction);
        // The arrow is anchored to the top right corner, so X runs from 0 down to -400 at the left
        // edge, and the clamp stops it one arrow size short of that.
        Assert.Equal(-400f + bubble.ArrowSize, bubble.Arrow!.AnchoredPosition.X);
        Assert.Equal(new Vector2(1f, 1f), bubble.Arrow.AnchorMin);
        Assert.Equal(bubble.ArrowSize * 0.5f, bubble.Arrow.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(700f)]
    [InlineData(-700f)]
    public void ASideArrowWhoseTargetLiesBeyondTheEdgeEndsAtTheTopOfItsRange(float x)
    {
        var (bubble, _) = Place(new Vector2(x, 0f));

        // 700 / 200 is 3.5 half widths sideways with nothing vertical, so the sign of x alone
        // picks the side.
        Assert.Equal(x > 0 ? ArrowDirection.Right : ArrowDirection.Left, bubble.Direction);
        Assert.Equal(-bubble.ArrowSize, bubble.Arrow!.AnchoredPosition.Y);
    }

    [Fact]
    public void ShowAndHideSwitchTheGroupAndATapElsewhereIsReported()
    {
        var (bubble, _) = Place(new Vector2(0f, 500f));
        var deselected = 0;
        bubble.OnDeselectedActiveBubble += () => deselected++;
        bubble.Show();
        _screen.Host.RunFrame();

        // Clearing the selection stands for a tap elsewhere; the frames after it let the bubble
        // notice.
        UiSystem.Of(_screen.Host.Loop).SelectedObject = null;
        _screen.Host.RunFrames(2);
        bubble.Hide();

        // The count is read after Hide, so it also shows that hiding adds no second report.
        Assert.Equal(1, deselected);
        Assert.False(bubble.IsVisible);
        Assert.Equal(0f, bubble.Group!.Alpha);
    }
}
