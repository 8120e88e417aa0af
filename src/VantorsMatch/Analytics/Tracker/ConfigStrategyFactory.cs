namespace VantorsMatch.Analytics.Tracker;

/// <summary>The strategy of a configuration element's type name, compared exactly; none for an unknown name.</summary>
public sealed class ConfigStrategyFactory
{
    private readonly MultiLevelLog log;
    private readonly string appVersion;

    public ConfigStrategyFactory(MultiLevelLog log, string appVersion)
    {
        this.log = log;
        this.appVersion = appVersion;
    }

    public IConfigStrategy? GetStrategy(string? typeName) => typeName switch
    {
        RetryStrategy.ConfigType => new RetryStrategy(log),
        EventThrottlingStrategy.ConfigType => new EventThrottlingStrategy(log, appVersion),
        RedirectStrategy.ConfigType => new RedirectStrategy(),
        _ => null,
    };
}
