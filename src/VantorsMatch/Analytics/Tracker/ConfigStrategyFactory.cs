namespace VantorsMatch.Analytics.Tracker;

/// <summary>The strategy of a configuration element's type name, compared exactly; none for an unknown name.</summary>
public sealed class ConfigStrategyFactory
{
    private readonly MultiLevelLog _log;
    private readonly string _appVersion;

    public ConfigStrategyFactory(MultiLevelLog log, string appVersion)
    {
        this._log = log;
        this._appVersion = appVersion;
    }

    public IConfigStrategy? GetStrategy(string? typeName) => typeName switch
    {
        RetryStrategy.ConfigType => new RetryStrategy(_log),
        EventThrottlingStrategy.ConfigType => new EventThrottlingStrategy(_log, _appVersion),
        RedirectStrategy.ConfigType => new RedirectStrategy(),
        _ => null,
    };
}
