/*
 * Keeps purchases and ad revenue in two in-memory lists, in call order, so a test can run code
 * that reports to attribution and then read what it reported. The other calls leave no trace, and
 * the lists are not cleared here, so entries add up for as long as the instance lives.
 */
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>Install attribution that records the purchases and ad revenue it is told of and does nothing else.</summary>
public sealed class NoAttribution : IAttributionService
{
    public List<(string Currency, decimal Price, string ProductId)> Purchases { get; } = new();

    public List<AdEgpUsedEventArgs> AdRevenue { get; } = new();

    public void Initialize()
    {
    }

    public string StartSdk() => string.Empty;

    public void StopSdk()
    {
    }

    public void DisableSharing()
    {
    }

    public void EnableSharing()
    {
    }

    /// <summary>
    /// A repeated purchase is added again, so a double report shows up as two entries.
    /// </summary>
    public void SendPurchaseEvent(string isoCurrencyCode, decimal price, string productId) => Purchases.Add((isoCurrencyCode, price, productId));

    public void CheckRetentionEventTrigger()
    {
    }

    public void SendTutorialStartedEvent(string tutorialId, string tutorialName)
    {
    }

    public void SendTutorialCompletedEvent(string tutorialId, string tutorialName)
    {
    }

    public void SendRegistrationEvent(string method)
    {
    }

    public void SendAdRevenueEvent(AdEgpUsedEventArgs eventArgs) => AdRevenue.Add(eventArgs);

    public void SendWorldCompleteEvent(int completedWorldIndex)
    {
    }
}
