using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Rewards;
using VantorsMatch.Storage.Synced.OstrelsChallenge;
using VantorsMatch.Ui.Framework.Styles;

namespace VantorsMatch.LiveEvents.OstrelsChallenge;

/// <summary>Ostrel's Challenge: one three-stage run per weekly period, whose reward is paid once.</summary>
public interface IOstrelsChallengeService
{
    event Action? OnEventStarted;

    event Action? OnEventQuit;

    event Action? OnEventClaimed;

    /// <summary>Starts the period's run and draws its rewards.</summary>
    void StartEvent();

    /// <summary>Refreshes the event period, on every entry into the hub.</summary>
    void UpdateState();

    /// <summary>The period the record belongs to has not ended.</summary>
    bool IsEventRunning();

    string GetSideIconId();

    long GetEventEndTime();

    /// <summary>All three stages are won.</summary>
    bool IsProgressMax();

    /// <summary>Pays the bundle of the last stage won, once.</summary>
    void GiveOutReward();

    /// <summary>The drawn bundle of the stage; none (with an error logged) when it was not drawn.</summary>
    List<IReward>? GetRewards(OstrelsChallengeRewardsType rewardsType);

    /// <summary>The bundle of the last stage won.</summary>
    List<IReward>? GetCurrentProgressRewards();

    void SetSeenFailDialog();

    /// <summary>Ends the run from the dialogs, without a reward.</summary>
    void QuitEventNoProgress();

    bool HasEventStarted();

    int GetProgress();

    /// <summary>The player takes the reward of the stages won so far and leaves the run.</summary>
    void PlayerRequestedClaimAndQuit();

    bool HasPendingClaimReward();

    bool IsEventStarted();

    bool HasClaimedReward();

    bool HasFailedEvent();

    bool HasSeenFailedDialog();

    void Reset();

    /// <summary>The look of the stage to play: Regular, Hard and SuperHard for the first, second and third.</summary>
    UiStyle GetCurrentProgressUiStyle();

    /// <summary>The reward type of a stage 1 to 3; any other stage is an error and gives Stage1.</summary>
    OstrelsChallengeRewardsType GetRewardsType(int stage);

    /// <summary>Seconds to the period's end; negative after it.</summary>
    long GetRemainingTime();

    bool IsPlayerCurrentlyInEvent();

    List<IReward>? GetProgressRewards(int progress);

    void SetTutorial(bool running);

    bool IsInTutorial();

    /// <summary>A level of the progression drawn anew on every call, from 1 to its last.</summary>
    int GetLevelOrdinalToLoad(int progressionId);

    /// <summary>The progression of the stage to play, in the band of the player's level.</summary>
    int GetChallengeProgressionId();
}
