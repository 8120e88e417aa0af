using VantorsMatch.Storage.Player;

namespace VantorsMatch.Analytics.Collectors;

/// <summary>Where a player past the last level plays, as the end-of-content tournaments tell it to the wallet's tracking.</summary>
public interface IEndOfContentPlace
{
    /// <summary>The progression and next level of the started end-of-content tournament the player has entered; null when none is.</summary>
    (int ProgressionId, int LevelOrdinal)? EnteredEndOfContentLevel(IPlayerDataService playerDataService);
}
