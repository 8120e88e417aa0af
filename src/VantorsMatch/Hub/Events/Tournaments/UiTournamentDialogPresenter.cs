using Host.Container;
using Host.Tasks;
using SharedModel.Logging;
using SharedModel.Rewards;
using VantorsMatch.Economy.Design.Tournaments;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Economy.Rewards;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.Infrastructure.Localization;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Foundation.Time;
using VantorsMatch.Hub.Events.Utils;
using VantorsMatch.Hub.Screens;
using VantorsMatch.LiveEvents;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Common.Profile;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>
/// Fills the tournament dialog once as it starts: the running or finished panel, the next level's number, the
/// leaderboard scrolled to the player. Start leads into the next tournament level; claim pays the placement from a
/// leaderboard sent after the tournament's end, marks it claimed and closes with what it paid.
/// </summary>
public sealed class UiTournamentDialogPresenter : UiElementPresenter, IStartable, IDisposable
{
    private readonly UiTournamentDialog _handle;
    private readonly UiTournamentDialogView _view;
    private readonly ITournamentService _tournaments;
    private readonly ITournamentSo _tournamentSo;
    private readonly IUiService _uiService;
    private readonly TimeStringService _timeStrings;
    private readonly ProfileSo _profiles;
    private readonly IPlayerProfileService _profile;
    private readonly SharedUiEvents _sharedUiEvents;
    private readonly IRewardsApplier _rewards;
    private readonly ILogger _logger;
    private readonly IPlayerDataService _playerData;
    private readonly IUserPreferences _preferences;
    private readonly IGameEventService _gameEvents;
    private readonly UiTournamentDialogParameters _parameters;
    private readonly ILocalizationService _localization;
    private readonly ScrollViewUtils _scroll;
    private readonly Action<TournamentClaimResult> _onClose;
    private readonly Action _onClaim;
    private readonly Action _onStart;
    private readonly Action _onInfo;
    private readonly Action _onViewProfile;
    private readonly DialogDelegate _onDialogClosed;
    private readonly Action<AvatarData> _onProfileUpdated;
    private bool _claiming;

