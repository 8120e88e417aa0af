using System.Diagnostics;
using Host.Loop;
using Host.Settings;
using Newtonsoft.Json;
using SaveWriterProbe;
using VantorsMatch.Storage.Files;
using TestSupport;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage.Files;

/// <summary>
/// The game's save writing killed outright (SIGKILL on Unix) at random moments, as power loss or the system's
/// low-memory killer would: after every kill each record on the disk is whole, the old one or a new one, never older
/// than one already seen, and the secret stays its owner's alone. And a process that ends on a terminate signal or an
/// exception nothing catches, with saves still pending, writes them before it goes.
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

    [UnixTheory]
    [InlineData("term")]
    [InlineData("crash")]
    public async Task SavesStillPendingAreWrittenWhenTheProcessEndsOnASignalOrAnExceptionNothingCaught(string ending)
    {
        var folder = Path.Combine(_data.Path, FileStorageService.STORAGE_SERVICE_FOLDER_NAME);
        using var probe = StartProbe(ending, redirectInput: true);
        using var limit = new CancellationTokenSource(StartLimit);
        // The crash's report goes to the probe's error output, read here so that it never fills up.
        var errors = probe.StandardError.ReadToEndAsync(limit.Token);
        Assert.Equal(ProbeRecord.READY, await probe.StandardOutput.ReadLineAsync(limit.Token));
        // Failed once, each save waits an hour for its next try: none is on the disk.
        Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : []);

        await probe.StandardInput.WriteLineAsync(EndProbe.CLEAR);
        await probe.StandardInput.FlushAsync();
        Assert.Equal(EndProbe.CLEARED, await probe.StandardOutput.ReadLineAsync(limit.Token));
        if (ending == "term")
        {
            using var kill = Process.Start("kill", ["-TERM", probe.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            await kill.WaitForExitAsync(limit.Token);
        }
        await probe.WaitForExitAsync(limit.Token);

        Assert.NotEqual(0, probe.ExitCode);
        Assert.Equal(ending == "crash", (await errors).Contains("The probe ends on an exception nothing catches.", StringComparison.Ordinal));
        foreach (var key in ProbeRecord.KEYS)
        {
            var record = JsonConvert.DeserializeObject<ProbeRecord>(File.ReadAllText(Path.Combine(folder, key + FileStorageService.FILE_EXTENSION)));
            Assert.Equal(ProbeRecord.PayloadOf(key, EndProbe.GENERATION), record?.Payload);
        }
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

    private Process StartProbe(int generation) => StartProbe(generation.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private Process StartProbe(string mode, bool redirectInput = false)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = redirectInput,
            RedirectStandardInput = redirectInput,
            UseShellExecute = false,
        };
        // The probe dies on purpose: a dump of it, which the runtime writes where CI asks for one, is not wanted.
        start.Environment.Remove("DOTNET_DbgEnableMiniDump");
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SaveWriterProbe.dll"));
        start.ArgumentList.Add(_data.Path);
        start.ArgumentList.Add(mode);
        return Process.Start(start) ?? throw new InvalidOperationException("The probe did not start.");
    }
}
