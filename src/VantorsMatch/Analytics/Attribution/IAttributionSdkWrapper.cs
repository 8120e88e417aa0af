/*
 * Lets game code drive an attribution SDK, from set-up and start to events, revenue and consent,
 * without touching the SDK's own types.
 */
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Analytics.Attribution;

/// <summary>One call of the attribution SDK per operation.</summary>
public interface IAttributionSdkWrapper
{
    /// <summary>
    /// trackingId is the one nullable argument, so an implementation must handle null.
    /// </summary>
    void InitSDK(string devKey, string appKey, string? trackingId);

    void SendEvent(string eventName, IReadOnlyDictionary<string, string> eventValues);

    void LogRevenueEvent(AdEgpUsedEventArgs eventArgs);

    void SetDisableAdvertisingIdentifiers(bool disable);

    void SetSharingFilterForPartners(string[] partners);

    void AnonymizeUser(bool anonymize);

    void StartSDK();

    void StopSDK(bool isSDKStopped);

    void SetDmaConsent(bool consentGiven);

    string GetAttributionId();
}
