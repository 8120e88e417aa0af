using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.DebuggerTools;

/// <summary>What the root page's clock and settings options work on: the game's time, tutorials, quality level and language.</summary>
public sealed class RootSettingsDebugServices
{
    public RootSettingsDebugServices(ITimeProvider timeProvider, IUserPreferences preferences, IQualityLevelManager quality, ILocalizationService localization)
    {
        TimeProvider = timeProvider;
        Preferences = preferences;
        Quality = quality;
        Localization = localization;
    }

    public ITimeProvider TimeProvider { get; }
    public IUserPreferences Preferences { get; }
    public IQualityLevelManager Quality { get; }
    public ILocalizationService Localization { get; }
}
