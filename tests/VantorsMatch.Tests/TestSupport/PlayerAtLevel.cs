using VantorsMatch.Storage;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>A player data service that answers only the player's level.</summary>
public sealed class PlayerAtLevel : IPlayerDataService
{
    public int GlobalOrdinalLevel { get; set; } = 1;

    public PlayerLevelData GetPlayerLevelData() => new(GlobalOrdinalLevel, 0);
}
