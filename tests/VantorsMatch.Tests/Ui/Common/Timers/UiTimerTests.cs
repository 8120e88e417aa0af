/*
 * Checks the text UiTimer writes for a number of seconds; Inject must supply the time formatter
 * and the localization before SetTimeLeft is called.
 */
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.Timers;

namespace VantorsMatch.Tests.Ui.Common.Timers;

public sealed class UiTimerTests : IDisposable
{
    private readonly WidgetFixture _widgets = new();

    public void Dispose() => _widgets.Dispose();

    /// <summary>
    /// Zero and negative times both read "Finished". 3725 s is 1 h 2 min 5 s, and the seconds are
    /// dropped once hours are shown; the two spaces in "1h  2m" are part of the expected text.
    /// </summary>
    [Theory]
    [InlineData(0L, "Finished")]
    [InlineData(-30L, "Finished")]
    [InlineData(1L, "Ends in 1s")]
    [InlineData(3725L, "Ends in 1h  2m")]
    public void TheTimerShowsTheTimeLeftOrFinishedBelowOneSecond(long seconds, string expected)
    {
        var root = _widgets.Canvas.RectTransform.CreateChild("Timer");
        var timer = root.GameObject.AddComponent<UiTimer>(t => t.TimerText = root.GameObject.AddComponent<Label>());
        timer.Inject(_widgets.Resolve<TimeStringService>(), _widgets.Resolve<ILocalizationService>());

        timer.SetTimeLeft(seconds);

        Assert.Equal(expected, timer.TimerText!.Text);
    }
}
