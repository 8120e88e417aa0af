/*
 * Joins the pricing and scoring settings in one object that cannot be constructed without both,
 * each reached through its own interface.
 */
namespace SharedModel.Worlds;

public sealed class WorldGameEconomySettings : IWorldGameEconomySettings
{
    public WorldGameEconomySettings(IWorldPricingSettings pricing, IWorldScoringSettings scoring)
    {
        ArgumentNullException.ThrowIfNull(pricing);
        ArgumentNullException.ThrowIfNull(scoring);
        Pricing = pricing;
        Scoring = scoring;
    }

    public IWorldPricingSettings Pricing { get; }

    public IWorldScoringSettings Scoring { get; }
}
