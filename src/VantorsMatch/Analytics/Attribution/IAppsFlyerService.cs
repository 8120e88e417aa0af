namespace VantorsMatch.Analytics.Attribution;

/// <summary>Install attribution.</summary>
public interface IAppsFlyerService
{
    /// <summary>Sets the attribution up for the player, with data sharing as the player's ads choice allows.</summary>
    void Initialize();

    /// <summary>Starts the attribution and answers this install's attribution id.</summary>
    string StartSdk();
}
