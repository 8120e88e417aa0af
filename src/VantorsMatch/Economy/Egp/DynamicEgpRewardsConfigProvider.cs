/*
 * Hands out the rule held by the loaded asset; it is read on each call, so a Config replaced on
 * the asset shows at the next one.
 */
namespace VantorsMatch.Economy.Egp;

public sealed class DynamicEgpRewardsConfigProvider : IDynamicEgpRewardsConfigProvider
{
    private readonly DynamicEgpRewardsConfigSo _asset;

    public DynamicEgpRewardsConfigProvider(DynamicEgpRewardsConfigSo asset)
    {
        _asset = asset ?? throw new ArgumentNullException(nameof(asset));
    }

    public DynamicEgpRewardsConfig GetConfig() => _asset.Config;
}
