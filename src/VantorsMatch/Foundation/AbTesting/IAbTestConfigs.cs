namespace VantorsMatch.Foundation.AbTesting;

/// <summary>The A/B tests the game knows, in the order they are set up.</summary>
public interface IAbTestConfigs
{
    IReadOnlyList<AbTestConfig> Get();
}
