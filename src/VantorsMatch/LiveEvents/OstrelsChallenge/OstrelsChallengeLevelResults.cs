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
    private readonly Action<LevelCompletedEventArgs> _onCompleted;
    private readonly Action<LevelQuitEventArgs> _onQuit;
    private readonly Action<LevelFailedEventArgs> _onFailed;
    private readonly Action<LevelMetaData> _onForceQuit;
    private OstrelsChallengeService? _challenge;

    public OstrelsChallengeLevelResults(IPublicBoardEvents boardEvents, LevelEvents levelEvents, IPreviousForceQuitDetectionService forceQuitDetection)
    {
        _boardEvents = boardEvents;
        _levelEvents = levelEvents;
        _forceQuitDetection = forceQuitDetection;
        _onCompleted = OnLevelCompleted;
        _onQuit = OnLevelQuit;
        _onFailed = OnLevelFailed;
        _onForceQuit = OnPreviousForceQuit;
    }

    /// <summary>Called once by the challenge's service as it is made; the results then go to it.</summary>
    public void Bind(OstrelsChallengeService challenge)
    {
        ArgumentNullException.ThrowIfNull(challenge);
        if (_challenge != null)
        {
            throw new InvalidOperationException("The challenge's level results are bound to a service already.");
        }
        _challenge = challenge;
        _boardEvents.OnLevelCompleted += _onCompleted;
        _boardEvents.OnLevelQuit += _onQuit;
        _boardEvents.OnLevelFailed += _onFailed;
        _levelEvents.OnLevelFail += _onFailed;
        _forceQuitDetection.OnPreviousForceQuitDetected += _onForceQuit;
    }

    public void Unbind()
    {
        _boardEvents.OnLevelCompleted -= _onCompleted;
        _boardEvents.OnLevelQuit -= _onQuit;
        _boardEvents.OnLevelFailed -= _onFailed;
        _levelEvents.OnLevelFail -= _onFailed;
        _forceQuitDetection.OnPreviousForceQuitDetected -= _onForceQuit;
    }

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

    private void OnPreviousForceQuit(LevelMetaData level)
    {
        if (SelectedLevelService.IsChallengeProgression(level.ProgressionId))
        {
            _challenge?.StageQuit(forced: true);
        }
    }
}
