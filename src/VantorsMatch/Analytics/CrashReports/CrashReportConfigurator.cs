using Host.Container;
using Host.Objects;
using Host.Scenes;
using Host.Settings;
using SharedModel.Logging;
using VantorsMatch.Analytics.Breadcrumbs;
using VantorsMatch.Foundation.Breadcrumbs;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Storage.PlayerIdentity;

namespace VantorsMatch.Analytics.CrashReports;

/// <summary>
/// Sets the crash reporting up: at the very start the client with its four report attributes, the device named by
/// its hashed identifier; when the root scope is configured, the breadcrumb service that the whole game leaves its
/// trail through.
/// </summary>
public sealed class CrashReportConfigurator
{
    /// <summary>The stored setting the client takes the device's machine id from.</summary>
    public const string MACHINE_ID_KEY = "backtrace-machine-id";
    public const string ENVIRONMENT_ATTRIBUTE = "application.environment";
    public const string BRANCH_ATTRIBUTE = "git.branch";
    public const string COMMIT_ATTRIBUTE = "git.commit";
    public const string DEVICE_ATTRIBUTE = "device.id";

    private readonly GameObjectTemplate _clientTemplate;
    private readonly EnvironmentService _environmentService;
    private readonly IDeviceIdProvider _deviceIdProvider;

    public CrashReportConfigurator(GameObjectTemplate clientTemplate, EnvironmentService environmentService, IDeviceIdProvider deviceIdProvider)
    {
        ArgumentNullException.ThrowIfNull(clientTemplate);
        ArgumentNullException.ThrowIfNull(environmentService);
        ArgumentNullException.ThrowIfNull(deviceIdProvider);
        _clientTemplate = clientTemplate;
        _environmentService = environmentService;
        _deviceIdProvider = deviceIdProvider;
    }

    /// <summary>Makes the client in <paramref name="scene"/> from the template, with the machine id stored and the attributes set.</summary>
    public CrashReportClient Create(Scene scene, IStoredSettings settings)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(settings);
        var deviceId = _deviceIdProvider.GetDeviceIdHashed();
        if (!settings.HasKey(MACHINE_ID_KEY) || settings.GetString(MACHINE_ID_KEY) != deviceId)
        {
            settings.SetString(MACHINE_ID_KEY, deviceId);
            settings.Save();
        }
        var environment = _environmentService.GetCurrentEnvironment();
        var instance = scene.Instantiate(_clientTemplate);
        var client = instance.GetComponentInChildren<CrashReportClient>(includeInactive: true)
            ?? throw new InvalidOperationException("The crash-reporting client template \"" + _clientTemplate.Name + "\" holds no client.");
        client.SetAttributes(
        [
            new(ENVIRONMENT_ATTRIBUTE, environment.ToString()),
            new(BRANCH_ATTRIBUTE, BuildSource.Branch),
            new(COMMIT_ATTRIBUTE, BuildSource.Commit),
            new(DEVICE_ATTRIBUTE, deviceId),
        ]);
        return client;
    }

    /// <summary>
    /// Registers the client (when there is one) and the breadcrumb service over it, else the service that writes
    /// breadcrumbs to the log only; gives the service, for the work that runs before the container exists.
    /// </summary>
    public static IBreadcrumbService RegisterAndSetupBreadcrumbs(CrashReportClient? client, ContainerBuilder builder, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        IBreadcrumbService service;
        if (client != null)
        {
            builder.RegisterComponent(client);
            service = new CrashReportBreadcrumbService(client, loggerFactory);
        }
        else
        {
            service = new DebugBreadcrumbService(loggerFactory);
        }
        builder.RegisterInstance(service);
        return service;
    }
}
