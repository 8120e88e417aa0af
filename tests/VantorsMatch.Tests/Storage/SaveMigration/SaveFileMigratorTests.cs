/*
 * Runs the save migration end to end over a temporary folder and checks what it leaves behind:
 * files, recorded version, backups, breadcrumbs and log lines. A test seeds a SaveFolder with
 * WithSave, calls Run, then reads raw text through the folder or typed records through Storage.
 * Between them the tests fix the contract of a step from version N: a backup named N is made, the
 * new files are built in a staging folder beside the save, and the folders are then swapped. A
 * step that fails leaves the files and the number of version N in place, so a second Run can carry
 * on from there.
 */
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.LiveEvents.SkyTrials;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Player;
using VantorsMatch.Storage.SaveMigration;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Storage.SaveMigration;

public sealed class SaveFileMigratorTests : IDisposable
{
    /// <summary>
    /// Compared as exact text, so a space or an extra property in the written meta file would fail
    /// the tests that use it.
    /// </summary>
    private const string META_6 = "{\"version\":6}";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// folder and stored settings, and Dispose deletes them afterwards.
    /// </summary>
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    // A version 1 save with something for every step to convert.
    private static readonly (string, string)[] VERSION_1 =
    [
        ("player_data.json", "{\"UserId\":\"u-1\",\"LastVisitedHome\":\"w\",\"LevelData\":{\"ConsecutiveWins\":4,\"GlobalOrdinalLevel\":350},"
            + "\"Inventory\":{\"Hammer\":0,\"Bomb\":5},\"Wallet\":{\"Gold\":12,\"Scrap\":40,\"PreviousPurchaseIds\":[\"gold_1\"]}}"),
        ("MetaPlayButtonClick.json", "true"),
        ("UserPreferences.json", "{\"HintsOn\":false,\"GameSoundOn\":true,\"MusicSoundOn\":true}"),
        ("GameSoundOn.json", "false"),
        ("MusicOn.json", "false"),
        ("daily_missions.json", "{\"dailyMissions\":[{\"$type\":\"SwitcherActivateAnySpecialMission\"}]}"),
        ("BackendHomeData.json", "{\"HomeCubeDataList\":[{\"WorldDataList\":[{\"WorldName\":\"a\",\"StageLevel\":2,\"SubgridDataList\":"
            + "[{\"Id\":\"s1\",\"Rotation\":90.0,\"SetPieceId\":\"p1\"}]}]}]}"),
        ("VantorsQuestData.json", "{\"LastVantorsQuestLevelResult\":{\"LevelResult\":\"Win\",\"PlayersLost\":3},\"Progress\":2,\"StartSeen\":true}"),
        ("Unrelated.json", "{\"kept\":1}"),
    ];

