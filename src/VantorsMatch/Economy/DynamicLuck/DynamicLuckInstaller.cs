using Host.Container;
using VantorsMatch.Economy.Design;

namespace VantorsMatch.Economy.DynamicLuck;

/// <summary>The dynamic luck of the whole run, over the designers' asset (read and checked here, so a broken file stops the start).</summary>
public sealed class DynamicLuckInstaller : IInstaller
{
    private readonly DynamicLuckConfigSo _config;

    public DynamicLuckInstaller(DynamicLuckConfigSo config)
    {
        _config = config ?? throw new ArgumentNullException(nameof(config));
    }

    public static void Configure(ContainerBuilder builder, DesignReadAhead design) =>
        new DynamicLuckInstaller(design.Take(DynamicLuckConfigSo.Load)).Install(builder);

    public void Install(ContainerBuilder builder)
    {
        ArgumentNullException.ThrowIfNull(builder);
        builder.RegisterInstance(_config).As<IDynamicLuckConfigProvider>().AsSelf();
        builder.RegisterEntryPoint<DynamicLuckService>().As<IDynamicLuckService, IFailedAttempts>().AsSelf();
    }
}
