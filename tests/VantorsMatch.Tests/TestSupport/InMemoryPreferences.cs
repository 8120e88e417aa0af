using SharedModel.Json;
using SharedModel.Logging;
using SharedModel.Tests.TestSupport;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Preferences;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>The device's preferences over a record storage that lives in memory, loaded and ready.</summary>
internal static class InMemoryPreferences
{
    public static LocalUserPreferences Create(ILoggerFactory loggers)
    {
        var files = new InMemoryFileOperations();
        files.CreateDirectory("/data");
        var storage = new FileStorageService(new JsonSerializerFactory(loggers), loggers, files, "/data");
        files.CreateDirectory(storage.StorageFolder);
        var preferences = new LocalUserPreferences(storage, loggers);
        preferences.Initialize();
        return preferences;
    }
}
