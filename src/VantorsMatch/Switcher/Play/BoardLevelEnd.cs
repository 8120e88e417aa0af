/*
 * Turns the engine's and the UI's end-of-level signals into rewards, wallet payments, analytics
 * and HUD calls. A win reaches WinLevel from OnWinRewardsCompleted or WinNow, and the selected
 * level picks one of three win flows. A loss shows the extra-moves offer, and OnEgpUsed or
 * OnAdEgpUsed then applies what the player took. Bind has to run first, because board and HUD are
 * both read through the presenter; without a board the win, loss, purchase and quit paths return
 * quietly. Two flags carry state between calls: whether a life was taken, and whether the win
 * sequence is being skipped.
 */
using SharedModel.Grid;
using SharedModel.Levels;
using SharedModel.Rewards;
using Switcher.Engine;
using Switcher.Engine.Rewards;
using VantorsMatch.Analytics.Events;
using VantorsMatch.Economy.Egp;
using VantorsMatch.Economy.Objectives;
using SharedModel.Logging;
using VantorsMatch.Analytics.Tracker;
using ITournamentSo = VantorsMatch.Economy.Design.Tournaments.ITournamentSo;
using VantorsMatch.Economy.Lives;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.PublicBoardEvents;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Player;
using Switcher.Engine.Objectives;
using VantorsMatch.Switcher.Screen;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Foundation.Levels;

namespace VantorsMatch.Switcher.Play;

/// <summary>
/// How a level ends: the win by level type with its rounded rewards and the life taken at its start given back, the loss with its
/// extra-moves offer, buying extra moves, quitting and skipping the win sequence. Bound to its board's presenter, one per board scope.
/// </summary>
public sealed class BoardLevelEnd
{
    /// <summary>
    /// Appended to the app identifier to name the offer in analytics: this one for tier 0, the
    /// dynamic one for a tier above 0.
    /// </summary>
    public const string EGP_PRODUCT_SUFFIX = ".egp";
    public const string DYNAMIC_EGP_PRODUCT_SUFFIX = ".dynamic_egp";

    private readonly ILifeManager _lifeManager;
    private readonly ILevelObjectiveTracker _levelObjectiveTracker;
    private readonly ITournamentService _tournamentService;
    private readonly ITournamentSo _tournamentSo;
    private readonly SelectedLevelService _selectedLevelService;
    private readonly IPlayerWalletService _wallet;
    private readonly IRewardsApplier _rewardsApplier;
    private readonly ITracker _tracker;
    private readonly IBoardEventsInvoker _boardEventsInvoker;
    private readonly WinRewardView _winRewardView;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly ILogger _logger;
    /// <summary>
    /// Made once in the constructor and handed to each reward view, so a burst of rewards creates
    /// no delegate per reward.
    /// </summary>
    private readonly Action<IReward> _onWinRewardArrived;
    /// <summary>
    /// Holds each subscribe action with its matching unsubscribe, so Unbind can drop them all
    /// together.
    /// </summary>
    private readonly EventSubscriptions _subscriptions = new();
    private BoardPresenter? _presenter;
    /// <summary>
    /// Set when the player skips the win sequence and not cleared here; from then on explosion
    /// rewards go to the HUD counters without their flight.
    /// </summary>
    private bool _skippingWinRewards;
    private bool _lifeTaken;

    public BoardLevelEnd(
        ILifeManager lifeManager,
        ILevelObjectiveTracker levelObjectiveTracker,
        ITournamentService tournamentService,
        ITournamentSo tournamentSo,
        SelectedLevelService selectedLevelService,
        IPlayerWalletService wallet,
        IRewardsApplier rewardsApplier,
        ITracker tracker,
        IBoardEventsInvoker boardEventsInvoker,
        WinRewardView winRewardView,
        SharedUiEvents sharedUiEvents,
        ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _lifeManager = lifeManager;
        _levelObjectiveTracker = levelObjectiveTracker;
        _tournamentService = tournamentService;
        _tournamentSo = tournamentSo;
        _selectedLevelService = selectedLevelService;
        _wallet = wallet;
        _rewardsApplier = rewardsApplier;
        _tracker = tracker;
        _boardEventsInvoker = boardEventsInvoker;
        _winRewardView = winRewardView;
        _sharedUiEvents = sharedUiEvents;
        _logger = loggerFactory.Create<BoardLevelEnd>();
        _onWinRewardArrived = OnWinRewardArrived;
    }