    /// <summary>
    /// Follows one save through all five steps. The values in VERSION_1 are picked so that a
    /// skipped step, or a default put in place of a stored value, shows up in one of the
    /// assertions.
    /// </summary>
    [Fact]
    public void AVersion1SaveBecomesVersion6WithABackupOfEveryVersionLeft()
    {
        // Null means no save-meta.json is written, so the migrator has to take this folder for
        // version 1 without a recorded number.
        _folder.WithSave(null, VERSION_1);
        // These two answers live in the stored settings, outside the save folder. Step 2 to 3
        // moves them into UserPreferences.json, which is why they are looked for there and then
        // checked to be gone from the settings.
        _folder.Settings.SetInt("PrivacyPolicyTermsOfService", 1);
        _folder.Settings.SetInt("SKIP_TUTORIAL_STORED_SETTING", 1);

        Assert.True(_folder.Run());

        // FileNames sorts ordinally, which puts upper case before lower case, so save-meta.json
        // comes last. MetaPlayButtonClick.json and the two sound files are missing from the list
        // because the steps do not carry them over.
        Assert.Equal(
            new[] { "BackendBuildingData.json", "BackendLevelData.json", "DailyMissionsData.json", "InventoryData.json",
                "SkyTrialsData.json", "Unrelated.json", "UserPreferences.json", "WalletData.json", "save-meta.json" },
            _folder.FileNames());
        Assert.Equal(META_6, _folder.Read("save-meta.json"));
        // A backup is named after the version being left, so five steps give the folders 1 to 5
        // and none for 6.
        for (var version = 1; version <= 5; version++)
        {
            Assert.True(Directory.Exists(_folder.BackupDir(version.ToString())));
        }
        Assert.Contains("player_data.json", _folder.FileNames(_folder.BackupDir("1")));
        // The event record is renamed by the last step, so the backup of version 5 must still hold
        // it under its old name.
        Assert.Contains("VantorsQuestData.json", _folder.FileNames(_folder.BackupDir("5")));
        Assert.Equal(
            ["Migrating save data from 1 to 2", "Migrating save data from 2 to 3", "Migrating save data from 3 to 4",
                "Migrating save data from 4 to 5", "Migrating save data from 5 to 6"],
            _folder.Breadcrumbs);
        // The staging folder is the save folder's path with a suffix, a sibling and not a child,
        // so the listing above would not reveal one left behind.
        Assert.False(Directory.Exists(_folder.BaseDir + SaveFileMigrator.STAGING_SUFFIX));

        // What the game reads afterwards.
        var storage = _folder.Storage();
        var wallet = storage.Load<WalletData>("WalletData");
        Assert.Equal((12, 40, "gold_1"), (wallet.Gold, wallet.Scrap, Assert.Single(wallet.PreviousPurchaseIds)));
        var inventory = storage.Load<InventoryData>("InventoryData");
        // Hammer was stored as 0 and must stay 0, while Shuffle is absent from the old inventory
        // and gets the record's default of 3. Dropping zeros on the way would turn a used-up item
        // back into a default count.
        Assert.Equal((0, 5, 3), (inventory.Hammer, inventory.Bomb, inventory.Shuffle));
        var level = storage.Load<BackendLevelData>("BackendLevelData");
        // Step 4 to 5 caps the level at 301, so 350 becomes 301, while the 4 consecutive wins pass
        // through unchanged.
        Assert.Equal((301, 4), (level.GlobalOrdinalLevel, level.ConsecutiveWins));
        var preferences = storage.Load<UserPreferenceData>("UserPreferences");
        // Three sources meet here. GameSoundOn and MusicSoundOn are false because the separate
        // sound files override the true values in the old preferences, HintsOn comes from those
        // preferences, and the last two come from the stored settings.
        Assert.Equal((false, false, false, true, true), (preferences.GameSoundOn, preferences.MusicSoundOn, preferences.HintsOn, preferences.SkipTutorial, preferences.PrivacyPolicyData.Accepted));
        Assert.Contains("SwitcherCreateAnySpecialMission", _folder.Read("DailyMissionsData.json"));
        var world = Assert.Single(storage.Load<BackendBuildingData>("BackendBuildingData").WorldDataList);
        // The cube level around the worlds is gone, and the expected subgrid carries the id and
        // the set piece but not the old Rotation of 90.
        Assert.Equal(("a", 2, new SubgridData("s1", "p1")), (world.WorldName, world.StageLevel, Assert.Single(world.SubgridDataList)));
        var skyTrials = storage.Load<SkyTrialsData>("SkyTrialsData");
        // The result, PlayersLost 3 and Progress 2 come from the old record, while PlayersLeft 100
        // and Goal 7 are defaults for values it lacks. StartSeen is deliberately not carried over:
        // true in the old file, false here.
        Assert.Equal((LevelResult.Win, 3, 2, 100, 7, false), (skyTrials.LastSkyTrialsLevelResult.LevelResult, skyTrials.LastSkyTrialsLevelResult.PlayersLost, skyTrials.Progress, skyTrials.PlayersLeft, skyTrials.Goal, skyTrials.StartSeen));
        Assert.Equal("{\"kept\":1}", _folder.Read("Unrelated.json"));
        Assert.False(_folder.Settings.HasKey("PrivacyPolicyTermsOfService"));
        Assert.False(_folder.Settings.HasKey("SKIP_TUTORIAL_STORED_SETTING"));
    }

    [Fact]
    public void TheWholeChainRunsOverMemoryToo()
    {
        // The save files live in memory here, so the checks go through the SaveFolder helpers;
        // Directory.Exists on the disk would not see them.
        using var memory = new SaveFolder(new InMemoryFileOperations());
        memory.WithSave(null, VERSION_1);

        Assert.True(memory.Run());

        Assert.Equal(META_6, memory.Read("save-meta.json"));
        Assert.Equal(301, memory.Storage().Load<BackendLevelData>("BackendLevelData").GlobalOrdinalLevel);
        Assert.Contains("player_data.json", memory.FileNames(memory.BackupDir("1")));
    }

