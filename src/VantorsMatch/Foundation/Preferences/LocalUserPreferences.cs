/*
 * Holds the preferences as one object in memory and writes that object whole to storage whenever a
 * setter changes it. Getters answer from memory and do not touch storage. Initialize swaps the
 * default record for the stored one, so it has to run before any setter: an earlier setter would
 * save the defaults over what was stored.
 */
using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Storage;

namespace VantorsMatch.Foundation.Preferences;

/// <summary>
/// The one owner of the device's preferences record. It is read in the root scope's initialize phase; a record that
/// cannot be read is logged and replaced by a new one (the storage keeps the unreadable file aside), so start-up goes on.
/// </summary>
public sealed class LocalUserPreferences : IUserPreferences, IInitializable
{
    /// <summary>
    /// Existing records are found by this key; with another key HasKey would miss them and the
    /// player would start from defaults.
    /// </summary>
    public const string USER_PREFERENCES_KEY = "UserPreferences";

    private readonly IStorageService storageService;
    private readonly ILogger logger;
    /// <summary>
    /// Defaults stand here until Initialize assigns a new object, so a list or nested record
    /// fetched before that no longer belongs to the live record.
    /// </summary>
    private UserPreferenceData data = new();

    public LocalUserPreferences(IStorageService storageService, ILoggerFactory loggerFactory)
    {
        this.storageService = storageService;
        logger = loggerFactory.Create<LocalUserPreferences>();
    }

    public void Initialize()
    {
        // On a first start the defaults are written at once, so the key exists from then on.
        if (!storageService.HasKey(USER_PREFERENCES_KEY))
        {
            data = new UserPreferenceData();
            Save();
            return;
        }
        try
        {
            // Any exception while loading leads to the same recovery: log it, take defaults and
            // save them, so the next start finds a readable record.
            data = storageService.Load<UserPreferenceData>(USER_PREFERENCES_KEY);
        }
        catch (Exception exception)
        {
            logger.Error("The stored preferences could not be read; new preferences are used: " + exception.Message);
            data = new UserPreferenceData();
            Save();
        }
    }

    public bool HasAcceptedPersonalizedAds() => data.HasAcceptedPersonalizedAds;

    /// <summary>
    /// Tells a refusal from a question not yet answered, as HasAcceptedPersonalizedAds is false in
    /// both cases.
    /// </summary>
    public bool HasMadeChoicePersonalizedAds() => data.HasMadeChoicePersonalizedAds;

    /// <summary>
    /// Sets both flags before the single save, so the stored pair is always consistent: accepted
    /// gives true and true, declined gives false and true.
    /// </summary>
    public void AcceptedPersonalizedAds()
    {
        data.HasAcceptedPersonalizedAds = true;
        data.HasMadeChoicePersonalizedAds = true;
        Save();
    }

    public void DeclinedPersonalizedAds()
    {
        data.HasAcceptedPersonalizedAds = false;
        data.HasMadeChoicePersonalizedAds = true;
        Save();
    }

    public string? GetLastVisitedWorld() => data.LastVisitedWorld;

    public void SetLastVisitedWorld(string lastVisitedHome)
    {
        data.LastVisitedWorld = lastVisitedHome;
        Save();
    }

    /// <summary>
    /// A change made in place shows up in later reads at once and reaches storage with the next
    /// save, whichever setter causes it, because the whole record is written.
    /// </summary>
    public List<string> GetVisitedWorlds() => data.VisitedWorlds;

    public List<string> SetVisitedWorld(string visitedWorld)
    {
        // The comparison is ordinal, so names that differ only in case count as two worlds. A
        // repeated visit changes nothing and costs no write.
        if (!data.VisitedWorlds.Contains(visitedWorld, StringComparer.Ordinal))
        {
            data.VisitedWorlds.Add(visitedWorld);
            Save();
        }
        return data.VisitedWorlds;
    }

    public void SetVisitedWorlds(List<string> visitedWorlds)
    {
        // Keeps the caller's list itself, not a copy, so later changes to that list also change
        // this record.
        data.VisitedWorlds = visitedWorlds;
        Save();
    }

    public bool GetIsSignedIn() => data.IsSignedIn;

    public void SetIsSignedIn(bool signedIn)
    {
        data.IsSignedIn = signedIn;
        Save();
    }

    public bool GetGameSoundOn() => data.GameSoundOn;

    public void SetGameSoundOn(bool gameSoundOn)
    {
        data.GameSoundOn = gameSoundOn;
        Save();
    }

    public bool GetHintsOn() => data.HintsOn;

    public void SetHints(bool state)
    {
        data.HintsOn = state;
        Save();
    }

    public bool GetHapticsOn() => data.HapticsOn;

    public void SetHapticsOn(bool hapticsOn)
    {
        data.HapticsOn = hapticsOn;
        Save();
    }

    public bool GetMusicSoundOn() => data.MusicSoundOn;

    public void SetMusicSoundOn(bool musicSoundOn)
    {
        data.MusicSoundOn = musicSoundOn;
        Save();
    }

    public bool GetSkipTutorial() => data.SkipTutorial;

    public void SetSkipTutorial(bool skipTutorial)
    {
        data.SkipTutorial = skipTutorial;
        Save();
    }

    public PrivacyPolicyData GetPrivacyPolicy() => data.PrivacyPolicyData;

    public void SetPrivacyPolicy(PrivacyPolicyData privacyPolicyData)
    {
        data.PrivacyPolicyData = privacyPolicyData;
        Save();
    }

    public AppsFlyerData GetAppsFlyerData() => data.AppsFlyerData;

    public void SetAppsFlyerData(AppsFlyerData appsFlyerData)
    {
        data.AppsFlyerData = appsFlyerData;
        Save();
    }

    public bool GetDailyMissionAutoOpenStreakUpdated() => data.DailyMissionAutoOpenStreakUpdated;

    public void SetDailyMissionAutoOpenStreakUpdated(bool value)
    {
        data.DailyMissionAutoOpenStreakUpdated = value;
        Save();
    }

    public bool GetEoCSentForVersion() => data.EoCSentForVersion;

    public void SetEoCSentForVersion(bool value)
    {
        data.EoCSentForVersion = value;
        Save();
    }

    public int GetRateUsCounter() => data.RateUsShowingCounter;

    public void IncrementRateUsCounter()
    {
        data.RateUsShowingCounter++;
        Save();
    }

    public long GetNextTimeRateUsCanBeShown() => data.NextTimeRateUsCanBeShown;

    public void SetNextTimeRateUsCanBeShown(long value)
    {
        data.NextTimeRateUsCanBeShown = value;
        Save();
    }

    public bool GetShowRateUsDialog() => data.ShowRateUsDialog;

    /// <summary>
    /// The argument is stored without being inverted: after passing false, GetShowRateUsDialog
    /// returns false.
    /// </summary>
    public void SetShowRateUsDialog(bool didRateUs)
    {
        data.ShowRateUsDialog = didRateUs;
        Save();
    }

    /// <summary>
    /// Runs after the field has been changed, so if the storage throws, the exception reaches the
    /// setter's caller while the new value stays in memory.
    /// </summary>
    internal void Save() => storageService.Save(USER_PREFERENCES_KEY, data);
}
