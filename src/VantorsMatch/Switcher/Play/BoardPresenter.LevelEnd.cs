/*
 * Carries a level from its last engine signal to payouts, HUD calls, public board events and
 * analytics. A win arrives through OnWinRewardsCompleted, which calls WinLevel, and the selected
 * level decides which of three win branches runs. A loss only shows an offer; buying it or
 * watching an ad goes back to the engine's EgpRewardSystem. During the win sequence rewards are
 * shown on the HUD, either after a flight or, once _skippingWinRewards is set, at once; paying
 * them is left to the win branches. SetLifeTaken has to be called before the win for a life to
 * come back.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using Switcher.Engine;
using Switcher.Engine.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Egp;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Economy.Objectives;
using VantorsMatch.Foundation;

namespace VantorsMatch.Switcher.Play;

// How a level ends: the win by level type with its rounded rewards and the life taken at its start given back, the loss with its
// extra-moves offer, buying extra moves, quitting and skipping the win sequence.
public sealed partial class BoardPresenter
{
    public const string EGP_PRODUCT_SUFFIX = ".egp";
    public const string DYNAMIC_EGP_PRODUCT_SUFFIX = ".dynamic_egp";

    /// <summary>
    /// Turned on by OnSkipWinRewards and then left on, so a second skip request does nothing and
    /// later explosion rewards go without their flight.
    /// </summary>
    private bool _skippingWinRewards;
    private bool _lifeTaken;

    public void SetLifeTaken(bool taken) => _lifeTaken = taken;

    /// <summary>The win flow of the selected level's type; raised by the engine once the win sequence is over.</summary>
    public void WinLevel()
    {
        if (_board is not { } board)
        {
            return;
        }
        // The tournament test comes first, so a tournament level takes that branch whatever its
        // progression. A level that fits none of the three ends here with nothing paid or shown.
        if (_selectedLevelService.SelectedLevelType == SelectedLevelType.Tournament)
        {
            TournamentWin(board);
        }
        else if (_selectedLevelService.SelectedProgression == (int)ProgressionId.Main)
        {
            MainWin(board);
        }
        else if (_selectedLevelService.IsChallengeProgression())
        {
            ChallengeWin(board);
        }
    }

    public int AdEgpsUsed() => _board?.State.AdEgpsUsed ?? 0;

    private void MainWin(Board board)
    {
        GiveLifeBack();
        // The rounder fills two lists: the first is what gets paid, and the currency in the second
        // only tops up the HUD's counters.
        RewardRounder.GetRoundedRewards(board.GetCollectedRewards(), out var rewards, out var rounding);
        foreach (var extra in rounding)
        {
            if (extra is CurrencyReward currency)
            {
                _uiPresenter?.AddRewardCurrency(currency.CurrencyType, currency.Amount);
            }
        }
        var metaData = MetaData(board);
        // Paid first, so that the event and the win screen below report the very list that was
        // applied.
        _rewardsApplier.HandleRewardsInSwitcher(rewards, GoldTransactionId.LevelEndReward, metaData, board.GameRoundId);
        RaiseLevelCompleted(board, rewards);
        _uiPresenter?.WinLevel(rewards);
        _boardView.CharacterView.PlayExitHud();
    }

    private void TournamentWin(Board board)
    {
        GiveLifeBack();
        var tournamentReward = _tournamentSo.GetLevelReward(board.LevelData.SwitcherLevelDifficulty);
        var rewards = new List<IReward>();
        foreach (var reward in board.GetCollectedRewards())
        {
            // Scrap is left out of a tournament win: gold 10 and scrap 5 collected leave gold 10.
            // Rewards that are no currency pass the test and stay.
            if (reward is not CurrencyReward { CurrencyType: CurrencyType.Scrap })
            {
                rewards.Add(reward);
            }
        }
        var tournamentId = _tournamentService.CurrentTournamentId;
        // A missing competition or leaderboard gives the empty id, and the tournament reward is
        // still added.
        var leaderboardId = _tournamentService.GetLocalCompetition(tournamentId)?.Leaderboard?.LeaderboardId ?? Guid.Empty;
        rewards.Add(new TournamentReward(TournamentRewardType.EndOfContent, tournamentReward.Amount, tournamentId, leaderboardId));
        // The tournament reward is already in the list, so it goes through the rounding too. The
        // rounding extras are dropped here, as this branch does not top up the counters.
        RewardRounder.GetRoundedRewards(rewards, out var rounded, out _);
        _rewardsApplier.HandleRewards(rounded, GoldTransactionId.EocTournamentReward);
        _uiPresenter?.TournamentWinLevel(tournamentReward, rounded);
        _boardView.CharacterView.PlayExitHud();
    }

    /// <summary>
    /// A challenge pays nothing: the completion event goes out with an empty reward list.
    /// </summary>
    private void ChallengeWin(Board board)
    {
        _uiPresenter?.ChallengeWinLevel();
        RaiseLevelCompleted(board, Array.Empty<IReward>());
    }

    // Only a life the level's start took comes back: without one (unlimited lives, a replay, none left) a win would
    // add a life the player never spent.
    private void GiveLifeBack()
    {
        if (_lifeTaken)
        {
            // Cleared before the grant, so one taken life is given back at most once even if the
            // win flow runs again.
            _lifeTaken = false;
            _lifeManager.GrantLife();
        }
    }

    private void RaiseLevelCompleted(Board board, IReadOnlyList<IReward> rewards)
    {
        var state = board.State;
        // The second list is the goals still open, which is empty after a win; OnSwitcherQuit
        // passes the real remainder there.
        var analytics = SwitcherLevelObjectiveUtils.GetAnalyticsString(StartingObjectives(board), Array.Empty<SwitcherLevelObjective>());
        _boardEventsInvoker.LevelCompleted(MetaData(board), state.MovesLeftOnFinish, rewards, board.LevelData.SwitcherLevelDifficulty, analytics,
            board.GameRoundId, state.AverageMatchesPerMove, state.NumberOfAutoShuffles, state.SpecialsCombined);
    }

    private void OnLevelLost()
    {
        if (_board is not { } board || board.GetSystem<EgpRewardSystem>() is not { } egp)
        {
            return;
        }
        var offer = egp.GetEgpReward();
        var tier = egp.GetDynamicEgpTier();
        _boardEventsInvoker.LevelEgpPrompted();
        var metaData = MetaData(board);
        var state = board.State;
        // The tracked number is that of the offer now on show: with EgpsUsed 0 it is 1, while the
        // HUD below gets the plain 0. Tier 0 takes the ".egp" suffix, tier 1 and up
        // ".dynamic_egp".
        _tracker.Track(new EgpShown2(board.GameRoundId, metaData.LevelOrdinal, metaData.ProgressionId, metaData.Version,
            AppIdentity.APP_IDENTIFIER + (tier > 0 ? DYNAMIC_EGP_PRODUCT_SUFFIX : EGP_PRODUCT_SUFFIX), state.EgpsUsed + 1, tier));
        _uiPresenter?.LevelFailed(metaData, StartingObjectives(board), ObjectivesLeft(), offer, state.EgpsUsed, EgpRewardsProvider.AD_EGP_REWARDS,
            state.AdEgpsUsed, board.GameRoundId, _streakTier, state.AverageMatchesPerMove, state.NumberOfAutoShuffles, state.SpecialsCombined);
    }

    // The player bought the offer: it is paid first, and only a payment that goes through adds the moves.
    private void OnEgpUsed()
    {
        if (_board is not { } board || board.GetSystem<EgpRewardSystem>() is not { } egp)
        {
            return;
        }
        // Read once, before anything is applied, so the check, the withdrawal, the added moves and
        // the event all use one price and one tier.
        var offer = egp.GetEgpReward();
        var tier = egp.GetDynamicEgpTier();
        if (!_wallet.CanAfford(offer.Cost, CurrencyType.Gold))
        {
            _logger.Warn($"The extra moves for {offer.Cost} gold cannot be paid; nothing is added.");
            return;
        }
        var metaData = MetaData(board);
        _wallet.Withdraw(offer.Cost, CurrencyType.Gold, tier > 0 ? GoldTransactionId.DynamicEgpExtraMoves : GoldTransactionId.EgpExtraMoves,
            metaData.ProgressionId, metaData.LevelOrdinal, board.GameRoundId);
        egp.ApplyEgpReward(offer);
        // EgpsUsed is read after the offer was applied, unlike in OnLevelLost, which reads it
        // before and adds 1.
        _boardEventsInvoker.EgpExtraMovesPurchased(board.State.EgpsUsed, offer, CurrencyType.Gold, metaData, board.GameRoundId, tier);
        // OnBoardStable turned the hints off when the level was lost; play goes on now, so they
        // return.
        SetAutoHintsEnabled(true);
    }

    /// <summary>
    /// The ad pays for the moves, so no wallet is touched and no purchase event is raised.
    /// </summary>
    private void OnAdEgpUsed()
    {
        if (_board?.GetSystem<EgpRewardSystem>() is { } egp)
        {
            egp.ApplyAdEgpReward();
            SetAutoHintsEnabled(true);
        }
    }

    private void OnSwitcherQuit()
    {
        if (_board is not { } board)
        {
            return;
        }
        var left = ObjectivesLeft();
        // Sums the amounts still open over all goals: 3 of one and 5 of another report 8.
        var count = 0;
        foreach (var objective in left)
        {
            count += objective.Amount;
        }
        var state = board.State;
        _boardEventsInvoker.LevelQuit(MetaData(board), state.MovesLeft, count, SwitcherLevelObjectiveUtils.GetAnalyticsString(StartingObjectives(board), left),
            board.GameRoundId, state.AverageMatchesPerMove, state.NumberOfAutoShuffles, state.SpecialsCombined);
    }

    // The rest of the win sequence runs inside the next tick; its rewards go straight to the HUD's counters.
    private void OnSkipWinRewards()
    {
        if (_board is not { } board || _events is not { } events || _skippingWinRewards)
        {
            return;
        }
        // Set before the engine is told to hurry, because the rewards raised in that run must
        // already find it on.
        _skippingWinRewards = true;
        UnsubscribeForSkip(events, _engineHandlers);
        board.TickUntilWinRewardsCompleted = true;
    }

    private void OnWinCelebration()
    {
        _uiPresenter?.ShowWinCelebration();
        _uiPresenter?.ShowCurrencies(true);
    }

    private void OnWinRewardsCompleted() => WinLevel();

    /// <summary>
    /// Display only: the reward is paid later, from the board's collected rewards. Without a HUD
    /// there is no counter to raise and no place to fly to.
    /// </summary>
    private void OnExplosionRewardCollected(IReward reward, Point cell)
    {
        if (reward is not CurrencyReward currency || _uiPresenter is not { } hud)
        {
            return;
        }
        if (_skippingWinRewards)
        {
            hud.AddRewardCurrency(currency.CurrencyType, currency.Amount);
            return;
        }
        var start = _viewPositionConverter.CoordToViewPos(cell);
        // The counter is not raised yet; OnWinRewardArrived does that when the flight ends.
        _winRewardView.ShowReward(reward, new System.Numerics.Vector2(start.X, start.Y), hud.GetGoldPosition(), _onWinRewardArrived);
    }

    private void OnWinRewardArrived(IReward reward)
    {
        if (reward is CurrencyReward currency)
        {
            _uiPresenter?.AddRewardCurrency(currency.CurrencyType, currency.Amount);
        }
    }

    /// <summary>
    /// The base reward sets the counter, where explosion rewards add to it.
    /// </summary>
    private void OnLevelBaseRewardCollected(IReward reward)
    {
        if (reward is CurrencyReward currency)
        {
            _uiPresenter?.SetRewardCurrency(currency.CurrencyType, currency.Amount);
        }
    }

    private List<SwitcherLevelObjective> StartingObjectives(Board board) =>
        SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(board.LevelData.Objectives ?? [], _logger);

    private List<SwitcherLevelObjective> ObjectivesLeft() =>
        SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(_levelObjectiveTracker.GetObjectives(), _logger);

    /// <summary>
    /// A level without metadata gets a new default record on each call, so callers need no null
    /// check.
    /// </summary>
    private static LevelMetaData MetaData(Board board) => board.LevelData.MetaData ?? new LevelMetaData();

    // Eight handlers stay: what the skipped sequence still needs to finish and to pay.
    private static void UnsubscribeForSkip(global::Switcher.Engine.Events.BoardEvents events, EngineHandlers h)
    {
        // Kept in locals across Unsubscribe, so subscribing again does not depend on what that
        // call leaves in h.
        var swapReversed = h.SwapReversed;
        var vantorsTargetingFinished = h.VantorsTargetingFinished;
        var winRewardsCompleted = h.WinRewardsCompleted;
        var explosionRewardCollected = h.ExplosionRewardCollected;
        var levelBaseRewardCollected = h.LevelBaseRewardCollected;
        var streakSequenceStarted = h.StreakSequenceStarted;
        var spawnMatchableToTarget = h.SpawnMatchableToTarget;
        var swapPositionUpdate = h.SwapPositionUpdate;
        // An event that must survive the skip needs both a local above and a line below. Dispose
        // may unsubscribe again later, since removing an absent handler does nothing.
        Unsubscribe(events, h);
        events.OnSwapReversed += swapReversed;
        events.OnVantorsTargetingFinished += vantorsTargetingFinished;
        events.OnWinRewardsCompleted += winRewardsCompleted;
        events.OnExplosionRewardCollected += explosionRewardCollected;
        events.OnLevelBaseRewardCollected += levelBaseRewardCollected;
        events.OnStreakSequenceStarted += streakSequenceStarted;
        events.OnSpawnMatchableToTarget += spawnMatchableToTarget;
        events.OnSwapPositionUpdate += swapPositionUpdate;
    }
}