    private Board? CurrentBoard => _presenter?.Board;

    /// <summary>
    /// Null before binding and while the presenter has no screen. Callers use a null-conditional
    /// call, so rewards are still applied when there is no HUD to show them.
    /// </summary>
    private IUiSwitcherScreenPresenter? Hud => _presenter?.UiPresenter;

    /// <summary>Called once by the board's presenter as it is made; the end then follows the presenter's board and HUD.</summary>
    public void Bind(BoardPresenter presenter)
    {
        ArgumentNullException.ThrowIfNull(presenter);
        // A second bind would subscribe the handlers twice, and one purchase event would then be
        // paid twice.
        if (_presenter != null)
        {
            throw new InvalidOperationException("The level end is bound to a board presenter already.");
        }
        _presenter = presenter;
        _subscriptions.Add(() => _sharedUiEvents.OnEgpUsed += OnEgpUsed, () => _sharedUiEvents.OnEgpUsed -= OnEgpUsed);
        _subscriptions.Add(() => _sharedUiEvents.OnAdEgpUsed += OnAdEgpUsed, () => _sharedUiEvents.OnAdEgpUsed -= OnAdEgpUsed);
        _subscriptions.Add(() => _sharedUiEvents.OnSkipWinRewards += OnSkipWinRewards, () => _sharedUiEvents.OnSkipWinRewards -= OnSkipWinRewards);
        _subscriptions.Add(() => _sharedUiEvents.OnSwitcherQuit += OnSwitcherQuit, () => _sharedUiEvents.OnSwitcherQuit -= OnSwitcherQuit);
    }

    public void Unbind() => _subscriptions.Dispose();

    /// <summary>
    /// Records whether this level's start cost a life; a main or tournament win reads it to decide
    /// on giving one back.
    /// </summary>
    public void SetLifeTaken(bool taken) => _lifeTaken = taken;

