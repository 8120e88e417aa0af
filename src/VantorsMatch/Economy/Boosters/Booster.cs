using SharedModel.Logging;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Boosters;

/// <summary>
/// One booster type as the buttons see it: whether its feature has unlocked, whether it is selected for use, and how
/// many the player owns. The count is read from the save each time, never kept.
/// </summary>
public sealed class Booster
{
    private readonly IFeatureAvailabilityService _features;
    private readonly IPlayerDataService _playerData;
    private readonly ILogger _logger;
    private bool _selected;

    public Booster(BoosterType boosterType, FeatureType? boosterFeatureType, bool isPregame, IFeatureAvailabilityService features,
        IPlayerDataService playerData, ILogger logger)
    {
        BoosterType = boosterType;
        BoosterFeatureType = boosterFeatureType;
        IsPregame = isPregame;
        _features = features;
        _playerData = playerData;
        _logger = logger;
    }

    public event Action<BoosterType>? OnSelectionChanged;

    public BoosterType BoosterType { get; }

    /// <summary>The feature that unlocks the booster; none for a booster that is always there.</summary>
    public FeatureType? BoosterFeatureType { get; }

    public bool Unlocked => BoosterFeatureType is not { } feature || _features.IsFeatureAvailable(feature);

    /// <summary>The choice for the next level, or the armed in-board booster; only a change is announced.</summary>
    public bool Selected
    {
        get => _selected;
        set
        {
            if (_selected == value)
            {
                return;
            }
            _selected = value;
            OnSelectionChanged?.Invoke(BoosterType);
        }
    }

    public int AvailableAmount => _playerData.GetInventory().GetBoosterAmount(BoosterType, _logger);

    public bool IsPregame { get; }

    /// <summary>Set by a button while a time-limited booster of this type runs: it counts as selected and is never taken from the inventory.</summary>
    public bool TimeLimited { get; set; }
}
