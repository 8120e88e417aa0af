namespace SharedModel.Worlds;

public interface IWorldScoringSettings
{
    /// <summary>The points a set piece of each score tier adds to its world.</summary>
    IReadOnlyDictionary<WorldScoreTier, int> TierScore { get; }
}
