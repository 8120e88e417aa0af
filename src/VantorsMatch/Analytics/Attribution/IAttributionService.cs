using VantorsMatch.Foundation.PublicBoardEvents;

namespace VantorsMatch.Analytics.Attribution;

/// <summary>Install attribution: the game's marketing milestones and the player's ads choice, passed to the attribution SDK.</summary>
public interface IAttributionService
{
    /// <summary>Sets the SDK up for the player, checks the retention milestones and shares data as the player's ads choice allows.</summary>
    void Initialize();

    /// <summary>Starts the SDK and answers its id of this installation.</summary>
    string StartSdk();

    void StopSdk();

    void DisableSharing();

    void EnableSharing();

    void SendPurchaseEvent(string isoCurrencyCode, decimal price, string productId);

    void CheckRetentionEventTrigger();

    void SendTutorialStartedEvent(string tutorialId, string tutorialName);

    void SendTutorialCompletedEvent(string tutorialId, string tutorialName);

    void SendRegistrationEvent(string method);

    void SendAdRevenueEvent(AdEgpUsedEventArgs eventArgs);

    void SendWorldCompleteEvent(int completedWorldIndex);
}
