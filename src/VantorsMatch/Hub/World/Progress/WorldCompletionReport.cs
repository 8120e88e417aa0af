/*
 * Decides from the design data and the player's placed buildings whether a world is complete, and
 * if so sends one event to the tracker and one to attribution. The check can also be called alone
 * and sends nothing. Neither method looks at the stage level, so the moment of the call is up to
 * the caller.
 */
using VantorsMatch.Analytics.Attribution;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Storage.Player;
using SharedModel.Worlds;

namespace VantorsMatch.Hub.World.Progress;

/// <summary>Reports a world completed once its last stage opens with every piece that scores placed.</summary>
public sealed class WorldCompletionReport
{
    private readonly IGameProgressionDataService _progression;
    private readonly IPlayerDataService _playerData;
    private readonly ITracker _tracker;
    private readonly IAttributionService _attribution;

    public WorldCompletionReport(IGameProgressionDataService progression, IPlayerDataService playerData, ITracker tracker, IAttributionService attribution)
    {
        _progression = progression;
        _playerData = playerData;
        _tracker = tracker;
        _attribution = attribution;
    }

    /// <summary>
    /// Keeps no record of what was sent, so each call on a complete world sends both events again.
    /// </summary>
    public void ReportIfComplete(IWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (IsAllStandardBuildingsPlacedInWorld(world.Id))
        {
            _tracker.Track(new WorldCompleted((int)world.WorldIndex));
            _attribution.SendWorldCompleteEvent((int)world.WorldIndex);
        }
    }

    /// <summary>True when every piece of the world that scores is placed; pieces of the lowest score tier do not count.</summary>
    public bool IsAllStandardBuildingsPlacedInWorld(string worldName)
    {
        // A name the design data does not know counts as not complete, so nothing is reported for
        // it.
        if (_progression.GetWorld(worldName) is not { } world)
        {
            return false;
        }
        var placed = _playerData.GetBuildingData().GetAllBuildingsPlaced(world);
        foreach (var buildable in world.UnlockableSetPieces)
        {
            // One missing scoring piece settles the answer. With a Tier0 piece unplaced and the
            // others placed the result is still true, as it is for a world with no scoring pieces.
            if (buildable.SetPiece.Score != WorldScoreTier.Tier0 && !placed.Contains(buildable.SetPiece.Id))
            {
                return false;
            }
        }
        return true;
    }
}
