using Host.Files;
using Host.Loop;
using SharedModel.Json;
using VantorsMatch.Storage.Files;

namespace SaveWriterProbe;

/// <summary>
/// Saves every record of the probe while its folder cannot be written, so that each stays pending with its next try
/// an hour away; once the parent has cleared the fault the process ends without quitting, as the parent asks: on a
/// terminate signal ("term") or on an exception nothing catches ("crash"). Only the writes at the process's end can
/// put the records on the disk.
/// </summary>
public static class EndProbe
{
    public const string CLEAR = "clear";
    public const string CLEARED = "cleared";
    public const int GENERATION = 7;

    public static void Run(string dataPath, string ending)
    {
        var log = new HostLog(null);
        // The folder refuses every file, as a read-only one does, until the parent clears the fault.
        var faulty = true;
        var disk = new SafeFileWriter(
            (path, options) => Volatile.Read(ref faulty) ? throw new UnauthorizedAccessException("Access to the path '" + path + "' is denied.") : new FileStream(path, options),
            (temporary, destination) => File.Move(temporary, destination, true));
        var writer = new BackgroundFileWriter(log, disk, _ => TimeSpan.FromHours(1));
        using var end = new ProcessEndFlush(writer, log);
        var loggers = new SilentLoggerFactory();
        var storage = new FileStorageService(new JsonSerializerFactory(loggers), loggers, new EngineFileOperations(log, writer),
            new ApplicationInfo(dataPath, dataPath, "1.0.0"));
        foreach (var key in ProbeRecord.KEYS)
        {
            storage.Save(key, ProbeRecord.Of(key, GENERATION));
        }
        writer.Flush();
        Console.Out.WriteLine(ProbeRecord.READY);
        Console.Out.Flush();
        if (Console.In.ReadLine() != CLEAR)
        {
            return;
        }
        Volatile.Write(ref faulty, false);
        Console.Out.WriteLine(CLEARED);
        Console.Out.Flush();
        if (ending == "crash")
        {
            new Thread(() => throw new InvalidOperationException("The probe ends on an exception nothing catches.")).Start();
        }
        Thread.Sleep(Timeout.Infinite);
    }
}
