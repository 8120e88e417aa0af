using SharedModel.Rewards;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced.SkyTrials;

namespace VantorsMatch.LiveEvents.SkyTrials;

/// <summary>The Ziv Eredor race: its window, the player's run and field, and the questions the hub asks of them.</summary>
public interface ISkyTrialsService
{
    /// <summary>A run started by <see cref="StartEvent"/>.</summary>
    event Action? OnEventStarted;

    /// <summary>The hub consumed the pending result, given here (None included).</summary>
    event Action<LevelResult>? OnEventLevelResultUpdated;

    /// <summary>A run is on, or a window is offered and not completed.</summary>
    bool EventIsRunning();

    string GetSideIconId();

    /// <summary>A level result waits to be shown.</summary>
    bool ShouldAutoOpen();

    bool HasEventStarted();

    /// <summary>0 while a loss waits to be shown, else the window's end.</summary>
    long GetEventEndTime();

    void StartEvent();

    void Reset();

    /// <summary>The live record, shared with its readers.</summary>
    SkyTrialsData GetSkyTrialsData();

    /// <summary>The cool-down after a lost run is running.</summary>
    bool ShouldShowFailedChallenge();

    long GetNextEventTime();

    /// <summary>Consumes the pending result as the event dialog opens.</summary>
    void ResetLastLevelResult();

    /// <summary>The end of the cool-down while it runs, else the window's end.</summary>
    long GetIconEndTime();

    void SetCompleted();

    bool HasReachedGoal();

    void SetProgress(int skyTrialsProgress);

    int GetMaxPlayers();

    /// <summary>The player's avatar (none when the profile has no such avatar) and up to the count of others.</summary>
    (AvatarData? Player, List<AvatarData> Others) GetAvatarsData(int avatarId, int parametersWinnersCount);

    /// <summary>The pot shared by the players left, rounded up; 0 for no players.</summary>
    int GetGoldReward(int playersLeft);

    bool IsCompleted();

    bool FailTimeThresholdHideIcon();

    bool ShouldShowEventIcon();

    void SetTutorial(bool val);

    /// <summary>Refreshes the window, on every entry into the hub.</summary>
    void UpdateSkyTrialsState();

    bool IsInTutorial();

    /// <summary>Gold the run won at its goal that waits to be paid.</summary>
    int GetPendingGoldReward();

    /// <summary>Pays the pending gold (once) and answers what was paid: one gold reward, or nothing.</summary>
    IReadOnlyList<IReward> HandleRewards();
}
