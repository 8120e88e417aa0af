using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.Booster;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Timers;

/// <summary>
/// A localised count-down: the time left with its formatted duration, or the finished text at zero. Its text follows
/// a change of the player's language at once, a timer that stands at zero too.
/// </summary>
public sealed class UiTimer : Component
{
    private TimeStringService? _timeStringService;
    private ILocalizationService? _localization;
    private long _shownSeconds = long.MinValue;

    public Label? TimerText { get; set; }

    public LocalizedText TimerString { get; set; } = new("CommonStrings", "Timer_TimeLeft");

    public LocalizedText FinishedString { get; set; } = new("CommonStrings", "Timer_Finished");

    public void Inject(TimeStringService timeStringService, ILocalizationService localizationService)
    {
        _timeStringService = timeStringService;
        _localization = localizationService;
    }

    public void Construct(TimeStringService timeStringService, ILocalizationService localizationService) =>
        Inject(timeStringService, localizationService);

    /// <summary>Below one second shows the finished text; a second already shown is not written again.</summary>
    public void SetTimeLeft(long seconds)
    {
        var shown = Math.Max(0L, seconds);
        if (TimerText == null || _localization == null || _timeStringService == null || shown == _shownSeconds)
        {
            return;
        }
        _shownSeconds = shown;
        if (seconds < 1)
        {
            LocalizedLabel.Bind(TimerText, _localization, FinishedString);
        }
        else
        {
            LocalizedLabel.Bind(TimerText, _localization, TimerString.Table, TimerString.Key, new Duration(_timeStringService, seconds));
        }
    }

    // The time left as its argument: looked up with the text, so that its units follow the player's language too.
    private sealed class Duration(TimeStringService timeStrings, long seconds) : ILocalizedValue
    {
        public string Resolve(ILocalizationService localization) => timeStrings.GetTimeAsLocalizedStringEventFormat(TimeSpan.FromSeconds(seconds), true);
    }
}