    /// <summary>
    /// False from Run does not mean that nothing was written: with no save data to convert, the
    /// folder still gets a meta file with the current version, so the next start has a number to go
    /// by.
    /// </summary>
    [Fact]
    public void AFreshInstallAndAFolderWithOnlyDebugPinsGetTheCurrentVersionAndNoBackup()
    {
        Assert.False(_folder.Run());
        Assert.Equal(["save-meta.json"], _folder.FileNames());
        Assert.Equal(META_6, _folder.Read("save-meta.json"));

        using var pinsOnly = new SaveFolder();
        // Debug pins do not count as save data, so this folder is treated like an empty one and
        // gets version 6 straight away.
        pinsOnly.WithSave(null, ("debug_pins.json", "[]"));
        Assert.False(pinsOnly.Run());
        Assert.Equal(META_6, pinsOnly.Read("save-meta.json"));
        Assert.Contains(pinsOnly.Loggers.Lines, line => line.Contains("No data, no migration in " + pinsOnly.BaseDir));
        Assert.False(Directory.Exists(_folder.Config.BackupBaseDir) || Directory.Exists(pinsOnly.Config.BackupBaseDir));
    }

    /// <summary>
    /// Run returns true for the version 7 save although no step runs, so true alone is no proof
    /// that files were converted. The caller sees false when the save is already at the current
    /// version.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void ACurrentOrNewerSaveIsLeftUntouched(int version, bool expected)
    {
        // VantorsQuestData.json is what step 5 to 6 would rename, so finding it afterwards shows
        // that the step was not run.
        _folder.WithSave(version, ("WalletData.json", "{\"Gold\":1}"), ("VantorsQuestData.json", "{}"));

        Assert.Equal(expected, _folder.Run());

        Assert.Equal("{\"version\":" + version + "}", _folder.Read("save-meta.json"));
        Assert.Equal("{\"Gold\":1}", _folder.Read("WalletData.json"));
        Assert.True(_folder.Has("VantorsQuestData.json"));
        Assert.False(Directory.Exists(_folder.Config.BackupBaseDir));
        Assert.Empty(_folder.Breadcrumbs);
    }

    [Fact]
    public void AVersion4SaveRunsTheLastTwoStepsOnly()
    {
        // Level 120 is below the cap of 301, so step 4 to 5 has nothing to change and the text can
        // be compared exactly at the end.
        _folder.WithSave(4, ("BackendLevelData.json", "{\"GlobalOrdinalLevel\":120}"));

        Assert.True(_folder.Run());

        // The backup folders double as a record of the steps taken: 4 and 5 exist, and nothing
        // earlier does.
        Assert.Equal(["4", "5"], new DirectoryInfo(_folder.Config.BackupBaseDir).GetDirectories().Select(d => d.Name).Order());
        Assert.Equal("{\"GlobalOrdinalLevel\":120}", _folder.Read("BackendLevelData.json"));
    }

    [Fact]
    public void ACorruptFileStopsTheMigrationWithTheLastVersionsFilesInPlace()
    {
        // The home data breaks off inside its array. Step 3 to 4 has to parse that file to flatten
        // it, so it fails there, on the first step of this run.
        _folder.WithSave(3, ("BackendLevelData.json", "{\"GlobalOrdinalLevel\":200}"), ("BackendHomeData.json", "{\"HomeCubeDataList\":[{"));

        Assert.False(_folder.Run());

        Assert.Equal("{\"version\":3}", _folder.Read("save-meta.json"));
        // The valid level file and the broken home file are both still there, and no
        // BackendBuildingData.json has leaked out of the half-finished step.
        Assert.Equal(["BackendHomeData.json", "BackendLevelData.json", "save-meta.json"], _folder.FileNames());
        Assert.Equal("{\"HomeCubeDataList\":[{", _folder.Read("BackendHomeData.json"));
        Assert.Contains(_folder.Loggers.Errors, line => line.Contains("Save data migration from 3 to 4 failed; the save files stay at version 3"));
        Assert.False(Directory.Exists(_folder.BaseDir + SaveFileMigrator.STAGING_SUFFIX));

        // Once the file is mended, the next start goes on from version 3; the first attempt's backup is kept.
        _folder.Write("BackendHomeData.json", "{\"HomeCubeDataList\":[]}");
        Assert.True(_folder.Run());
        Assert.Equal(META_6, _folder.Read("save-meta.json"));
        // The failed attempt had already made backup 3, so the second attempt writes to 3.1 and
        // does not overwrite it.
        Assert.True(Directory.Exists(_folder.BackupDir("3")) && Directory.Exists(_folder.BackupDir("3.1")));
    }

    [Fact]
    public void AVersionWithoutAStepIsLoggedAndLeftAlone()
    {
        // No step starts at version 0. The number in the meta file is kept as it is, and is not
        // raised to the current version over files nobody converted.
        _folder.WithSave(0, ("Lives.json", "{}"));

        Assert.False(_folder.Run());

        Assert.Contains(_folder.Loggers.Errors, line => line.Contains("Missing migrator for 0"));
        Assert.Equal("{\"version\":0}", _folder.Read("save-meta.json"));
    }

