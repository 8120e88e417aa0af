using System.Diagnostics;
using Host.Loop;
using Host.Settings;
using Newtonsoft.Json;
using SaveWriterProbe;
using VantorsMatch.Storage.Files;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage.Files;

/// <summary>
/// The game's save writing killed outright (SIGKILL on Unix) at random moments, as power loss or the system's
/// low-memory killer would: after every kill each record on the disk is whole, the old one or a new one, never older
/// than one already seen, and the secret stays its owner's alone.
/// </summary>
[Collection(AloneCollection.NAME)]
public sealed class SaveWriterKillTests : IDisposable
{
    private const int KILLS = 24;
    private const int SEED = 15_0601;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task EveryRecordIsWholeOldOrNewAfterEachKill()
    {
        var random = new Random(SEED);
        var seen = new Dictionary<string, int>(StringComparer.Ordinal);
        var generation = 0;
        for (var kill = 0; kill < KILLS; kill++)
        {
            using var probe = StartProbe(generation);
            using var ready = new CancellationTokenSource(StartLimit);
            Assert.Equal(ProbeRecord.READY, await probe.StandardOutput.ReadLineAsync(ready.Token));
            // A random moment inside the loop of writes: no clock to step here, the child runs on its own.
            await Task.Delay(random.Next(0, 300));
            probe.Kill(entireProcessTree: true);
            await probe.WaitForExitAsync();

            generation = Check(seen);
        }
        Assert.True(generation > KILLS, "The probe wrote too little to have been killed inside its writes.");
        Assert.Empty(Directory.GetFiles(_data.Path, "*.corrupt", SearchOption.AllDirectories));
    }

    // Every record whole and no older than before; the generation the next run goes on from.
    private int Check(Dictionary<string, int> seen)
    {
        var folder = Path.Combine(_data.Path, FileStorageService.STORAGE_SERVICE_FOLDER_NAME);
        var newest = 0;
        foreach (var key in ProbeRecord.KEYS.Append(ProbeRecord.SECRET_KEY))
        {
            var path = Path.Combine(folder, key + FileStorageService.FILE_EXTENSION);
            var record = JsonConvert.DeserializeObject<ProbeRecord>(File.ReadAllText(path));
            Assert.True(record != null, key + " is empty");
            Assert.Equal(ProbeRecord.PayloadOf(key, record.Generation), record.Payload);
            Assert.True(record.Generation >= seen.GetValueOrDefault(key), key + " went back from " + seen.GetValueOrDefault(key) + " to " + record.Generation);
            seen[key] = record.Generation;
            newest = Math.Max(newest, record.Generation);
        }
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(folder, ProbeRecord.SECRET_KEY + FileStorageService.FILE_EXTENSION)));
        }

        var log = new HostLog(null);
        var complaints = new List<string>();
        log.LineWritten += (_, line) => complaints.Add(line);
        var settings = new StoredSettings(Path.Combine(_data.Path, StoredSettings.FILE_NAME), log);
        Assert.Empty(complaints);
        var settingsGeneration = settings.GetInt(ProbeRecord.GENERATION_KEY);
        Assert.Equal(ProbeRecord.PayloadOf(ProbeRecord.SETTINGS_KEY, settingsGeneration), settings.GetString(ProbeRecord.SETTINGS_KEY));
        Assert.True(settingsGeneration >= seen.GetValueOrDefault(ProbeRecord.SETTINGS_KEY));
        seen[ProbeRecord.SETTINGS_KEY] = settingsGeneration;
        return Math.Max(newest, settingsGeneration);
    }

    private Process StartProbe(int generation)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveWriterProbe.dll"));
        start.ArgumentList.Add(_data.Path);
        start.ArgumentList.Add(generation.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(start) ?? throw new InvalidOperationException("The probe did not start.");
    }
}
