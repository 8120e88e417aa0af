/*
 * Checks how a prepared folder replaces the player's save, and the manifest that lists such a
 * folder's files. The load tests boot a game whose shipped data holds the prepared folders, run a
 * load option of the console by name through Invoke and then compare the save folder. A good load
 * ends with the host quitting; a bad one leaves the compared records as they were and puts its
 * reason in the console's last error. The remaining tests call CheckEntry and
 * CreateFolderManifestFile directly.
 */
using SharedModel.Json;
using SharedModel.Tests.TestSupport;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.DebuggerTools;

public class CheatSaveUtilsTests
{
    private static readonly IJsonSerializer Json = new JsonSerializerFactory(new RecordingLoggerFactory()).IncludeDefaultsSerializer();

    [Fact]
    public void LoadingAPreparedSaveLeavesExactlyItsFilesKeepsTheSettingsAndQuits()
    {
        using var shipped = new PreparedSaves();
        using var game = new DebugToolsGame(shippedDataPath: shipped.Path);
        game.Game.Host.Invoke(() => game.Game.Host.Settings.SetString("kept", "yes"));
        // The wallet file has to exist before the load; otherwise its absence from the listing
        // below would not show that the load removed it.
        Assert.True(File.Exists(Path.Combine(game.SaveFolder, "WalletData.json")));

        Invoke(game, nameof(RootDebugOptions.Load_SkyTrialsPreJoin));

        Assert.True(game.Game.Host.HasQuit);
        // Directory.GetFiles promises no order, so the names are sorted before they are compared.
        Assert.Equal(["BackendLevelData.json", "SkyTrialsData.json"], Directory.GetFiles(game.SaveFolder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // Equality with the source text also shows that the game did not write its own level
        // record over the loaded one while quitting.
        Assert.Equal(
            File.ReadAllText(Path.Combine(PreparedSaves.SourceFolders(), CheatFolderNames.SKY_TRIALS_PRE_JOIN, "storage-service", "BackendLevelData.json")),
            File.ReadAllText(Path.Combine(game.SaveFolder, "BackendLevelData.json")));
        Assert.False(Directory.Exists(Path.Combine(game.Game.DataPath, CheatSaveUtils.STAGING_FOLDER_NAME)));
        Assert.Equal("yes", game.Game.Host.Settings.GetString("kept"));
        Assert.DoesNotContain(game.Game.Lines, line => line.Contains("GlobalOrdinalLevel\":40", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, "has no folder-meta.json")]
    [InlineData("{\"relativeFilePaths\":[\"storage-service/a.json\",\"../x\"]}", "\"../x\" leaves its folder")]
    [InlineData("{\"relativeFilePaths\":[\"storage-service/missing.json\"]}", "\"storage-service/missing.json\" is missing")]
    [InlineData("not json", "")]
    public void ABadPreparedFolderKeepsTheSaveAndTheConsoleShowsWhy(string? manifest, string error)
    {
        using var folders = new TemporaryFolder();
        var prepared = Path.Combine(folders.Path, CheatFolderNames.PRE_TOY);
        Directory.CreateDirectory(Path.Combine(prepared, "storage-service"));
        File.WriteAllText(Path.Combine(prepared, "storage-service", "a.json"), "{}");
        // The null case writes no manifest at all, which is different from one that cannot be
        // parsed.
        if (manifest != null)
        {
            File.WriteAllText(Path.Combine(prepared, CheatSaveUtils.FOLDER_META_FILE_NAME), manifest);
        }
        using var shipped = new PreparedSaves(folders.Path);
        using var game = new DebugToolsGame(shippedDataPath: shipped.Path);
        var before = Snapshot(game.SaveFolder);

        Invoke(game, nameof(RootDebugOptions.Load_Pre_Toy));

        Assert.False(game.Game.Host.Loop.IsQuitRequested);
        Assert.Equal(before, Snapshot(game.SaveFolder));
        // One case lists the good a.json ahead of "../x". Its absence here shows that no entry
        // reaches the save before a later bad one is found.
        Assert.False(File.Exists(Path.Combine(game.SaveFolder, "a.json")));
        Assert.StartsWith(nameof(RootDebugOptions.Load_Pre_Toy) + ": ", game.Console.LastError, StringComparison.Ordinal);
        Assert.Contains(error, game.Console.LastError, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(game.Game.DataPath, CheatSaveUtils.STAGING_FOLDER_NAME)));
    }

    /// <summary>
    /// Accepted entries are joined by single forward slashes and stay below the root.
    /// "storage-service/../../x" starts inside but steps up twice after going down once, so it ends
    /// outside.
    /// </summary>
    [Theory]
    [InlineData("storage-service/a.json", true)]
    [InlineData("a.json", true)]
    [InlineData("../x", false)]
    [InlineData("storage-service/../../x", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("storage-service\\a.json", false)]
    [InlineData("storage-service//a.json", false)]
    [InlineData("", false)]
    public void AManifestEntryMustBeAPlainRelativePathUnderTheDataFolder(string entry, bool accepted)
    {
        using var root = new TemporaryFolder();

        // Turns the thrown exception into a value, so accepted and refused entries share one
        // assertion: null means accepted.
        var check = Record.Exception(() => CheatSaveUtils.CheckEntry(entry, root.Path));

        Assert.Equal(accepted, check == null);
    }

    [Fact]
    public void AManifestListsTheFilesOfAFolderBeforeThoseOfItsSubfolders()
    {
        using var source = new TemporaryFolder();
        var folder = Path.Combine(source.Path, "Sample");
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        // The subfolder's file is created first, so the order asserted below cannot come from the
        // order of creation.
        File.WriteAllText(Path.Combine(folder, "sub", "b.json"), "{}");
        File.WriteAllText(Path.Combine(folder, "a.json"), "{}");

        CheatSaveUtils.CreateFolderManifestFile(source.Path, source.Path, "Sample", Json, new RecordingLoggerFactory().Create("test"));

        // Entries are relative to the named folder, not to the root passed in, and use forward
        // slashes, the form CheckEntry accepts.
        Assert.Equal("{\"relativeFilePaths\":[\"a.json\",\"sub/b.json\"]}", File.ReadAllText(Path.Combine(folder, CheatSaveUtils.FOLDER_META_FILE_NAME)));
    }

    [Theory]
    [InlineData(CheatFolderNames.REMOTE_CFG_SAVE_FOLDER_NAME)]
    [InlineData(CheatFolderNames.SKY_TRIALS_PRE_JOIN)]
    [InlineData(CheatFolderNames.RELEASE_1_2_FULL)]
    [InlineData(CheatFolderNames.PRE_TOY)]
    public void EveryShippedManifestListsWhatItsFolderHolds(string name)
    {
        using var copy = new TemporaryFolder();

        // Reads the source folder but writes the new manifest into the temporary copy, so the
        // shipped one stays untouched for the comparison. Adding or removing a prepared file
        // without renewing its manifest makes this test fail.
        CheatSaveUtils.CreateFolderManifestFile(PreparedSaves.SourceFolders(), copy.Path, name, Json, new RecordingLoggerFactory().Create("test"));

        Assert.Equal(
            File.ReadAllText(Path.Combine(copy.Path, name, CheatSaveUtils.FOLDER_META_FILE_NAME)),
            File.ReadAllText(Path.Combine(PreparedSaves.SourceFolders(), name, CheatSaveUtils.FOLDER_META_FILE_NAME)));
    }

    /// <summary>
    /// Runs the option inside the host's Invoke, then two frames, so that work the option leaves to
    /// the loop, such as a quit, is done before the test looks.
    /// </summary>
    private static void Invoke(DebugToolsGame game, string option)
    {
        Assert.True(game.Console.TryGetOption(option, out var found));
        game.Game.Host.Invoke(() => game.Console.Invoke(found));
        game.Game.Host.RunFrames(2, 1 / 60.0);
    }

    // The records a load replaces; the level in play keeps writing records of its own meanwhile.
    private static List<string> Snapshot(string folder) =>
        new[] { "BackendLevelData.json", "WalletData.json", "BackendBuildingData.json" }.Select(f => f + "=" + File.ReadAllText(Path.Combine(folder, f))).ToList();
}
