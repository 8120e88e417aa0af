/*
 * Tests the tooltip view's placement near the screen edge and its self-hiding timer. Tooltip
 * builds a 300 by 120 view anchored to the canvas's bottom left corner and calls Construct before
 * any test uses SetupSpeechBubble, which sets the text, the position and the timer in one call.
 */
using System.Numerics;
using Host.Ui;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.SpeechBubble;

namespace VantorsMatch.Tests.Ui.Common.SpeechBubble;

public sealed class UiSpeechBubbleViewTests : IDisposable
{
    private readonly ScreenHost _screen = new();

    public void Dispose() => _screen.Dispose();

    private UiSpeechBubbleView Tooltip()
    {
        var rect = _screen.Canvas.RectTransform.CreateChild("Tooltip");
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(300f, 120f);
        var view = rect.GameObject.AddComponent<UiSpeechBubbleView>(v => v.SpeechText = rect.GameObject.AddComponent<Label>());
        view.Construct(new RecordingUiService());
        return view;
    }

    [Theory]
    [InlineData(true, -125f)]
    [InlineData(false, 0f)]
    public void ATargetNearTheLeftEdgePutsTheTooltipJustInsideTheLayout(bool modal, float left)
    {
        var view = Tooltip();
        var target = _screen.Canvas.RectTransform.CreateChild("Target");
        target.AnchoredPosition = new Vector2(-400f, 800f);

        view.SetupSpeechBubble("Unlocks at level 12", target, modal);

        // 150 is half the tooltip's width, so its left side rests at the layout's edge plus the
        // padding. For the modal row that is -125 + 150 = 25 plus Padding.X.
        Assert.Equal(left + 150f + view.Padding.X, RectTransform.Of(view.GameObject).AnchoredPosition.X);
        Assert.Equal("Unlocks at level 12", view.SpeechText!.Text);
    }

    [Fact]
    public void ASecondTooltipRestartsTheTimerAndTheViewHidesItselfWhenItRunsOut()
    {
        var view = Tooltip();
        var target = _screen.Canvas.RectTransform.CreateChild("Target");
        view.SetupSpeechBubble("one", target, false);
        _screen.Host.RunFrames(60, 1 / 60.0);

        view.SetupSpeechBubble("two", target, false);
        Assert.Equal(view.TimeToLive, view.Timer);
        // The second tooltip has now run 110 frames, about 1.83 s, but 170 have passed since the
        // first, about 2.83 s. Without the restart the view would already be hidden.
        _screen.Host.RunFrames(110, 1 / 60.0);
        Assert.True(view.GameObject.ActiveSelf);
        // This makes 125 frames, about 2.08 s, so TimeToLive must fall between the two checks;
        // changing it means changing these frame counts.
        _screen.Host.RunFrames(15, 1 / 60.0);

        Assert.False(view.GameObject.ActiveSelf);
    }
}
