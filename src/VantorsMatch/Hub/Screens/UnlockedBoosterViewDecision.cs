using System.Globalization;
using SharedModel.Logging;
using SharedModel.Switcher;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// Finds the board booster whose unlock level is exactly the player's level and that this device has not announced.
/// The marker is stored the moment the booster is found, before anything shows, so an announcement cut short (the hub
/// left before its turn) is never repeated.
/// </summary>
public sealed class UnlockedBoosterViewDecision : IUnlockedBoosterViewDecision
{
    public const string BOOSTER_KEY_FORMAT = "booster-unlocked-shown-{0}";

    private readonly IPlayerDataService _playerDataService;
    private readonly IStorageService _storageService;
    private readonly IFeatureUnlockLevels _featureUnlockLevels;
    private readonly IBoosterService _boosterService;
    private readonly ILogger _logger;

    public UnlockedBoosterViewDecision(IPlayerDataService playerDataService, IStorageService storageService, IFeatureUnlockLevels featureUnlockLevels,
        IBoosterService boosterService, ILoggerFactory loggerFactory)
    {
        _playerDataService = playerDataService;
        _storageService = storageService;
        _featureUnlockLevels = featureUnlockLevels;
        _boosterService = boosterService;
        _logger = loggerFactory.Create<UnlockedBoosterViewDecision>();
    }

    public static string GetBoosterKey(BoosterType booster) => string.Format(CultureInfo.InvariantCulture, BOOSTER_KEY_FORMAT, booster);

    public (bool Unlocked, BoosterType Booster, int Amount) DetermineSwitcherBoosterUnlocked()
    {
        var level = _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel;
        foreach (var booster in IBoosterService.SWITCHER_BOOSTERS)
        {
            if (_featureUnlockLevels.GetUnlockLevelForFeature(_boosterService.GetFeatureType(booster)) != level)
            {
                continue;
            }
            var key = GetBoosterKey(booster);
            if (_storageService.HasKey(key))
            {
                continue;
            }
            _storageService.Save(key, string.Empty);
            return (true, booster, _playerDataService.GetInventory().GetBoosterAmount(booster, _logger));
        }
        return (false, BoosterType.None, 0);
    }
}