    [Fact]
    public void ACrashInsideAStepKeepsTheVersionReachedAndItsFiles()
    {
        _folder.WithSave(null, VERSION_1);
        var staging = _folder.BaseDir + SaveFileMigrator.STAGING_SUFFIX;
        var preferencesWrites = 0;
        var crashes = new FailingFileOperations(
            _folder.FileOperations,
            (operation, path) => operation == "WriteAllText" && path.StartsWith(staging) && path.EndsWith("UserPreferences.json") && ++preferencesWrites == 2);

        // True although the run broke off: step 1 to 2 had been completed by then. When the first
        // step of a run fails, as in the corrupt file test, the result is false.
        Assert.True(_folder.Run(crashes));

        // Step 1 to 2 went through; step 2 to 3 did not, and its files are the ones of version 2.
        Assert.Equal("{\"version\":2}", _folder.Read("save-meta.json"));
        // WalletData.json without player_data.json proves that the split of step 1 to 2 is in
        // place, and GameSoundOn.json proves that step 2 to 3 has not yet merged the sound files.
        Assert.True(_folder.Has("WalletData.json") && _folder.Has("GameSoundOn.json") && !_folder.Has("player_data.json"));
        Assert.Equal(VERSION_1.First(f => f.Item1 == "UserPreferences.json").Item2, _folder.Read("UserPreferences.json"));

        // This run uses the folder's own file operations, so nothing fails and it goes on from
        // version 2. The sound file's false must still win over the true in the preferences.
        Assert.True(_folder.Run());
        Assert.Equal(META_6, _folder.Read("save-meta.json"));
        Assert.False(_folder.Storage().Load<UserPreferenceData>("UserPreferences").GameSoundOn);
    }

    [Fact]
    public void ACrashWhileTheNewFolderReplacesTheOldPutsTheOldOneBack()
    {
        _folder.WithSave(4, ("BackendLevelData.json", "{\"GlobalOrdinalLevel\":350}"));
        var staging = _folder.BaseDir + SaveFileMigrator.STAGING_SUFFIX;
        // Lets the step build its files and fails only the directory move that involves the
        // staging folder, so the failure comes during the swap, when the old folder has to be
        // restored.
        var crashes = new FailingFileOperations(_folder.FileOperations, (operation, path) => operation == "MoveDirectory" && path.StartsWith(staging));

        Assert.False(_folder.Run(crashes));
        Assert.Equal("{\"version\":4}", _folder.Read("save-meta.json"));
        Assert.Equal("{\"GlobalOrdinalLevel\":350}", _folder.Read("BackendLevelData.json"));

        Assert.True(_folder.Run());
        Assert.Equal(META_6, _folder.Read("save-meta.json"));
        // The same save read 350 after the failed run and reads 301 now, so the cap took effect
        // only with the completed swap.
        Assert.Equal("{\"GlobalOrdinalLevel\":301}", _folder.Read("BackendLevelData.json"));
        Assert.False(Directory.Exists(_folder.BaseDir + SaveFileMigrator.PREVIOUS_SUFFIX));
    }

    [Fact]
    public void OldStoredSettingsAreRemovedOnlyOnceTheirStepSucceeded()
    {
        // The text in MusicOn.json cannot be read as a switch, which makes step 2 to 3 fail after
        // the stored setting is in place.
        _folder.WithSave(2, ("UserPreferences.json", "{}"), ("MusicOn.json", "not a bool"));
        _folder.Settings.SetInt("TermsTrackCompleted", 1);

        Assert.False(_folder.Run());

        // Had the setting been deleted before the step succeeded, the retry would find neither the
        // key nor a preference holding the answer, and the player's choice would be lost.
        Assert.Equal(1, _folder.Settings.GetInt("TermsTrackCompleted"));
    }

    // A current save: a player at level 450 who has accepted the terms, with the files only version 6 writes.
    private static readonly (string, string)[] CURRENT =
    [
        ("BackendLevelData.json", "{\"ConsecutiveWins\":2,\"GlobalOrdinalLevel\":450}"),
        ("WalletData.json", "{\"Gold\":70,\"Scrap\":9}"),
        ("BackendBuildingData.json", "{\"WorldDataList\":[{\"WorldName\":\"forest\",\"StageLevel\":3}]}"),
        ("DailyMissionsData.json", "{}"),
        ("SkyTrialsData.json", "{\"Progress\":4}"),
        ("UserPreferences.json", "{\"PrivacyPolicyData\":{\"Accepted\":true,\"TermsPresented\":true,\"TermsCompleted\":true}}"),
    ];

