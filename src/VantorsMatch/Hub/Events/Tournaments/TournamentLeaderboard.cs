using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Economy.Profile;
using VantorsMatch.Hub.Events.Utils;
using VantorsMatch.LiveEvents.Services.Tournaments;
using VantorsMatch.Storage.GameEvents;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Ui.Common.Profile;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Tournaments;

/// <summary>
/// The tournament dialog's leaderboard: its rows with the player's own, the scroll to the player, and the player's
/// profile (edited from the dialog, its avatar kept up to date in the own row). One per dialog scope.
/// </summary>
public sealed class TournamentLeaderboard
{
    private readonly UiTournamentDialogView _view;
    private readonly ProfileSo _profiles;
    private readonly IPlayerProfileService _profile;
    private readonly IGameEventService _gameEvents;
    private readonly IUiService _uiService;
    private readonly ScrollViewUtils _scroll;
    private readonly ILogger _logger;
    private readonly Action _onViewProfile;
    private readonly Action<AvatarData> _onProfileUpdated;

    public TournamentLeaderboard(UiTournamentDialogView view, ProfileSo profiles, IPlayerProfileService profile, IGameEventService gameEvents,
        IUiService uiService, ScrollViewUtils scroll, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _view = view;
        _profiles = profiles;
        _profile = profile;
        _gameEvents = gameEvents;
        _uiService = uiService;
        _scroll = scroll;
        _logger = loggerFactory.Create(this);
        _onViewProfile = OnViewProfileTapped;
        _onProfileUpdated = avatar => _view.UpdateLocalPlayerAvatar(avatar);
    }

    public void Attach()
    {
        _view.OnViewProfileTapped += _onViewProfile;
        _gameEvents.OnPlayerProfileUpdated += _onProfileUpdated;
    }

    public void Detach()
    {
        _view.OnViewProfileTapped -= _onViewProfile;
        _gameEvents.OnPlayerProfileUpdated -= _onProfileUpdated;
    }

    /// <summary>The leaderboard's rows, the player's among them; a competition without one has nothing to show.</summary>
    public void Fill(Competition competition, TournamentsData tournamentsData)
    {
        ArgumentNullException.ThrowIfNull(competition);
        var profile = _profile.GetPlayerProfile();
        if (competition.Leaderboard != null)
        {
            _view.AddPlayersToLeaderBoard(competition, tournamentsData, _profiles, profile);
        }
        else
        {
            _logger.Warn("[EOC] no active leaderboard data found. Player shouldn't have reach this view.");
        }
    }

    public void ScrollToPlayer() => _view.UpdateScrollPosition(_scroll, true);

    private void OnViewProfileTapped() => _uiService.ShowDialogAsync<UiEditPlayerProfileDialog>().Forget(_logger.Exception);
}
