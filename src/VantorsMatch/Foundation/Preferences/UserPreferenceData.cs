using Newtonsoft.Json;

namespace VantorsMatch.Foundation.Preferences;

/// <summary>The device-local choices and counters, stored whole as the record "UserPreferences"; never synced.</summary>
public sealed class UserPreferenceData
{
    public bool HasAcceptedPersonalizedAds { get; set; }

    public bool HasMadeChoicePersonalizedAds { get; set; }

    public string? LastVisitedWorld { get; set; }

    public List<string> VisitedWorlds { get; set; } = new();

    public bool IsInBuildMode { get; set; } = true;

    public bool IsSignedIn { get; set; }

    public bool GameSoundOn { get; set; } = true;

    public bool HintsOn { get; set; } = true;

    public bool HapticsOn { get; set; } = true;

    public bool MusicSoundOn { get; set; } = true;

    public bool SkipTutorial { get; set; }

    public bool DailyMissionAutoOpenStreakUpdated { get; set; }

    public bool EoCSentForVersion { get; set; }

    public PrivacyPolicyData PrivacyPolicyData { get; set; } = new();

    public AttributionData AttributionData { get; set; } = new();

    // Older saves kept the attribution counters under this name; it is read into the new member and never written.
    [JsonProperty("AppsFlyerData")]
    private AttributionData LegacyAttributionData
    {
        set => AttributionData = value;
    }

    public int RateUsShowingCounter { get; set; }

    public long NextTimeRateUsCanBeShown { get; set; }

    public bool ShowRateUsDialog { get; set; } = true;
}
