using SharedModel.Levels;
using VantorsMatch.LiveEvents;
using VantorsMatch.Storage;

namespace VantorsMatch.Economy.Levels;

public sealed class ProgressionIdProvider : IProgressionIdProvider
{
    private readonly IPlayerDataService playerDataService;
    private readonly ITournamentService tournamentService;

    public ProgressionIdProvider(IPlayerDataService playerDataService, ITournamentService tournamentService)
    {
        this.playerDataService = playerDataService;
        this.tournamentService = tournamentService;
    }

    /// <summary>The tournament's progression (-1 when none is known) once the main progression is done, else the main one.</summary>
    public int GetProgressionId() =>
        playerDataService.IsEndOfContent() ? tournamentService.GetTournamentProgressionId() : (int)ProgressionId.Main;
}
