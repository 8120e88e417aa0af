/*
 * Installs the SDK that the provider returns, reading the ids from the config at the time of the
 * call. When the provider returns null, the arguments are not evaluated, so the config is not read
 * either.
 */
namespace VantorsMatch.Ui.Common.Support;

/// <summary>Installs the support SDK with this deployment's platform id and domain.</summary>
public sealed class HelpshiftInitializer : IHelpshiftInitializer
{
    private static readonly IReadOnlyDictionary<string, object> NoConfiguration = new Dictionary<string, object>();

    private readonly IHelpshiftProvider _provider;
    private readonly IHelpshiftConfig _config;

    public HelpshiftInitializer(IHelpshiftProvider provider, IHelpshiftConfig config)
    {
        _provider = provider;
        _config = config;
    }

    public void Initialize() => _provider.GetHelpshift()?.Install(_config.GetAppId(), _config.GetDomainId(), NoConfiguration);
}
