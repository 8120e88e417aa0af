
namespace VantorsMatch.Foundation.Preferences;

/// <summary>
/// The player's device-local switches, consents and counters. Every setter stores the whole record at once; the
/// getters of the list and of the nested records hand out the live objects, so a change made in place is stored by
/// passing the same object back to its setter.
/// </summary>
public interface IUserPreferences
{
    bool HasAcceptedPersonalizedAds();

    bool HasMadeChoicePersonalizedAds();

    void AcceptedPersonalizedAds();

    void DeclinedPersonalizedAds();

    string? GetLastVisitedWorld();

    void SetLastVisitedWorld(string lastVisitedHome);

    List<string> GetVisitedWorlds();

    /// <summary>Adds the world and stores the record only when the list does not hold it yet; the live list either way.</summary>
    List<string> SetVisitedWorld(string visitedWorld);

    void SetVisitedWorlds(List<string> visitedWorlds);

    bool GetIsSignedIn();

    void SetIsSignedIn(bool signedIn);

    bool GetGameSoundOn();

    void SetGameSoundOn(bool gameSoundOn);

    bool GetHintsOn();

    void SetHints(bool state);

    bool GetHapticsOn();

    void SetHapticsOn(bool hapticsOn);

    bool GetMusicSoundOn();

    void SetMusicSoundOn(bool musicSoundOn);

    bool GetSkipTutorial();

    void SetSkipTutorial(bool skipTutorial);

    PrivacyPolicyData GetPrivacyPolicy();

    void SetPrivacyPolicy(PrivacyPolicyData privacyPolicyData);

    AttributionData GetAttributionData();

    void SetAttributionData(AttributionData attributionData);

    bool GetDailyMissionAutoOpenStreakUpdated();

    void SetDailyMissionAutoOpenStreakUpdated(bool value);

    bool GetEoCSentForVersion();

    void SetEoCSentForVersion(bool value);

    int GetRateUsCounter();

    void IncrementRateUsCounter();

    long GetNextTimeRateUsCanBeShown();

    void SetNextTimeRateUsCanBeShown(long value);

    bool GetShowRateUsDialog();

    void SetShowRateUsDialog(bool didRateUs);
}
