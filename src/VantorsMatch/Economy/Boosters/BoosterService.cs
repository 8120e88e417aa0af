/*
 * Gives each booster type one shared model and answers questions about the player's choice of
 * boosters. The constructor builds every model once, into a list that keeps the enum's order and a
 * dictionary for lookup by type. Buttons and flows then read and set the flags on those shared
 * models. GetPreGameData reads the choice for a level, ConsumeSelected pays for it from the
 * inventory, and ResetSelections clears it.
 */
using SharedModel.Logging;
using SharedModel.Switcher;
using Switcher.Engine.Boosters;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Boosters;

/// <summary>Makes one <see cref="Booster"/> per type once and keeps it, so every button of a type shares its selection.</summary>
public sealed class BoosterService : IBoosterService
{
    /// <summary>
    /// The constructor marks models as pre-game from this list, and its order is the order of the
    /// selected boosters handed to a level.
    /// </summary>
    private static readonly IReadOnlyList<BoosterType> PregameBoosters = [BoosterType.LineBlast, BoosterType.Bomb, BoosterType.Vantors];

    /// <summary>
    /// Needs an entry for every type the constructor walks over, because the constructor indexes it
    /// directly and would throw on a gap.
    /// </summary>
    private static readonly IReadOnlyDictionary<BoosterType, FeatureType> FeatureByBooster = new Dictionary<BoosterType, FeatureType>
    {
        [BoosterType.VerticalBlast] = FeatureType.BoosterVertical,
        [BoosterType.HorizontalBlast] = FeatureType.BoosterHorizontal,
        [BoosterType.Shuffle] = FeatureType.BoosterShuffle,
        [BoosterType.Hammer] = FeatureType.BoosterHammer,
        [BoosterType.LineBlast] = FeatureType.BoosterLineBlast,
        [BoosterType.Bomb] = FeatureType.BoosterBomb,
        [BoosterType.Vantors] = FeatureType.BoosterVantors,
    };

    /// <summary>
    /// The same map turned round. ToDictionary throws on a repeated key, so two boosters cannot
    /// share one feature.
    /// </summary>
    private static readonly IReadOnlyDictionary<FeatureType, BoosterType> BoosterByFeature =
        FeatureByBooster.ToDictionary(pair => pair.Value, pair => pair.Key);

    // In the order of BoosterType, so that walks over them keep it.
    private readonly List<Booster> _boosters = new();
    private readonly Dictionary<BoosterType, Booster> _boostersByType = new();
    private readonly IPlayerDataService _playerData;
    private readonly IPlayerInventoryService _inventory;

    public BoosterService(IFeatureAvailabilityService features, IPlayerDataService playerData, IPlayerInventoryService inventory,
        ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _playerData = playerData;
        _inventory = inventory;
        var logger = loggerFactory.Create<BoosterService>();
        // MaxTypes is the exclusive end of the range and gets no model. A new enum member before
        // it is picked up here.
        for (var type = BoosterType.VerticalBlast; type < BoosterType.MaxTypes; type++)
        {
            var booster = new Booster(type, FeatureByBooster[type], IsPregame(type), features, playerData, logger);
            _boosters.Add(booster);
            _boostersByType[type] = booster;
        }
    }

    /// <summary>
    /// Gives null for a type without a model. The overload below relies on that, since an unmapped
    /// feature arrives here as the default BoosterType.
    /// </summary>
    public Booster? GetBooster(BoosterType boosterType) => _boostersByType.GetValueOrDefault(boosterType);

    /// <summary>The booster that the feature unlocks; none for a feature that unlocks no booster.</summary>
    public Booster? GetBooster(FeatureType featureType) => GetBooster(BoosterByFeature.GetValueOrDefault(featureType));

    public FeatureType GetFeatureType(BoosterType boosterType) => FeatureByBooster.GetValueOrDefault(boosterType);

    public bool IsBoosterPregame(BoosterType boosterType) => IsPregame(boosterType);

    public IReadOnlyList<BoosterType> GetPregameBoosters() => PregameBoosters;

    public List<BoosterType> GetSelectedPregameBoosters()
    {
        var selected = new List<BoosterType>(PregameBoosters.Count);
        foreach (var type in PregameBoosters)
        {
            // A running time-limited booster counts even when the player did not select it, so it
            // joins the level by itself.
            if (_boostersByType[type] is { } booster && (booster.Selected || booster.TimeLimited))
            {
                selected.Add(type);
            }
        }
        return selected;
    }

    /// <summary>
    /// Clears only the selection flag, so a running time-limited booster still appears in
    /// GetSelectedPregameBoosters afterwards.
    /// </summary>
    public void ResetSelections()
    {
        foreach (var booster in _boosters)
        {
            booster.Selected = false;
        }
    }

    public void ConsumeSelected()
    {
        foreach (var booster in _boosters)
        {
            // A booster that is both selected and time-limited costs nothing. This loop leaves
            // Selected set; ResetSelections is the call that clears it.
            if (booster.Selected && !booster.TimeLimited)
            {
                ConsumeBooster(booster.BoosterType);
            }
        }
    }

    public void ConsumeBooster(BoosterType boosterType) => _inventory.RemoveBooster(boosterType, 1);

    public PreGameData GetPreGameData()
    {
        var levelData = _playerData.GetPlayerLevelData();
        return new PreGameData(levelData.ConsecutiveWins, levelData.GetStreakTier(), GetSelectedPregameBoosters());
    }

    private static bool IsPregame(BoosterType type)
    {
        foreach (var pregame in PregameBoosters)
        {
            if (pregame == type)
            {
                return true;
            }
        }
        return false;
    }
}
