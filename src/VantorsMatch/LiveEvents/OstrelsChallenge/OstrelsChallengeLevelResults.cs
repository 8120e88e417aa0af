/*
 * Turns the end of a level into a won, failed or quit stage when the level belongs to a challenge
 * progression. Bind has to come first, since it stores the service and registers the handlers;
 * Unbind takes them off again. Each handler works the same way: it checks the progression id, then
 * calls one method of the service, which holds the run's state and ignores results while no run is
 * on.
 */
using SharedModel.Levels;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>
/// What the board reports of a challenge level (won, lost, quit, or force-quit in an earlier session), handed to the
/// challenge's service, which decides what it does to the run. Levels of other progressions are not its business.
/// </summary>
public sealed class OstrelsChallengeLevelResults
{
    private readonly IPublicBoardEvents _boardEvents;
    private readonly LevelEvents _levelEvents;
    private readonly IPreviousForceQuitDetectionService _forceQuitDetection;
    private readonly EventSubscriptions _subscriptions = new();
    private OstrelsChallengeService? _challenge;

    public OstrelsChallengeLevelResults(IPublicBoardEvents boardEvents, LevelEvents levelEvents, IPreviousForceQuitDetectionService forceQuitDetection)
    {
        _boardEvents = boardEvents;
        _levelEvents = levelEvents;
        _forceQuitDetection = forceQuitDetection;
    }

    /// <summary>Called once by the challenge's service as it is made; the results then go to it.</summary>
    public void Bind(OstrelsChallengeService challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        // Checked before anything is registered, so a second Bind throws and leaves the first
        // service's handlers as they were. Registering them twice would report each win twice and
        // move the run on by two stages.
        if (_challenge != null)
        {
            throw new InvalidOperationException("The challenge's level results are bound to a service already.");
        }
        _challenge = challenge;
        // One delegate serves both failure sources below. If both report the same loss, the
        // service acts on the first only, because a failed run no longer counts as being in a run.
        Action<LevelFailedEventArgs> onFailed = OnLevelFailed;
        _subscriptions.Add(() => _boardEvents.OnLevelCompleted += OnLevelCompleted, () => _boardEvents.OnLevelCompleted -= OnLevelCompleted);
        _subscriptions.Add(() => _boardEvents.OnLevelQuit += OnLevelQuit, () => _boardEvents.OnLevelQuit -= OnLevelQuit);
        _subscriptions.Add(() => _boardEvents.OnLevelFailed += onFailed, () => _boardEvents.OnLevelFailed -= onFailed);
        _subscriptions.Add(() => _levelEvents.OnLevelFail += onFailed, () => _levelEvents.OnLevelFail -= onFailed);
        _subscriptions.Add(() => _forceQuitDetection.OnPreviousForceQuitDetected += OnPreviousForceQuit,
            () => _forceQuitDetection.OnPreviousForceQuitDetected -= OnPreviousForceQuit);
    }

    public void Unbind() => _subscriptions.Dispose();

    private void OnLevelCompleted(LevelCompletedEventArgs args)
    {
        if (SelectedLevelService.IsChallengeProgression(args.MetaData.ProgressionId))
        {
            _challenge?.StageWon();
        }
    }

    private void OnLevelFailed(LevelFailedEventArgs args)
    {
        if (SelectedLevelService.IsChallengeProgression(args.LevelMetaData.ProgressionId))
        {
            _challenge?.StageFailed();
        }
    }

    private void OnLevelQuit(LevelQuitEventArgs args)
    {
        if (SelectedLevelService.IsChallengeProgression(args.LevelMetaData.ProgressionId))
        {
            _challenge?.StageQuit(forced: false);
        }
    }

    /// <summary>
    /// Gets the metadata of the level that was left rather than event arguments. The forced flag
    /// only changes the debug text in StageQuit; the run ends just as it does after an ordinary
    /// quit.
    /// </summary>
    private void OnPreviousForceQuit(LevelMetaData level)
    {
        if (SelectedLevelService.IsChallengeProgression(level.ProgressionId))
        {
            _challenge?.StageQuit(forced: true);
        }
    }
}