    /// <summary>The win flow of the selected level's type; raised by the engine once the win sequence is over.</summary>
    public void WinLevel()
    {
        if (CurrentBoard is not { } board)
        {
            return;
        }
        // The tournament type is checked first, so a tournament level takes the tournament flow
        // whatever its progression is. A selection that fits none of the three branches ends
        // without any win flow.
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

    public int AdEgpsUsed() => CurrentBoard?.State.AdEgpsUsed ?? 0;

    private void MainWin(Board board)
    {
        GiveLifeBack();
        RewardRounder.GetRoundedRewards(board.GetCollectedRewards(), out var rewards, out var rounding);
        // The currency that rounding yields was not among the rewards collected on the board, so
        // it is added to the HUD counters here. Extras of other kinds are not shown.
        foreach (var extra in rounding)
        {
            if (extra is CurrencyReward currency)
            {
                Hud?.AddRewardCurrency(currency.CurrencyType, currency.Amount);
            }
        }
        var metaData = MetaData(board);
        // The rewards are applied before the HUD hears of the win, so the payout does not depend
        // on a screen being there.
        _rewardsApplier.HandleRewardsInSwitcher(rewards, GoldTransactionId.LevelEndReward, metaData, board.GameRoundId);
        RaiseLevelCompleted(board, rewards);
        Hud?.WinLevel(rewards);
        _presenter!.PlayExitHud();
    }

    private void TournamentWin(Board board)
    {
        GiveLifeBack();
        var tournamentReward = _tournamentSo.GetLevelReward(board.LevelData.SwitcherLevelDifficulty);
        var rewards = new List<IReward>();
        foreach (var reward in board.GetCollectedRewards())
        {
            // Scrap collected on the board is left out of a tournament win; everything else is
            // kept.
            if (reward is not CurrencyReward { CurrencyType: CurrencyType.Scrap })
            {
                rewards.Add(reward);
            }
        }
        var tournamentId = _tournamentService.CurrentTournamentId;
        // Falls back to the empty id when the tournament has no local competition or that has no
        // leaderboard, so the reward can still be built.
        var leaderboardId = _tournamentService.GetLocalCompetition(tournamentId)?.Leaderboard?.LeaderboardId ?? Guid.Empty;
        rewards.Add(new TournamentReward(TournamentRewardType.EndOfContent, tournamentReward.Amount, tournamentId, leaderboardId));
        // The tournament reward joins the list before rounding, so it passes through the same step
        // as the collected ones. The rounding extras are discarded.
        RewardRounder.GetRoundedRewards(rewards, out var rounded, out _);
        _rewardsApplier.HandleRewards(rounded, GoldTransactionId.EocTournamentReward);
        Hud?.TournamentWinLevel(tournamentReward, rounded);
        _presenter!.PlayExitHud();
    }

    /// <summary>
    /// A challenge win pays nothing: it is reported with an empty reward list.
    /// </summary>
    private void ChallengeWin(Board board)
    {
        Hud?.ChallengeWinLevel();
        RaiseLevelCompleted(board, Array.Empty<IReward>());
    }

    // Only a life the level's start took comes back: without one (unlimited lives, a replay, none left) a win would
    // add a life the player never spent.
    private void GiveLifeBack()
    {
        if (_lifeTaken)
        {
            // Cleared before the grant, so a second win call on the same board gives no second
            // life.
            _lifeTaken = false;
            _lifeManager.GrantLife();
        }
    }

    private void RaiseLevelCompleted(Board board, IReadOnlyList<IReward> rewards)
    {
        var state = board.State;
        // A win passes an empty list as the objectives left, where a quit passes the ones still
        // open.
        var analytics = SwitcherLevelObjectiveUtils.GetAnalyticsString(StartingObjectives(board), Array.Empty<SwitcherLevelObjective>());
        _boardEventsInvoker.LevelCompleted(MetaData(board), state.MovesLeftOnFinish, rewards, board.LevelData.SwitcherLevelDifficulty, analytics,
            board.GameRoundId, state.AverageMatchesPerMove, state.NumberOfAutoShuffles, state.SpecialsCombined);
    }

    /// <summary>The debug console's win: the win sequence's end, now.</summary>
    public void WinNow()
    {
        if (CurrentBoard is { } board)
        {
            // Stops a running skip from ticking the board on before the win flow starts.
            board.TickUntilWinRewardsCompleted = false;
            WinLevel();
        }
    }

    /// <summary>
    /// Also the lose cheat's entry. It only prompts the offer and reports it; no life is touched
    /// and no moves are added until the player accepts.
    /// </summary>
    public void OnLevelLost()
    {
        if (CurrentBoard is not { } board || board.GetSystem<EgpRewardSystem>() is not { } egp)
        {
            return;
        }
        var offer = egp.GetEgpReward();
        var tier = egp.GetDynamicEgpTier();
        _boardEventsInvoker.LevelEgpPrompted();
        var metaData = MetaData(board);
        var state = board.State;
        // Counts the offer being shown: with 0 extra-move purchases used it reports 1. The HUD
        // call below gets the plain count, 0.
        _tracker.Track(new EgpShown2(board.GameRoundId, metaData.LevelOrdinal, metaData.ProgressionId, metaData.Version,
            AppIdentity.APP_IDENTIFIER + (tier > 0 ? DYNAMIC_EGP_PRODUCT_SUFFIX : EGP_PRODUCT_SUFFIX), state.EgpsUsed + 1, tier));
        Hud?.LevelFailed(metaData, StartingObjectives(board), ObjectivesLeft(), offer, state.EgpsUsed, EgpRewardsProvider.AD_EGP_REWARDS,
            state.AdEgpsUsed, board.GameRoundId, _presenter!.StreakTier, state.AverageMatchesPerMove, state.NumberOfAutoShuffles, state.SpecialsCombined);
    }

    // The player bought the offer: it is paid first, and only a payment that goes through adds the moves.
    private void OnEgpUsed()
    {
        if (CurrentBoard is not { } board || board.GetSystem<EgpRewardSystem>() is not { } egp)
        {
            return;
        }
        // Offer and tier are read once, before the reward is applied, so the check, the payment
        // and the purchase event all describe the same offer.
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
        // EgpsUsed is read after the reward is applied, so the event carries the count as it
        // stands after this purchase.
        _boardEventsInvoker.EgpExtraMovesPurchased(board.State.EgpsUsed, offer, CurrencyType.Gold, metaData, board.GameRoundId, tier);
        _presenter!.SetAutoHintsEnabled(true);
    }

    /// <summary>
    /// Same effect as the bought offer but with no wallet step; automatic hints are switched on
    /// again for the continued play.
    /// </summary>
    private void OnAdEgpUsed()
    {
        if (CurrentBoard?.GetSystem<EgpRewardSystem>() is { } egp)
        {
            egp.ApplyAdEgpReward();
            _presenter!.SetAutoHintsEnabled(true);
        }
    }

    private void OnSwitcherQuit()
    {
        if (CurrentBoard is not { } board)
        {
            return;
        }
        // Taken from the live tracker, so it reflects progress made. With 3 of one objective and 5
        // of another left, the quit reports 8.
        var left = ObjectivesLeft();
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
        // The handler call comes last on purpose: it runs only when a board exists and no skip is
        // under way, and a false result refuses the skip.
        if (CurrentBoard is not { } board || _skippingWinRewards || !_presenter!.KeepOnlyWinSequenceHandlers())
        {
            return;
        }
        _skippingWinRewards = true;
        board.TickUntilWinRewardsCompleted = true;
    }

    public void OnWinCelebration()
    {
        Hud?.ShowWinCelebration();
        Hud?.ShowCurrencies(true);
    }

    /// <summary>
    /// The engine's normal way into the win flow, once the reward sequence has finished.
    /// </summary>
    public void OnWinRewardsCompleted() => WinLevel();

    public void OnExplosionRewardCollected(IReward reward, Point cell)
    {
        if (reward is not CurrencyReward currency || Hud is not { } hud)
        {
            return;
        }
        // While skipping, the amount is counted at once. Otherwise the view flies it from the cell
        // to the gold position, and OnWinRewardArrived counts it on arrival, so each reward is
        // counted by one path only.
        if (_skippingWinRewards)
        {
            hud.AddRewardCurrency(currency.CurrencyType, currency.Amount);
            return;
        }
        var start = _presenter!.ViewPositionConverter.CoordToViewPos(cell);
        _winRewardView.ShowReward(reward, new System.Numerics.Vector2(start.X, start.Y), hud.GetGoldPosition(), _onWinRewardArrived);
    }

    private void OnWinRewardArrived(IReward reward)
    {
        if (reward is CurrencyReward currency)
        {
            Hud?.AddRewardCurrency(currency.CurrencyType, currency.Amount);
        }
    }

    public void OnLevelBaseRewardCollected(IReward reward)
    {
        // Uses the HUD's set call, where the explosion rewards use its add call. Rewards that are
        // not currency are ignored.
        if (reward is CurrencyReward currency)
        {
            Hud?.SetRewardCurrency(currency.CurrencyType, currency.Amount);
        }
    }

    /// <summary>
    /// Read from the level data, so the list is the same at any point of play; a level without
    /// objectives gives an empty input.
    /// </summary>
    private List<SwitcherLevelObjective> StartingObjectives(Board board) =>
        SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(board.LevelData.Objectives ?? [], _logger);

    private List<SwitcherLevelObjective> ObjectivesLeft() =>
        SwitcherLevelObjectiveUtils.LevelObjectivesToSwitcherLevelObjectives(_levelObjectiveTracker.GetObjectives(), _logger);

    /// <summary>
    /// A level without metadata gets a fresh default, so events and payments always have an object
    /// to read.
    /// </summary>
    private static LevelMetaData MetaData(Board board) => board.LevelData.MetaData ?? new LevelMetaData();
}
