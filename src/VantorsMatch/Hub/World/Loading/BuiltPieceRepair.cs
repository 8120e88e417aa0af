using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Economy.Design.WorldEconomy;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Hub.World.Loading;

/// <summary>
/// Puts right a stored building that no longer matches its plot: the record takes the plot's own piece, once, and the
/// old piece's price goes back to the wallet while the world is not complete. The price is only given back for a
/// piece of this world, and a plot stored more than once is refunded once at most.
/// </summary>
public sealed class BuiltPieceRepair
{
    private readonly IPlayerWalletService _wallet;
    private readonly IGameProgressionDataService _progression;
    private readonly IWorldEconomyService _economy;
    private readonly ISyncedStorage<BackendBuildingData> _buildingStorage;

    public BuiltPieceRepair(IPlayerWalletService wallet, IGameProgressionDataService progression, IWorldEconomyService economy, ISyncedStorages storages)
    {
        _wallet = wallet;
        _progression = progression;
        _economy = economy;
        _buildingStorage = storages.BackendBuildingDataStorage;
    }

    /// <summary>Repairs the record of a plot stored more than once, or with a piece other than its own.</summary>
    public void RepairIfNeeded(IWorld world, ISubgrid plot, IReadOnlyList<SubgridData> stored)
    {
        var entries = EntriesFor(stored, plot.GetId());
        if (entries.Count > 1 || !string.Equals(entries[0].SetPieceId, plot.GetSetPieceId(), StringComparison.Ordinal))
        {
            Correct(world, plot, entries);
        }
    }

    // The record keeps one entry for the plot, with its own piece. The old piece's price comes back once, only when no
    // entry had the plot's piece, the old piece belongs to this world and the world is not complete.
    private void Correct(IWorld world, ISubgrid plot, List<SubgridData> entries)
    {
        var own = plot.GetSetPieceId();
        var matched = entries.Exists(e => string.Equals(e.SetPieceId, own, StringComparison.Ordinal));
        var completed = _buildingStorage.GetOrDefault().GetWorldData(world.Id).StageLevel >= StageService.MAX_UNLOCKABLE_STAGE;
        if (!matched && !completed && IsPieceOf(world, entries[0].SetPieceId) && _progression.GetSetPiece(entries[0].SetPieceId) is { } old)
        {
            _wallet.Deposit(_economy.GetCost(old.Price), old.Price.CurrencyType, GoldTransactionId.ProgressionMigration);
        }
        _buildingStorage.Update(record =>
        {
            for (var i = 0; i < entries.Count; i++)
            {
                record.RemoveBuilding(world.Id, plot.GetId());
            }
            record.AddBuilding(world.Id, plot.GetId(), own);
        });
    }

    private static bool IsPieceOf(IWorld world, string setPieceId)
    {
        foreach (var buildable in world.UnlockableSetPieces)
        {
            if (string.Equals(buildable.SetPiece.Id, setPieceId, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    private static List<SubgridData> EntriesFor(IReadOnlyList<SubgridData> stored, string plotId)
    {
        var entries = new List<SubgridData>();
        foreach (var entry in stored)
        {
            if (string.Equals(entry.Id, plotId, StringComparison.Ordinal))
            {
                entries.Add(entry);
            }
        }
        return entries;
    }
}
