using SharedModel.Rewards;

namespace VantorsMatch.Storage.GameEvents;

/// <summary>A won level, as the services that keep the save need it.</summary>
public sealed class LevelClearedEvent
{
    public LevelClearedEvent(IReadOnlyList<IReward> rewards, int levelId)
    {
        this.rewards = rewards;
        LevelId = levelId;
    }

    /// <summary>The rewards collected in the level: the list the board reported.</summary>
    public IReadOnlyList<IReward> rewards { get; }

    /// <summary>The selected level at the moment of the win.</summary>
    public int LevelId { get; }
}
