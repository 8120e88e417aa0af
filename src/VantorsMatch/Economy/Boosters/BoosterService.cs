using SharedModel.Logging;
using SharedModel.Switcher;
using VantorsMatch.Foundation.Features;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.Economy.Boosters;

/// <summary>Makes one <see cref="Booster"/> per type once and keeps it, so every button of a type shares its selection.</summary>
public sealed class BoosterService : IBoosterService
{
    private readonly Dictionary<BoosterType, Booster> _boosters = new();
    private readonly IPlayerInventoryService _inventory;

    public BoosterService(IFeatureAvailabilityService features, IPlayerDataService playerData, IPlayerInventoryService inventory,
        ILoggerFactory loggerFactory)
    {
        _inventory = inventory;
        var logger = loggerFactory.Create<BoosterService>();
        for (var type = BoosterType.VerticalBlast; type < BoosterType.MaxTypes; type++)
        {
            _boosters[type] = new Booster(type, FeatureOf(type), IsPregame(type), features, playerData, logger);
        }
    }

    public Booster? GetBooster(BoosterType boosterType) => _boosters.GetValueOrDefault(boosterType);

    public bool IsBoosterPregame(BoosterType boosterType) => IsPregame(boosterType);

    public void ConsumeBooster(BoosterType boosterType) => _inventory.RemoveBooster(boosterType, 1);

    private static bool IsPregame(BoosterType type) => type is BoosterType.LineBlast or BoosterType.Bomb or BoosterType.Vantors;

    private static FeatureType? FeatureOf(BoosterType type) => type switch
    {
        BoosterType.VerticalBlast => FeatureType.BoosterVertical,
        BoosterType.HorizontalBlast => FeatureType.BoosterHorizontal,
        BoosterType.Shuffle => FeatureType.BoosterShuffle,
        BoosterType.Hammer => FeatureType.BoosterHammer,
        BoosterType.LineBlast => FeatureType.BoosterLineBlast,
        BoosterType.Bomb => FeatureType.BoosterBomb,
        BoosterType.Vantors => FeatureType.BoosterVantors,
        _ => null,
    };
}
