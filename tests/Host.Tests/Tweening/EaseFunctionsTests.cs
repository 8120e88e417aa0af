/*
 * Pins the easing formulas to values that can be worked out by hand, then checks what the eases
 * have in common and how keyframe curves interpolate. The tests call the evaluators directly, with
 * no host and no frames, so they share no state. A trailing 5 in an assertion compares to five
 * decimals, which absorbs float rounding.
 */
using Host.Tweening;

namespace Host.Tests.Tweening;

public class EaseFunctionsTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InOutQuint, 0.75f, 0.984375f)]
    [InlineData(Ease.InSine, 0.5f, 0.2928932f)]
    [InlineData(Ease.OutSine, 0.5f, 0.7071068f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.1464466f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    public void EasesHaveTheirValuesAtKnownPoints(Ease ease, float t, float expected)
    {
        // InOutQuad shows the two halves of a curve: at 0.25 it gives 2 * 0.25² = 0.125, and at
        // 0.75 it gives 1 - 2 * 0.25² = 0.875.
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 5);
    }

    [Fact]
    public void EveryEaseStartsAtZeroAndEndsAtOne()
    {
        // Reading the enum means a newly added ease is covered without touching this test. The
        // input 1.5 checks that time past the end is held at 1.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f), 5);
            Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f), 5);
        }
    }

    [Fact]
    public void OutBackOvershootsByAboutTenPercentAndTheOvershootIsAdjustable()
    {
        var peak = Enumerable.Range(0, 1001).Max(i => EaseFunctions.Evaluate(Ease.OutBack, i / 1000f));
        Assert.InRange(peak, 1.099f, 1.101f);

        // No overshoot leaves a plain cubic.
        Assert.Equal(EaseFunctions.Evaluate(Ease.OutCubic, 0.3f), EaseFunctions.Evaluate(Ease.OutBack, 0.3f, 0f), 5);
        Assert.True(EaseFunctions.Evaluate(Ease.OutBack, 0.7f, 3f) > EaseFunctions.Evaluate(Ease.OutBack, 0.7f));
    }

    [Fact]
    public void KeyframeCurvesInterpolateAndHoldTheirEnds()
    {
        var easeInOut = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);
        Assert.Equal(0.5f, easeInOut.Evaluate(0.5f), 5);
        // A smooth curve with flat ends gives 3t² - 2t³, so 0.25 yields 0.1875 - 0.03125 =
        // 0.15625.
        Assert.Equal(0.15625f, easeInOut.Evaluate(0.25f), 5);
        Assert.Equal(0f, easeInOut.Evaluate(-1f));
        Assert.Equal(1f, easeInOut.Evaluate(2f));

        var linear = KeyframeCurve.Linear(0f, 2f, 2f, 6f);
        // From 2 at time 0 to 6 at time 2 the slope is 2, so time 0.5 gives 3.
        Assert.Equal(3f, linear.Evaluate(0.5f), 5);

        // The keys are passed out of time order on purpose; the expected values only hold if the
        // curve orders them by time.
        var hump = new KeyframeCurve(new Keyframe(1f, 0f), new Keyframe(0f, 0f), new Keyframe(0.5f, 1f));
        Assert.Equal(1f, hump.Evaluate(0.5f), 5);
        Assert.Equal(0f, hump.Evaluate(1f), 5);
    }
}
