/*
 * Registers the string tables and the service built on them as singletons, so loaded locales and
 * the selected locale are shared. The tables come from a factory because their folder path is
 * known only once ApplicationInfo can be resolved.
 */
using Host.Container;
using Host.Loop;
using SharedModel.Json;
using SharedModel.Logging;
using VantorsMatch.Foundation.Composition;

namespace VantorsMatch.Foundation.Infrastructure.Localization;

/// <summary>The string tables of the shipped content and the service that reads them.</summary>
public sealed class LocalizationInstaller : Installer<LocalizationInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        // Creating the tables reads no file; the first lookup or the first use of FallbackLocale
        // does.
        builder.Register(resolver => new LocalizationTables(
            Path.Combine(resolver.Resolve<ApplicationInfo>().ShippedDataPath, LocalizationTables.FOLDER_NAME),
            new JsonSerializerFactory(resolver.Resolve<ILoggerFactory>()),
            resolver.Resolve<ILoggerFactory>()), Lifetime.Singleton);
        builder.Register<ILocalizationService, LocalizationService>(Lifetime.Singleton);
        builder.RegisterInstance(new CustomLocalizationMetadata(string.Empty, 0, string.Empty));
    }
}
