/*
 * Holds the points per score tier; only a null table is refused, a missing tier is not noticed
 * here.
 */
namespace SharedModel.Worlds;

public readonly struct WorldScoringSettings : IWorldScoringSettings
{
    public WorldScoringSettings(IReadOnlyDictionary<WorldScoreTier, int> tierScore)
    {
        ArgumentNullException.ThrowIfNull(tierScore);
        TierScore = tierScore;
    }

    public IReadOnlyDictionary<WorldScoreTier, int> TierScore { get; }
}
