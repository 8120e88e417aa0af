using Host.Objects;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common.Booster;

namespace VantorsMatch.Ui.Common.Timers;

/// <summary>A localised count-down: the time left with its formatted duration, or the finished text at zero.</summary>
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
        TimerText.Text = seconds < 1
            ? FinishedString.Resolve(_localization)
            : TimerString.Resolve(_localization, _timeStringService.GetTimeAsLocalizedStringEventFormat(TimeSpan.FromSeconds(seconds), true));
    }
}
