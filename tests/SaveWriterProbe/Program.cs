using Host.Files;
using Host.Loop;
using Host.Settings;
using SaveWriterProbe;
using SharedModel.Json;
using VantorsMatch.Storage.Files;

// Saves every record of the probe, round after round, through the game's own path (the record storage over the
// background writer, the stored settings, an owner-only secret) until the parent kills the process.
// Arguments: the persistent data path and the generation the last run reached (or "term" or "crash" for the probe
// of the writes at the process's end).
var dataPath = args[0];
if (args[1] is "term" or "crash")
{
    EndProbe.Run(dataPath, args[1]);
    return;
}
var generation = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
var log = new HostLog(null);
using var writer = new BackgroundFileWriter(log);
var loggers = new SilentLoggerFactory();
var storage = new FileStorageService(new JsonSerializerFactory(loggers), loggers, new EngineFileOperations(log, writer), new ApplicationInfo(dataPath, dataPath, "1.0.0"));
var settings = new StoredSettings(Path.Combine(dataPath, StoredSettings.FILE_NAME), log);
var announced = false;
while (true)
{
    generation++;
    foreach (var key in ProbeRecord.KEYS)
    {
        storage.Save(key, ProbeRecord.Of(key, generation));
    }
    _ = storage.SaveSecretAsync(ProbeRecord.SECRET_KEY, ProbeRecord.Of(ProbeRecord.SECRET_KEY, generation));
    settings.SetString(ProbeRecord.SETTINGS_KEY, ProbeRecord.PayloadOf(ProbeRecord.SETTINGS_KEY, generation));
    settings.SetInt(ProbeRecord.GENERATION_KEY, generation);
    settings.Save();
    if (!announced)
    {
        // From here every record exists on the disk, so any kill lands inside the loop of writes.
        writer.Flush();
        Console.Out.WriteLine(ProbeRecord.READY);
        Console.Out.Flush();
        announced = true;
    }
}
