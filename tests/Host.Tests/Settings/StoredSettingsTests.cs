/*
 * Checks the settings store against real files in a temporary folder: round trips, damaged files
 * and saving on quit. The folder's name holds a new GUID, so tests do not meet each other's files;
 * the constructor creates it and Dispose deletes it with its contents. Most tests save through one
 * store and open a second on the same path, which shows what reached the disk and not what the
 * first holds in memory. Log lines gather in a list that tells whether damage was reported.
 */
using Host.Loop;
using Host.Settings;

namespace Host.Tests.Settings;

public class StoredSettingsTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "VantorsMatch-settings-" + Guid.NewGuid().ToString("N"));
    private readonly List<(HostLogLevel Level, string Line)> _lines = new();
    private readonly HostLog _log;

    public StoredSettingsTests()
    {
        Directory.CreateDirectory(_folder);
        _log = new HostLog(null);
        _log.LineWritten += (level, line) => _lines.Add((level, line));
    }

    private string FilePath => Path.Combine(_folder, StoredSettings.FILE_NAME);

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void ValuesRoundTripThroughTheFile()
    {
        var settings = new StoredSettings(FilePath, _log);
        settings.SetString("BootSave", "{\"HasWatchedVideo\":true}");
        settings.SetString("Quote", "line\n\"two\" ünïcode");
        settings.SetInt("Volume", -3);
        settings.SetInt("Gone", 1);
        settings.DeleteKey("Gone");
        settings.Save();

        var reread = new StoredSettings(FilePath, _log);

        Assert.Equal("{\"HasWatchedVideo\":true}", reread.GetString("BootSave"));
        Assert.Equal("line\n\"two\" ünïcode", reread.GetString("Quote"));
        Assert.Equal(-3, reread.GetInt("Volume"));
        Assert.False(reread.HasKey("Gone"));
        Assert.Equal(7, reread.GetInt("Gone", 7));
        // Volume holds an integer, so reading it as a string gives the fallback and not "-3".
        Assert.Equal("fallback", reread.GetString("Volume", "fallback"));
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Empty(_lines);
    }

    [Fact]
    public void KeyHoldsOneValueAtATimeAndDeleteAllEmptiesTheStore()
    {
        var settings = new StoredSettings(FilePath, _log);
        settings.SetInt("Key", 5);
        settings.SetString("Key", "text");

        // The later string replaced the integer, so GetInt finds none and gives its default of 0.
        Assert.Equal(0, settings.GetInt("Key"));
        Assert.Equal("text", settings.GetString("Key"));

        settings.DeleteAll();
        settings.Save();

        Assert.False(new StoredSettings(FilePath, _log).HasKey("Key"));
    }

    /// <summary>
    /// The cases are broken syntax, an array in place of an object, a number in place of a string,
    /// a bare null and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"strings\": {\"a\": 5}}")]
    [InlineData("null")]
    [InlineData("")]
    public void UnreadableFileGivesAnEmptyStoreALogLineAndIsKeptAside(string content)
    {
        File.WriteAllText(FilePath, content);

        var settings = new StoredSettings(FilePath, _log);

        Assert.False(settings.HasKey("a"));
        var line = Assert.Single(_lines);
        Assert.Equal(HostLogLevel.Error, line.Level);
        Assert.Contains("could not be read", line.Line);
        Assert.Equal(content, File.ReadAllText(FilePath + ".corrupt"));

        // The damaged file was moved aside, so the store can save to the same path again.
        settings.SetInt("fresh", 1);
        settings.Save();
        Assert.Equal(1, new StoredSettings(FilePath, _log).GetInt("fresh"));
    }

    /// <summary>
    /// Four opens each find something unreadable and move it to the next free name: ".corrupt",
    /// then ".1.corrupt", ".2.corrupt" and ".3.corrupt". No earlier copy is overwritten.
    /// </summary>
    [Fact]
    public void TwoCorruptionsInARowKeepBothCopiesAndADirectoryOrAHugeFileGoesTheSameWay()
    {
        File.WriteAllText(FilePath, "{ first damage");
        _ = new StoredSettings(FilePath, _log);
        File.WriteAllText(FilePath, "{ second damage");
        _ = new StoredSettings(FilePath, _log);
        // This works only because the open above moved the damaged file away; a directory cannot
        // be created where a file stands.
        Directory.CreateDirectory(FilePath);
        var overDirectory = new StoredSettings(FilePath, _log);
        overDirectory.SetInt("Volume", 2);
        overDirectory.Save();
        // Truncate needs an existing file, which the save has just written. SetLength then takes
        // it one byte over the limit.
        using (var huge = File.Open(FilePath, FileMode.Truncate))
        {
            huge.SetLength(StoredSettings.MAX_FILE_BYTES + 1);
        }
        var overHuge = new StoredSettings(FilePath, _log);

        Assert.Equal("{ first damage", File.ReadAllText(FilePath + ".corrupt"));
        Assert.Equal("{ second damage", File.ReadAllText(FilePath + ".1.corrupt"));
        Assert.True(Directory.Exists(FilePath + ".2.corrupt"));
        Assert.Equal(StoredSettings.MAX_FILE_BYTES + 1, new FileInfo(FilePath + ".3.corrupt").Length);
        Assert.False(overHuge.HasKey("Volume"));
        Assert.Equal(4, _lines.Count(line => line.Level == HostLogLevel.Error && line.Line.Contains("could not be read", StringComparison.Ordinal)));
    }

    [Fact]
    public void HostSavesChangedSettingsWhenItQuits()
    {
        using (var host = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = _folder }))
        {
            // No Save is called: the host writes the value as it shuts down, before the second one
            // opens the same folder.
            host.Settings.SetInt("Launches", 1);
            host.Quit();
        }

        using var next = new HeadlessGameHost(new HeadlessHostOptions { PersistentDataPath = _folder });
        Assert.Equal(1, next.Settings.GetInt("Launches"));
    }
}
