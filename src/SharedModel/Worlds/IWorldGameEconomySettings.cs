/*
 * Groups the tables that turn a set piece's tiers into a cost and into points.
 */
namespace SharedModel.Worlds;

public interface IWorldGameEconomySettings
{
    IWorldPricingSettings Pricing { get; }

    IWorldScoringSettings Scoring { get; }
}
