/*
 * Takes the place of an attribution SDK by turning calls into state that can be read back.
 * Settings overwrite a property, so the last value given wins, while events append a name to one
 * growing list. No call here checks that Init or Start came first. The installation id is the one
 * thing that goes through the stored settings; the rest lives in memory and ends with the object.
 */
using System.Security.Cryptography;
using Host.Settings;
using SharedModel.Logging;

namespace VantorsMatch.Analytics.Attribution;

/// <summary>
/// The desktop's attribution SDK: no attribution service is reached from here. It keeps what it was told (sharing,
/// consent, the events in order), logs each call and sends nothing; its installation id is made once and kept in the
/// stored settings.
/// </summary>
public sealed class LocalAttributionSdk : IAttributionSdk
{
    /// <summary>
    /// Changing this key would give an installation that already has an id a new one, as the old
    /// value would no longer be found.
    /// </summary>
    public const string INSTALLATION_ID_KEY = "attribution-installation-id";

    private readonly IStoredSettings _settings;
    private readonly ILogger _logger;
    private readonly List<string> _sentEvents = new();

    public LocalAttributionSdk(IStoredSettings settings, ILoggerFactory loggerFactory)
    {
        _settings = settings;
        _logger = loggerFactory.Create<LocalAttributionSdk>();
    }

    public bool IsInitialized { get; private set; }

    public bool IsStarted { get; private set; }

    public bool AdvertisingIdDisabled { get; private set; }

    public bool AdSupportIdentifierDisabled { get; private set; }

    public IReadOnlyList<string> PartnerFilter { get; private set; } = [];

    /// <summary>
    /// Null until SetConsentData is called, which keeps "not told yet" apart from a refusal.
    /// </summary>
    public bool? ConsentForDataUsage { get; private set; }

    public bool? ConsentForAdsPersonalization { get; private set; }

    public TimeSpan? TrackingAuthorizationWait { get; private set; }

    /// <summary>The names of the events sent, in order, ad revenue included.</summary>
    public IReadOnlyList<string> SentEvents => _sentEvents;

    public void Init(string devKey, string appId)
    {
        IsInitialized = true;
        _logger.Debug("Attribution is kept on this device and sent nowhere");
    }

    public void SetCustomerUserId(string userId)
    {
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues) => _sentEvents.Add(eventName);

    /// <summary>
    /// Ad revenue arrives without an event name, so a fixed one marks its place among the other
    /// events.
    /// </summary>
    public void LogAdRevenue(string monetizationNetwork, string mediationNetwork, string currency, double revenue, IReadOnlyDictionary<string, string> additionalValues) =>
        _sentEvents.Add("ad_revenue");

    public void SetDisableAdvertisingId(bool disable) => AdvertisingIdDisabled = disable;

    public void SetDisableAdSupportIdentifier(bool disable) => AdSupportIdentifierDisabled = disable;

    /// <summary>
    /// The spread copies the array, so later changes to the caller's array don't reach
    /// PartnerFilter.
    /// </summary>
    public void SetSharingFilterForPartners(string[] partners) => PartnerFilter = [.. partners];

    public void AnonymizeUser(bool anonymize)
    {
    }

    public void WaitForTrackingAuthorization(TimeSpan timeout) => TrackingAuthorizationWait = timeout;

    public void Start() => IsStarted = true;

    /// <summary>
    /// The flag is inverted: Stop(true) clears IsStarted, while Stop(false) sets it just as Start
    /// does.
    /// </summary>
    public void Stop(bool isStopped) => IsStarted = !isStopped;

    public void SetConsentData(bool isUserSubjectToGdpr, bool hasConsentForDataUsage, bool hasConsentForAdsPersonalization)
    {
        ConsentForDataUsage = hasConsentForDataUsage;
        ConsentForAdsPersonalization = hasConsentForAdsPersonalization;
    }

    public string GetAttributionId()
    {
        var stored = _settings.GetString(INSTALLATION_ID_KEY);
        // An empty string counts as no id made yet.
        if (stored.Length > 0)
        {
            return stored;
        }

        // 32 hex digits hold 16 random bytes, enough that two installations practically never draw
        // the same id.
        var made = RandomNumberGenerator.GetHexString(32, lowercase: true);
        _settings.SetString(INSTALLATION_ID_KEY, made);
        // Saved before the id is handed out, so that the next run finds the same one.
        _settings.Save();
        return made;
    }
}
