using Host.Settings;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.SaveMigration;

namespace VantorsMatch.Tests.Root;

/// <summary>
/// The player's data folder damaged in one way each, as a crash, a full disk, another program or a hostile hand
/// leaves it: every class of broken stored data the start-up reads.
/// </summary>
internal static class BrokenDataFolders
{
    private const string CURRENT_META = "{\"version\":6}";

    public static TheoryData<string> Names => new(Cases.Keys);

    /// <summary>
    /// The cases in groups that can share one folder (no two write the same file), so that a slow start, as in a
    /// window, meets every class in a few starts. Every case is in one group.
    /// </summary>
    public static readonly string[][] GROUPS =
    [
        ["an A/B record with null entries", "a refresh token of 50 MB", "preferences with a null entry", "sync timestamps of the wrong type",
            "a directory in place of the wallet", "a boot save of the wrong shape"],
        ["every synced part cut short", "a refresh token that is no token", "unreadable stored settings"],
        ["a file in place of the storage folder", "a directory in place of the stored settings"],
        ["a directory in place of the meta file"],
        ["a refresh token that is a number"],
        ["the meta file missing over a current save"],
    ];

    public static IEnumerable<string> AllNames => Cases.Keys;

    /// <summary>Writes the damaged folder of the case under <paramref name="dataPath"/>.</summary>
    public static void Seed(string name, string dataPath)
    {
        Directory.CreateDirectory(dataPath);
        Cases[name](dataPath);
    }

    /// <summary>A player at level 450 who has answered the terms and the ads question: what a current save holds.</summary>
    public static void CurrentSave(string dataPath)
    {
        Record(dataPath, "BackendLevelData", "{\"ConsecutiveWins\":1,\"GlobalOrdinalLevel\":450}");
        Record(dataPath, "WalletData", "{\"Gold\":70,\"Scrap\":9}");
        Record(dataPath, "BackendBuildingData", "{\"WorldDataList\":[{\"WorldName\":\"forest\",\"StageLevel\":3}]}");
        Record(dataPath, "SkyTrialsData", "{\"Progress\":4}");
        Record(dataPath, "UserPreferences",
            "{\"HasAcceptedPersonalizedAds\":true,\"HasMadeChoicePersonalizedAds\":true,"
            + "\"PrivacyPolicyData\":{\"Accepted\":true,\"TermsPresented\":true,\"TermsCompleted\":true}}");
        Settings(dataPath, "{\"version\":1,\"strings\":{\"BootSave\":\"{\\\"HasWatchedVideo\\\":true}\"}}");
    }

    private static readonly Dictionary<string, Action<string>> Cases = new(StringComparer.Ordinal)
    {
        ["an A/B record with null entries"] = data => Current(data, "AbTestSaveData", "{\"HasBeenEnabled\":[null],\"TestDatas\":[null]}"),
        ["a refresh token that is no token"] = data => Current(data, "identity_refresh_token", "\"abc\""),
        ["a refresh token that is a number"] = data => Current(data, "identity_refresh_token", "42"),
        ["a refresh token of 50 MB"] = data => Current(data, "identity_refresh_token", "\"" + new string('a', 50 * 1024 * 1024) + "\""),
        ["preferences with a null entry"] = data => Current(data, "UserPreferences", "{\"VisitedWorlds\":[\"forest\",null]}"),
        ["every synced part cut short"] = data =>
        {
            foreach (var part in new[] { "BackendLevelData", "WalletData", "InventoryData", "BackendBuildingData", "PlayerProfileData", "AbTestSaveData", "TutorialSaveData", "SkyTrialsData" })
            {
                Current(data, part, "{\"" + part);
            }
        },
        ["sync timestamps of the wrong type"] = data => Current(data, "SyncedStorageMeta", "[\"yesterday\"]"),
        ["a directory in place of the wallet"] = data =>
        {
            Current(data, "SkyTrialsData", "{}");
            Directory.CreateDirectory(Path.Combine(Folder(data), "WalletData.json", "inner"));
        },
        ["a file in place of the storage folder"] = data => File.WriteAllText(Folder(data), "not a folder"),
        ["a directory in place of the meta file"] = data =>
        {
            Record(data, "SkyTrialsData", "{}");
            Directory.CreateDirectory(Path.Combine(Folder(data), SaveFileMigrator.SAVE_META_FILE));
        },
        ["unreadable stored settings"] = data => Settings(data, "{\"version\":1,\"strings\":{\"BootSave\":"),
        ["a directory in place of the stored settings"] = data => Directory.CreateDirectory(Path.Combine(data, StoredSettings.FILE_NAME)),
        ["a boot save of the wrong shape"] = data => Settings(data, "{\"version\":1,\"strings\":{\"BootSave\":\"[true]\"}}"),
        ["the meta file missing over a current save"] = CurrentSave,
    };

    private static string Folder(string dataPath) => Path.Combine(dataPath, FileStorageService.STORAGE_SERVICE_FOLDER_NAME);

    // A damaged record in a folder that is otherwise of the current version.
    private static void Current(string dataPath, string key, string text)
    {
        Record(dataPath, key, text);
        File.WriteAllText(Path.Combine(Folder(dataPath), SaveFileMigrator.SAVE_META_FILE), CURRENT_META);
    }

    private static void Record(string dataPath, string key, string text)
    {
        Directory.CreateDirectory(Folder(dataPath));
        File.WriteAllText(Path.Combine(Folder(dataPath), key + FileStorageService.FILE_EXTENSION), text);
    }

    private static void Settings(string dataPath, string text)
    {
        Directory.CreateDirectory(dataPath);
        File.WriteAllText(Path.Combine(dataPath, StoredSettings.FILE_NAME), text);
    }
}
