namespace VantorsMatch.LiveEvents;

/// <summary>The end-of-content tournaments.</summary>
public interface ITournamentService
{
    /// <summary>The progression of the current tournament's local competition; -1 when there is none or it cannot be read.</summary>
    int GetTournamentProgressionId();
}
