using VantorsMatch.Analytics.Events;
using VantorsMatch.Analytics.Tracker;
using VantorsMatch.Foundation.Time;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.OstrelsChallenge;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>The challenge's analytics: one progression record per stage won, lost or quit and per run that ends.</summary>
public sealed class OstrelsChallengeTracking
{
    private readonly ITracker _tracker;
    private readonly IPlayerDataService _playerDataService;
    private readonly IProgressionIdProvider _progressionIdProvider;
    private readonly ITimeProvider _timeProvider;

    public OstrelsChallengeTracking(ITracker tracker, IPlayerDataService playerDataService, IProgressionIdProvider progressionIdProvider, ITimeProvider timeProvider)
    {
        _tracker = tracker;
        _playerDataService = playerDataService;
        _progressionIdProvider = progressionIdProvider;
        _timeProvider = timeProvider;
    }

    /// <summary>The run's progress after the change (none before the first stage is won) and the seconds its period has left.</summary>
    public void Track(ProgressionStatus status, bool challengeEnded, int progress, long remainingSeconds) =>
        _tracker.Track(new ChallengePlayerProgression(
            ChallengeEventRecord.CHALLENGE_NAME,
            LiveEventTimes.ChallengeTimestamp(_timeProvider.UnixTimestampUtc),
            LiveEventTimes.MinutesLeft(remainingSeconds),
            _playerDataService.GetPlayerLevelData().GlobalOrdinalLevel,
            _progressionIdProvider.GetProgressionId(),
            status,
            challengeEnded,
            progress == 0 ? null : progress));
}
