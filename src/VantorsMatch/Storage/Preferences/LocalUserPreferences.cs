/*
 * Holds the preferences record in memory and writes it back to storage under a single key.
 * Initialize fills the record from storage, or starts a new one; after that the getters read
 * memory only, and the setters change a field and then call Save, which writes the whole record.
 * Initialize has to run before any other member is used: until then the getters show a new
 * record's values, and a setter would save that new record over the stored one.
 */
using Host.Container;
using SharedModel.Logging;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Storage.Preferences;

/// <summary>
/// The one owner of the device's preferences record. It is read in the root scope's initialize phase; a record that
/// cannot be read is logged and replaced by a new one (the storage keeps the unreadable file aside), so start-up goes on.
/// </summary>
public sealed class LocalUserPreferences : IUserPreferences, IInitializable
{
    /// <summary>
    /// The stored record is found by this exact text; with a changed key, existing preferences
    /// would no longer be found and Initialize would start a new record.
    /// </summary>
    public const string USER_PREFERENCES_KEY = "UserPreferences";

    private readonly IStorageService _storageService;
    private readonly ILogger _logger;
    private UserPreferenceData _data = new();

    public LocalUserPreferences(IStorageService storageService, ILoggerFactory loggerFactory)
    {
        this._storageService = storageService;
        _logger = loggerFactory.Create<LocalUserPreferences>();
    }

    public void Initialize()
    {
        // A missing key is the normal first start, so it is handled apart from a failed read and
        // logs no error.
        if (!_storageService.HasKey(USER_PREFERENCES_KEY))
        {
            _data = new UserPreferenceData();
            Save();
            return;
        }
        try
        {
            _data = _storageService.Load<UserPreferenceData>(USER_PREFERENCES_KEY);
        }
        catch (Exception exception)
        {
            _logger.Error("The stored preferences could not be read; new preferences are used: " + exception.Message);
            _data = new UserPreferenceData();
            // Saving at once puts a readable record under the key, so the next start does not
            // depend on a setter having been called in between.
            Save();
        }
    }

    public bool HasAcceptedPersonalizedAds() => _data.HasAcceptedPersonalizedAds;

    /// <summary>
    /// Tells a player who declined from one who was never asked: HasAcceptedPersonalizedAds is
    /// false for both after a decline or with no answer, but this is true only once an answer was
    /// given.
    /// </summary>
    public bool HasMadeChoicePersonalizedAds() => _data.HasMadeChoicePersonalizedAds;

    public void AcceptedPersonalizedAds()
    {
        _data.HasAcceptedPersonalizedAds = true;
        _data.HasMadeChoicePersonalizedAds = true;
        Save();
    }

    public void DeclinedPersonalizedAds()
    {
        // Clears an earlier acceptance too, so the latest answer is the one that counts.
        _data.HasAcceptedPersonalizedAds = false;
        _data.HasMadeChoicePersonalizedAds = true;
        Save();
    }

    public string? GetLastVisitedWorld() => _data.LastVisitedWorld;

    public void SetLastVisitedWorld(string lastVisitedHome)
    {
        _data.LastVisitedWorld = lastVisitedHome;
        Save();
    }

    /// <summary>
    /// Hands out the record's own list, not a copy: a change the caller makes to it shows here at
    /// once, but reaches storage only with the next Save.
    /// </summary>
    public List<string> GetVisitedWorlds() => _data.VisitedWorlds;

    public List<string> SetVisitedWorld(string visitedWorld)
    {
        // The comparison is ordinal, so case matters: with "Farm" in the list, "farm" is added as
        // a second entry, while "Farm" again changes nothing and skips the write.
        if (!_data.VisitedWorlds.Contains(visitedWorld, StringComparer.Ordinal))
        {
            _data.VisitedWorlds.Add(visitedWorld);
            Save();
        }
        return _data.VisitedWorlds;
    }

    public void SetVisitedWorlds(List<string> visitedWorlds)
    {
        // The caller's list itself becomes the record's list, replacing the old entries without
        // removing duplicates; later changes to it by the caller change the record too.
        _data.VisitedWorlds = visitedWorlds;
        Save();
    }

    public bool GetIsSignedIn() => _data.IsSignedIn;

    public void SetIsSignedIn(bool signedIn)
    {
        _data.IsSignedIn = signedIn;
        Save();
    }

    public bool GetGameSoundOn() => _data.GameSoundOn;

    public void SetGameSoundOn(bool gameSoundOn)
    {
        _data.GameSoundOn = gameSoundOn;
        Save();
    }

    public bool GetHintsOn() => _data.HintsOn;

    public void SetHints(bool state)
    {
        _data.HintsOn = state;
        Save();
    }

    public bool GetHapticsOn() => _data.HapticsOn;

    public void SetHapticsOn(bool hapticsOn)
    {
        _data.HapticsOn = hapticsOn;
        Save();
    }

    public bool GetMusicSoundOn() => _data.MusicSoundOn;

    public void SetMusicSoundOn(bool musicSoundOn)
    {
        _data.MusicSoundOn = musicSoundOn;
        Save();
    }

    public bool GetSkipTutorial() => _data.SkipTutorial;

    public void SetSkipTutorial(bool skipTutorial)
    {
        _data.SkipTutorial = skipTutorial;
        Save();
    }

    public PrivacyPolicyData GetPrivacyPolicy() => _data.PrivacyPolicyData;

    public void SetPrivacyPolicy(PrivacyPolicyData privacyPolicyData)
    {
        _data.PrivacyPolicyData = privacyPolicyData;
        Save();
    }

    public AttributionData GetAttributionData() => _data.AttributionData;

    public void SetAttributionData(AttributionData attributionData)
    {
        _data.AttributionData = attributionData;
        Save();
    }

    public bool GetDailyMissionAutoOpenStreakUpdated() => _data.DailyMissionAutoOpenStreakUpdated;

    public void SetDailyMissionAutoOpenStreakUpdated(bool value)
    {
        _data.DailyMissionAutoOpenStreakUpdated = value;
        Save();
    }

    public bool GetEoCSentForVersion() => _data.EoCSentForVersion;

    public void SetEoCSentForVersion(bool value)
    {
        _data.EoCSentForVersion = value;
        Save();
    }

    public int GetRateUsCounter() => _data.RateUsShowingCounter;

    public void IncrementRateUsCounter()
    {
        // The new count is saved with each call, so it carries on across restarts; nothing in this
        // class resets it, short of a new record.
        _data.RateUsShowingCounter++;
        Save();
    }

    public long GetNextTimeRateUsCanBeShown() => _data.NextTimeRateUsCanBeShown;

    public void SetNextTimeRateUsCanBeShown(long value)
    {
        _data.NextTimeRateUsCanBeShown = value;
        Save();
    }

    public bool GetShowRateUsDialog() => _data.ShowRateUsDialog;

    public void SetShowRateUsDialog(bool didRateUs)
    {
        _data.ShowRateUsDialog = didRateUs;
        Save();
    }

    /// <summary>
    /// Writes the complete record, so a call also stores any change made earlier through a list
    /// that was handed out.
    /// </summary>
    internal void Save() => _storageService.Save(USER_PREFERENCES_KEY, _data);
}
