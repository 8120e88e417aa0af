/*
 * Translates the game's attribution requests into calls of the SDK and adds the fixed values the
 * SDK wants with them. It keeps no state about the player or about whether the SDK runs, so the
 * order of calls, InitSDK before the rest, is up to the caller. Some requests need two SDK calls,
 * which belong together.
 */
using SharedModel.Logging;
using VantorsMatch.Foundation.Consent;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Analytics.Attribution;

/// <summary>A thin layer over the attribution SDK: each request is one call of the SDK.</summary>
public sealed class AttributionSdkWrapper : IAttributionSdkWrapper
{
    /// <summary>
    /// Sent with each ad revenue report without conversion, so the revenue passed in has to be in
    /// this currency.
    /// </summary>
    public const string AD_REVENUE_CURRENCY = "USD";
    public const string COUNTRY_KEY = "af_country";
    public const string AD_TYPE_KEY = "af_adtype";
    public const string AD_TYPE = "RewardedVideo";

    /// <summary>How long the SDK waits for the platform's tracking authorization of a player who has not chosen yet.</summary>
    public static readonly TimeSpan TrackingAuthorizationTimeout = TimeSpan.FromSeconds(60);

    private readonly IAttHelper _attHelper;
    private readonly IAttributionSdk _sdk;
    private readonly AttributionSettings _settings;
    private readonly ILogger _logger;

    public AttributionSdkWrapper(IAttHelper attHelper, IAttributionSdk sdk, AttributionSettings settings, ILoggerFactory loggerFactory)
    {
        _attHelper = attHelper;
        _sdk = sdk;
        _settings = settings;
        _logger = loggerFactory.Create<AttributionSdkWrapper>();
    }

    /// <summary>
    /// A null or empty tracking id leaves the customer user id unset instead of sending a blank
    /// one.
    /// </summary>
    public void InitSDK(string devKey, string appKey, string? trackingId)
    {
        _sdk.Init(devKey, appKey);
        if (!string.IsNullOrEmpty(trackingId))
        {
            _sdk.SetCustomerUserId(trackingId);
        }
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues)
    {
        _logger.Info("Sending attribution event " + eventName);
        _sdk.SendEvent(eventName, eventValues);
    }

    public void LogRevenueEvent(AdEgpUsedEventArgs eventArgs)
    {
        _logger.Info("Sending attribution ad revenue event");
        _sdk.LogAdRevenue(eventArgs.AdNetwork, _settings.MediationNetwork, AD_REVENUE_CURRENCY, eventArgs.Revenue, new Dictionary<string, string>(StringComparer.Ordinal)
        {
            [COUNTRY_KEY] = eventArgs.Country,
            [AD_TYPE_KEY] = AD_TYPE,
        });
    }

    /// <summary>
    /// Switches both identifier settings with one flag, so they cannot drift apart.
    /// </summary>
    public void SetDisableAdvertisingIdentifiers(bool disable)
    {
        _sdk.SetDisableAdvertisingId(disable);
        _sdk.SetDisableAdSupportIdentifier(disable);
    }

    public void SetSharingFilterForPartners(string[] partners) => _sdk.SetSharingFilterForPartners(partners);

    public void AnonymizeUser(bool anonymize) => _sdk.AnonymizeUser(anonymize);

    /// <summary>
    /// The wait has to be requested before Start. A player who has already chosen is started
    /// without it.
    /// </summary>
    public void StartSDK()
    {
        if (!_attHelper.HasMadeChoice())
        {
            _sdk.WaitForTrackingAuthorization(TrackingAuthorizationTimeout);
        }

        _sdk.Start();
    }

    public void StopSDK(bool isSDKStopped) => _sdk.Stop(isSDKStopped);

    /// <summary>
    /// One answer fills both consents, data usage and ad personalisation, and the user is reported
    /// as subject to the GDPR in either case.
    /// </summary>
    public void SetDmaConsent(bool consentGiven) => _sdk.SetConsentData(isUserSubjectToGdpr: true, consentGiven, consentGiven);

    public string GetAttributionId() => _sdk.GetAttributionId();
}