    /// <summary>
    /// The cases are a missing meta file, two numbers that are too low, JSON that breaks off, and
    /// JSON that is no object. Trusting any of them would run old steps over current files, and
    /// step 4 to 5 would cut level 450 down to 301.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"version\":1}")]
    [InlineData("{\"version\":2}")]
    [InlineData("{\"version\":")]
    [InlineData("[6]")]
    public void ACurrentSaveWhoseMetaFileIsMissingOrWrongIsRecognisedByItsFilesAndNotMigratedAgain(string? meta)
    {
        _folder.WithSave(null, CURRENT);
        if (meta != null)
        {
            _folder.Write("save-meta.json", meta);
        }
        // Taken before Run, so the later comparison is with the text really stored and covers each
        // seeded file.
        var before = CURRENT.ToDictionary(file => file.Item1, file => _folder.Read(file.Item1));

        Assert.False(_folder.Run());

        Assert.Equal(META_6, _folder.Read("save-meta.json"));
        Assert.All(before, file => Assert.Equal(file.Value, _folder.Read(file.Key)));
        Assert.Equal(450, _folder.Storage().Load<BackendLevelData>("BackendLevelData").GlobalOrdinalLevel);
        Assert.True(_folder.Storage().Load<UserPreferenceData>("UserPreferences").PrivacyPolicyData.TermsCompleted);
        Assert.Empty(_folder.Breadcrumbs);
        Assert.False(Directory.Exists(_folder.Config.BackupBaseDir));
        Assert.Contains(_folder.Loggers.Lines, line => line.Contains("the save files are of version 6 by their shapes", StringComparison.Ordinal));
        // A meta file that cannot be read is kept under a new name before a correct one is
        // written. The cases with a readable but outdated number are not checked for such a copy.
        if (meta is "{\"version\":" or "[6]")
        {
            Assert.Equal(meta, _folder.Read("save-meta.json.corrupt"));
        }
    }

    [Fact]
    public void AMetaFileBehindItsFilesStartsFromTheFirstStepStillToRun()
    {
        // Version 3 by its files (the old home record is there, the new building record is not), but the meta says 1.
        _folder.WithSave(1, ("WalletData.json", "{\"Gold\":5}"), ("BackendHomeData.json", "{\"HomeCubeDataList\":[]}"), ("VantorsQuestData.json", "{}"));

        Assert.True(_folder.Run());

        // Steps 1 to 2 and 2 to 3 are skipped although the meta file asks for them; the shapes of
        // the files outweigh a number that lags behind.
        Assert.Equal(["Migrating save data from 3 to 4", "Migrating save data from 4 to 5", "Migrating save data from 5 to 6"], _folder.Breadcrumbs);
        Assert.True(_folder.Has("BackendBuildingData.json") && _folder.Has("SkyTrialsData.json"));
    }

    [Fact]
    public void NoStepEditsABackupAndEveryBackupIsTheFolderItBacksUpByteForByte()
    {
        // A file that is no valid UTF-8 text, so a copy through text would change it.
        var binary = new byte[] { 0xff, 0xfe, 0x00, 0x7b, 0xc3 };
        _folder.WithSave(null, VERSION_1);
        File.WriteAllBytes(Path.Combine(_folder.BaseDir, "Damaged.json"), binary);
        // As every step begins, the folder it starts from is taken down: its backup must hold exactly that, to the end.
        var folders = new List<Dictionary<string, byte[]>>();
        // The event fires at the start of a step, while the save folder still holds the version
        // being left. A breadcrumb logged at any other moment would add a snapshot and break the
        // count of five below.
        _folder.BreadcrumbLogged += () => folders.Add(Snapshot(_folder.BaseDir));

        Assert.True(_folder.Run());

        Assert.Equal(5, folders.Count);
        for (var version = 1; version <= 5; version++)
        {
            // The list starts at 0 and versions start at 1, so folders[0] belongs to backup 1.
            // Comparing at the very end also catches a later step that writes into an earlier
            // backup.
            Assert.Equal(folders[version - 1], Snapshot(_folder.BackupDir(version.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        }
        Assert.Equal(binary, File.ReadAllBytes(Path.Combine(_folder.BaseDir, "Damaged.json")));
    }

    /// <summary>
    /// Reads bytes straight from the disk, so it suits a disk-backed SaveFolder and not one in
    /// memory. Subfolders are not visited.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.GetFiles(folder).ToDictionary(file => Path.GetFileName(file), File.ReadAllBytes);
}
