/*
 * Separates the offer calculation from where its rule is kept.
 */
namespace VantorsMatch.Economy.Egp;

public interface IDynamicEgpRewardsConfigProvider
{
    DynamicEgpRewardsConfig GetConfig();
}
