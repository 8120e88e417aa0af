using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>The race's analytics: its start, and a progression record for each stage won and for the level that ends a run.</summary>
public sealed class SkyTrialsTracking
{
    private readonly ITracker _tracker;
    private readonly IPlayerDataService _playerDataService;
    private readonly IProgressionIdProvider _progressionIdProvider;

    public SkyTrialsTracking(ITracker tracker, IPlayerDataService playerDataService, IProgressionIdProvider progressionIdProvider)
    {
        _tracker = tracker;
        _playerDataService = playerDataService;
        _progressionIdProvider = progressionIdProvider;
    }

    public void TrackStart(long now, SkyTrialsData data, bool inTutorial)
    {
        ArgumentNullException.ThrowIfNull(data);
        _tracker.Track(new SkytrialPlayerStart(
            SkyTrialsData.NAME,
            now,
            data.TimeLeftInMinutes,
            _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel,
            _progressionIdProvider.GetProgressionId(),
            inTutorial));
    }

    /// <summary>A stage won, after the record has counted it; at the goal the pot per player goes with it.</summary>
    public void TrackWin(SkyTrialsData data, int progressionId, long gameRoundId, bool ended, int? goldPerPlayer)
    {
        ArgumentNullException.ThrowIfNull(data);
        _tracker.Track(new SkytrialPlayerProgression(
            ProgressionStatus.WinLevel,
            SkyTrialsData.NAME,
            data.StartTimestamp,
            data.TimeLeftInMinutes,
            // The player's level has moved on with the win: the record names the level that was played.
            _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel - 1,
            progressionId,
            gameRoundId,
            data.Progress,
            ended,
            goldPerPlayer));
    }

    /// <summary>The lost or quit level that ends the run, before the record marks it.</summary>
    public void TrackLoss(SkyTrialsData data, int progressionId, long gameRoundId)
    {
        ArgumentNullException.ThrowIfNull(data);
        _tracker.Track(new SkytrialPlayerProgression(
            ProgressionStatus.FailLevel,
            SkyTrialsData.NAME,
            data.StartTimestamp,
            data.TimeLeftInMinutes,
            _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel,
            progressionId,
            gameRoundId,
            data.Progress,
            true));
    }
}