    public UiTournamentDialogPresenter(UiTournamentDialog handle, UiTournamentDialogView view, ITournamentService tournaments, ITournamentSo tournamentSo,
        IUiService uiService, TimeStringService timeStrings, ProfileSo profiles, IPlayerProfileService profile, SharedUiEvents sharedUiEvents,
        IRewardsApplier rewards, ILoggerFactory loggerFactory, IPlayerDataService playerData, IUserPreferences preferences, IGameEventService gameEvents,
        UiTournamentDialogParameters parameters, ILocalizationService localization, ScrollViewUtils scroll)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _handle = handle;
        _view = view;
        _tournaments = tournaments;
        _tournamentSo = tournamentSo;
        _uiService = uiService;
        _timeStrings = timeStrings;
        _profiles = profiles;
        _profile = profile;
        _sharedUiEvents = sharedUiEvents;
        _rewards = rewards;
        _logger = loggerFactory.Create(this);
        _playerData = playerData;
        _preferences = preferences;
        _gameEvents = gameEvents;
        _parameters = parameters;
        _localization = localization;
        _scroll = scroll;
        _onClose = CloseTapped;
        _onClaim = () => ClaimRewards().Forget(_logger.Exception);
        _onStart = OnStartTapped;
        _onInfo = OnInfoTapped;
        _onViewProfile = OnViewProfileTapped;
        _onDialogClosed = dialog => OnDialogClosed(dialog).Forget(_logger.Exception);
        _onProfileUpdated = avatar => _view.UpdateLocalPlayerAvatar(avatar);
        view.OnCloseTapped += _onClose;
        view.OnClaimRewardsTapped += _onClaim;
        view.OnStartTapped += _onStart;
        view.OnInfoTapped += _onInfo;
        view.OnViewProfileTapped += _onViewProfile;
        uiService.DialogClosed += _onDialogClosed;
        gameEvents.OnPlayerProfileUpdated += _onProfileUpdated;
    }

    /// <summary>The claim's flow once pressed, for whoever must wait for it.</summary>
    public Task? Claiming { get; private set; }

    public void Start() => UpdateContent();

    public override void OnSelectedLocaleChanged()
    {
        if (_parameters.TournamentData is { } competition)
        {
            ShowStatus(competition);
        }
    }

    // The finished panel with its claim text, or the time left: both in the player's language.
    private bool ShowStatus(Competition competition)
    {
        var tournament = competition.Tournament;
        var finished = _tournaments.IsFinished(tournament);
        if (finished)
        {
            var rank = _tournaments.GetPlayerRank(tournament.TournamentId);
            // The claim's own joiner table decides the text, so "claim rewards" never stands over an empty placement.
            var early = competition.Leaderboard?.LocalPlayer() is { } local && tournament.IsPlayerEarlyJoiner(local);
            var key = HasRewards(_tournamentSo.GetReward(early, rank)) ? LocalizedStringType.ClaimRewardsText : LocalizedStringType.Continue;
            _view.SetTournamentFinished(rank, _localization.GetString(LocalizationTableType.LocalizedStrings, key));
        }
        else
        {
            _view.SetTournamentInProgress(_timeStrings.GetTimeAsLocalizedStringEventFormat(_tournaments.GetRemainingTimeForTournament(tournament), true));
        }
        return finished;
    }

    public void UpdateContent()
    {
        if (_parameters.TournamentData is not { } competition)
        {
            return;
        }
        var tournament = competition.Tournament;
        var finished = ShowStatus(competition);
        var rank = _tournaments.GetPlayerRank(tournament.TournamentId);
        var profile = _profile.GetPlayerProfile();
        var tournamentsData = _playerData.GetTournamentsData();
        _view.SetStartRoundNumber(_tournaments.GetNextTournamentLevelOrdinal(tournament.TournamentId, tournamentsData));
        _view.EnableClaimButton(finished);
        if (competition.Leaderboard != null)
        {
            _view.AddPlayersToLeaderBoard(competition, tournamentsData, _profiles, profile);
        }
        else
        {
            _logger.Warn("[EOC] no active leaderboard data found. Player shouldn't have reach this view.");
        }
        if (finished && _preferences.GetEoCSentForVersion())
        {
            _tournaments.EoCTournamentHasEnded(rank, tournament.TournamentId.ToString(), tournament.TournamentProgressionId);
            _preferences.SetEoCSentForVersion(false);
        }
        _view.UpdateScrollPosition(_scroll, true);
    }

    public void Dispose()
    {
        _view.OnCloseTapped -= _onClose;
        _view.OnClaimRewardsTapped -= _onClaim;
        _view.OnStartTapped -= _onStart;
        _view.OnInfoTapped -= _onInfo;
        _view.OnViewProfileTapped -= _onViewProfile;
        _uiService.DialogClosed -= _onDialogClosed;
        _gameEvents.OnPlayerProfileUpdated -= _onProfileUpdated;
    }

    private static bool HasRewards(ITournamentRewardData? reward) => reward != null && reward.Rewards.GetRewards().Count > 0;

    private void CloseTapped(TournamentClaimResult result) => _handle.CloseDialog(result);

    private void OnInfoTapped() =>
        _uiService.ShowDialogAsync<UiMetaInfoDialog>(new UiMetaInfoDialogParameters(MetaInfoDialogType.EndOfContentInfo, null, false)).Forget(_logger.Exception);

    private void OnStartTapped() => _sharedUiEvents.PlayButtonClicked(true);

    private void OnViewProfileTapped() => _uiService.ShowDialogAsync<UiEditPlayerProfileDialog>().Forget(_logger.Exception);

    private async Task OnDialogClosed(IUiDialogHandle dialog)
    {
        if (dialog is UiPregameDialog pregame && await pregame.TaskCompletionSource.Task)
        {
            _handle.CloseDialog(new TournamentClaimResult(false, null!));
        }
    }

    private Task ClaimRewards()
    {
        // One claim at a time; one that had to wait for the final leaderboard may be pressed again.
        if (_claiming)
        {
            return Claiming ?? Task.CompletedTask;
        }
        _claiming = true;
        return Claiming = ClaimFlowAsync();
    }

    private async Task ClaimFlowAsync()
    {
        var competition = _parameters.TournamentData;
        if (competition?.Leaderboard == null)
        {
            _claiming = false;
            return;
        }
        _view.SetClaimInteractable(false);
        var tournament = competition.Tournament;
        // Placements are final only in a leaderboard sent after the end: an older one is fetched again first.
        if (competition.FetchedAtSeconds < tournament.End)
        {
            await _tournaments.GetAllTournamentData();
            if (_tournaments.CachedCompetitionsDictionary.TryGetValue(tournament.TournamentId, out var fresh) && fresh.FetchedAtSeconds >= tournament.End
                && fresh.Leaderboard != null)
            {
                competition = fresh;
            }
            else
            {
                _logger.Warn("[EOC] the final leaderboard could not be fetched; the claim waits");
                _view.SetClaimInteractable(true);
                _claiming = false;
                return;
            }
        }
        var leaderboard = competition.Leaderboard!;
        var local = leaderboard.LocalPlayer();
        var rank = leaderboard.GetLocalPlayerRank();
        var early = local != null && competition.Tournament.IsPlayerEarlyJoiner(local);
        var reward = _tournamentSo.GetReward(early, rank);
        var result = new TournamentClaimResult(false, null!);
        if (reward != null && reward.Rewards.GetRewards() is { Count: > 0 } rewards)
        {
            _rewards.HandleRewards(rewards, GoldTransactionId.EocTournamentReward);
            result = new TournamentClaimResult(true, rewards);
        }
        _tournaments.ClaimRewards(tournament.TournamentId);
        _handle.CloseDialog(result);
        await _tournaments.SetTournamentCollectedAsync(competition);
    }
}
