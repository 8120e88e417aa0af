namespace VantorsMatch.Foundation.AbTesting;

public sealed class AbTestConfigs : IAbTestConfigs
{
    /// <summary>Rewarded ads for extra moves, only in a case other than Control.</summary>
    public const string EGP_ADS = "egp_ads";

    public const string OSTRELS_CHALLENGE = "ostrels_challenge";

    /// <summary>The shop's extra-moves offers, shown only in the Variation case.</summary>
    public const string EGP_OFFERS = "egp_offers";

    private static readonly AbTestConfig[] Tests =
    [
        new(EGP_ADS, typeof(AbTestCaseAbcd)),
        new(OSTRELS_CHALLENGE, typeof(AbTestCase)),
        new(EGP_OFFERS, typeof(AbTestCase)),
    ];

    public IReadOnlyList<AbTestConfig> Get() => Tests;
}
