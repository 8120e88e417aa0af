using SharedModel.Levels;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage.Player;

namespace VantorsMatch.LiveEvents.Services.Tournaments;

public sealed class ProgressionIdProvider : IProgressionIdProvider
{
    private readonly IPlayerDataService _playerDataService;
    private readonly ITournamentService _tournamentService;

    public ProgressionIdProvider(IPlayerDataService playerDataService, ITournamentService tournamentService)
    {
        this._playerDataService = playerDataService;
        this._tournamentService = tournamentService;
    }

    /// <summary>The tournament's progression (-1 when none is known) once the main progression is done, else the main one.</summary>
    public int GetProgressionId() =>
        _playerDataService.IsEndOfContent() ? _tournamentService.GetTournamentProgressionId() : (int)ProgressionId.Main;
}
