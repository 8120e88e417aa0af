using Host.Container;
using VantorsMatch.Foundation.Config;

namespace VantorsMatch.Ui.Common.Support;

/// <summary>
/// The device's support configuration. The platform id and the domain belong to the deployment, so they are
/// configuration values ("string_helpshiftPlatformId", "string_helpshiftDomain"), read each time they are asked for.
/// </summary>
public sealed class AndroidHelpshiftConfig : IHelpshiftConfig, IInitializable
{
    public const string PLATFORM_ID_KEY = "string_helpshiftPlatformId";
    public const string DOMAIN_KEY = "string_helpshiftDomain";

    private readonly IConfigurationService _configurationService;

    public AndroidHelpshiftConfig(IConfigurationService configurationService)
    {
        _configurationService = configurationService;
    }

    public string GetAppId() => _configurationService.GetValue(PLATFORM_ID_KEY).Get();

    public string GetDomainId() => _configurationService.GetValue(DOMAIN_KEY).Get();

    public void Initialize()
    {
    }
}
