using SharedModel.Json;
using SharedModel.Logging;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Foundation.Infrastructure.Localization;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>The string tables the game ships, and a localisation over them in English until a test selects a locale.</summary>
internal static class ShippedStrings
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "Content", LocalizationTables.FOLDER_NAME);

    public static LocalizationTables Tables(ILoggerFactory? loggers = null)
    {
        loggers ??= new RecordingLoggerFactory();
        return new LocalizationTables(Folder, new JsonSerializerFactory(loggers), loggers);
    }

    public static LocalizationService Service(ILoggerFactory? loggers = null)
    {
        loggers ??= new RecordingLoggerFactory();
        return new LocalizationService(Tables(loggers), loggers);
    }
}
