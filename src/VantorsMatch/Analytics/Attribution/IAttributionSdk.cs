namespace VantorsMatch.Analytics.Attribution;

/// <summary>The attribution SDK as the wrapper calls it.</summary>
public interface IAttributionSdk
{
    void Init(string devKey, string appId);

    void SetCustomerUserId(string userId);

    void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues);

    /// <summary>Ad revenue: the network that showed the ad, the mediation service, currency, revenue and extra values.</summary>
    void LogAdRevenue(string monetizationNetwork, string mediationNetwork, string currency, double revenue, IReadOnlyDictionary<string, string> additionalValues);

    void SetDisableAdvertisingId(bool disable);

    void SetDisableAdSupportIdentifier(bool disable);

    void SetSharingFilterForPartners(string[] partners);

    void AnonymizeUser(bool anonymize);

    /// <summary>Lets the SDK wait up to the given time for the platform's tracking authorization before it reports.</summary>
    void WaitForTrackingAuthorization(TimeSpan timeout);

    void Start();

    void Stop(bool isStopped);

    /// <summary>The consent of a user under the GDPR: use of data and ad personalisation.</summary>
    void SetConsentData(bool isUserSubjectToGdpr, bool hasConsentForDataUsage, bool hasConsentForAdsPersonalization);

    string GetAttributionId();
}
