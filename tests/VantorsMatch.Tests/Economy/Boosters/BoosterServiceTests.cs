/*
 * Checks the selection, consumption and lookup of boosters. The service is built with no feature
 * unlocked, so selecting a booster here does not depend on an unlock. Tests set flags on the
 * objects GetBooster returns and then ask the service, which works only because it hands out its
 * own live objects. What it takes from the player is read from the recording inventory.
 */
using SharedModel.Switcher;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Economy.Boosters;
using VantorsMatch.Storage.Player;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Economy.Boosters;

public sealed class BoosterServiceTests
{
    private readonly PlayerAtLevel _player = new();
    private readonly RecordingInventory _inventory = new();
    private readonly BoosterService _service;

    public BoosterServiceTests()
    {
        _service = new BoosterService(FixedFeatures.NothingUnlocked, _player, _inventory, new RecordingLoggerFactory());
    }

    [Fact]
    public void ATimeLimitedBoosterCountsAsSelectedButIsNeverTakenFromTheInventory()
    {
        _service.GetBooster(BoosterType.Bomb)!.Selected = true;
        _service.GetBooster(BoosterType.Vantors)!.TimeLimited = true;
        _service.GetBooster(BoosterType.Vantors)!.Selected = true;

        Assert.Equal([BoosterType.Bomb, BoosterType.Vantors], _service.GetSelectedPregameBoosters());
        // Both boosters are selected, but only the Bomb leaves the inventory, one piece of it.
        // Consuming does not clear the selection, as the last assertion shows; ResetSelections
        // does that.
        _service.ConsumeSelected();

        Assert.Equal([(BoosterType.Bomb, 1)], _inventory.Removed);
        Assert.True(_service.GetBooster(BoosterType.Bomb)!.Selected);
    }

    [Fact]
    public void OnlyAChangeOfSelectionIsAnnouncedAndAResetAnnouncesEachSelectedBooster()
    {
        var changes = new List<BoosterType>();
        // Shuffle is listened to but never selected, so a reset that announced unselected boosters
        // too would show up in the list.
        foreach (var type in new[] { BoosterType.Hammer, BoosterType.LineBlast, BoosterType.Shuffle })
        {
            _service.GetBooster(type)!.OnSelectionChanged += changes.Add;
        }

        _service.GetBooster(BoosterType.Hammer)!.Selected = true;
        _service.GetBooster(BoosterType.Hammer)!.Selected = true;
        _service.GetBooster(BoosterType.LineBlast)!.Selected = true;
        // Forgets what the selecting itself announced, so the list compared below holds just the
        // announcements of the reset, in the order Hammer, LineBlast.
        changes.Clear();
        _service.ResetSelections();

        Assert.Equal([BoosterType.Hammer, BoosterType.LineBlast], changes);
        Assert.Empty(_service.GetSelectedPregameBoosters());
    }

    [Fact]
    public void ThePreGameDataCarriesTheStreakPastItsUnlockAndTheSelectedBoosters()
    {
        // Both values must be in place before GetPreGameData: at level 40, two consecutive wins
        // give streak 2 and tier 2.
        _player.GlobalOrdinalLevel = 40;
        _player.ConsecutiveWins = 2;
        _service.GetBooster(BoosterType.LineBlast)!.Selected = true;

        var data = _service.GetPreGameData();

        Assert.Equal((2, 2), (data.Streak, data.StreakTier));
        Assert.Equal([BoosterType.LineBlast], data.PreGameBoosters);
    }

    [Fact]
    public void BoostersAndFeaturesMapBothWaysAndNoneHasNoBooster()
    {
        // None is a valid argument that yields null, so callers of GetBooster have to expect null.
        Assert.Null(_service.GetBooster(BoosterType.None));
        Assert.Equal(BoosterType.Hammer, _service.GetBooster(VantorsMatch.Foundation.Features.FeatureType.BoosterHammer)!.BoosterType);
        Assert.Equal(VantorsMatch.Foundation.Features.FeatureType.BoosterVantors, _service.GetFeatureType(BoosterType.Vantors));
        // The order is part of the check: LineBlast, Bomb, Vantors. Shuffle exists as a booster
        // but is not offered before a game.
        Assert.Equal([BoosterType.LineBlast, BoosterType.Bomb, BoosterType.Vantors], _service.GetPregameBoosters());
        Assert.False(_service.IsBoosterPregame(BoosterType.Shuffle));
    }

    private sealed class RecordingInventory : IPlayerInventoryService
    {
        public event Action? OnInventoryUpdated;

        public List<(BoosterType, int)> Removed { get; } = new();

        public void AddBooster(BoosterType boosterType, int amount) => OnInventoryUpdated?.Invoke();

        /// <summary>
        /// Records type and amount without raising OnInventoryUpdated; in this fake only AddBooster
        /// raises it.
        /// </summary>
        public void RemoveBooster(BoosterType boosterType, int amount) => Removed.Add((boosterType, amount));
    }
}
