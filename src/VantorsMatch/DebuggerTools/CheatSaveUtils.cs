using Host.Loop;
using SharedModel.Json;
using SharedModel.Logging;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.DebuggerTools;

/// <summary>
/// Replaces the player's save with a prepared one from the shipped data, and writes the prepared folders' manifests
/// before shipping. A load checks and copies everything aside first: only a prepared save that is whole and lies
/// entirely under the data folder replaces the player's, so a bad folder leaves the save as it was.
/// </summary>
public static class CheatSaveUtils
{
    public const string ASSETS_FOLDER_NAME = "Assets";
    public const string CHEAT_SAVE_FOLDER_NAME = "CheatSaveFolders";
    public const string FOLDER_META_FILE_NAME = "folder-meta.json";
    public const string STAGING_FOLDER_NAME = "cheat-save-staging";

    /// <summary>A prepared save holds a few small JSON files; anything far larger is no save.</summary>
    public const long MAX_FILE_BYTES = 8L * 1024 * 1024;

    /// <summary>Where the running app reads the prepared folders.</summary>
    public static string CheatFoldersProjectPath(ApplicationInfo application) =>
        Path.Combine(application.ShippedDataPath, CHEAT_SAVE_FOLDER_NAME);

    /// <summary>Where the prepared folders lie in the source tree, before shipping.</summary>
    public static string CheatFoldersSrcPath(string projectFolder) =>
        Path.Combine(projectFolder, "DebuggerTools", CHEAT_SAVE_FOLDER_NAME);

    public static string GetGameStorageDirectoryPath(ApplicationInfo application) =>
        Path.Combine(application.PersistentDataPath, FileStorageService.STORAGE_SERVICE_FOLDER_NAME);

    /// <summary>Deletes the save folder with its content, and the file of its path plus ".meta", where they exist.</summary>
    public static void DeleteStorageService(ApplicationInfo application) => DeleteFolderAndMeta(GetGameStorageDirectoryPath(application));

    public static void DeleteFolderAndMeta(string path)
    {
        if (Directory.Exists(path))
        {
            Directory.Delete(path, recursive: true);
        }
        if (File.Exists(path + ".meta"))
        {
            File.Delete(path + ".meta");
        }
    }

    /// <summary>
    /// Reads and checks the manifest of <paramref name="sourceFolder"/> and copies every file it lists into a staging
    /// folder under the data path. Throws (with the staging folder gone) when the manifest is missing or unreadable,
    /// an entry is not a plain relative path under the data folder, or a listed file is missing or too large.
    /// </summary>
    public static string StageSaveFiles(string sourceFolder, string persistentDataPath, IJsonSerializer serializer, ILogger logger)
    {
        var manifestPath = Path.Combine(sourceFolder, FOLDER_META_FILE_NAME);
        logger.Warn("Searching for meta: " + manifestPath);
        if (!File.Exists(manifestPath))
        {
            logger.Warn("Meta DNE");
            throw new InvalidOperationException("The prepared save \"" + Path.GetFileName(sourceFolder) + "\" has no " + FOLDER_META_FILE_NAME + "; the save is kept.");
        }
        var manifest = serializer.DeserializeRecord<FolderMetaData>(File.ReadAllText(manifestPath));
        if (manifest.relativeFilePaths.Count == 0)
        {
            throw new InvalidOperationException("The manifest of \"" + Path.GetFileName(sourceFolder) + "\" lists no file; the save is kept.");
        }
        var dataRoot = Path.GetFullPath(persistentDataPath);
        var staging = Path.Combine(dataRoot, STAGING_FOLDER_NAME);
        DeleteFolderAndMeta(staging);
        try
        {
            foreach (var entry in manifest.relativeFilePaths)
            {
                var relative = CheckEntry(entry, dataRoot);
                var source = Path.Combine(sourceFolder, relative);
                var info = new FileInfo(source);
                if (!info.Exists)
                {
                    throw new InvalidOperationException("The prepared file \"" + entry + "\" is missing; the save is kept.");
                }
                if (info.Length > MAX_FILE_BYTES)
                {
                    throw new InvalidOperationException("The prepared file \"" + entry + "\" is larger than " + MAX_FILE_BYTES + " bytes; the save is kept.");
                }
                var destination = Path.Combine(staging, relative);
                Directory.CreateDirectory(Path.GetDirectoryName(destination)!);
                File.Copy(source, destination);
                logger.Warn("copying file: " + entry + " (" + info.Length + " bytes)");
            }
        }
        catch
        {
            DeleteFolderAndMeta(staging);
            throw;
        }
        return staging;
    }

    /// <summary>
    /// Puts a staged save in place: the save folder goes, then each staged top-level entry moves over its place in
    /// the data path. The stored settings and every other file of the data path stay.
    /// </summary>
    public static void SwapInStagedSave(string staging, ApplicationInfo application, ILogger logger)
    {
        DeleteStorageService(application);
        var root = application.PersistentDataPath;
        foreach (var directory in Directory.GetDirectories(staging))
        {
            var target = Path.Combine(root, Path.GetFileName(directory));
            DeleteFolderAndMeta(target);
            Directory.Move(directory, target);
        }
        foreach (var file in Directory.GetFiles(staging))
        {
            File.Move(file, Path.Combine(root, Path.GetFileName(file)), overwrite: true);
        }
        Directory.Delete(staging, recursive: true);
        logger.Info("Copied the prepared save to persistentDataPath.");
    }

    /// <summary>An entry as a path relative to the data root, or an error when it could lead anywhere else.</summary>
    public static string CheckEntry(string entry, string dataRoot)
    {
        if (string.IsNullOrWhiteSpace(entry) || Path.IsPathRooted(entry) || entry.Contains('\\') || entry.Contains(':'))
        {
            throw new InvalidOperationException("The manifest entry \"" + entry + "\" is not a relative path; the save is kept.");
        }
        foreach (var part in entry.Split('/'))
        {
            if (part is "" or "." or "..")
            {
                throw new InvalidOperationException("The manifest entry \"" + entry + "\" leaves its folder; the save is kept.");
            }
        }
        var relative = entry.Replace('/', Path.DirectorySeparatorChar);
        var full = Path.GetFullPath(Path.Combine(dataRoot, relative));
        var rootWithSeparator = Path.TrimEndingDirectorySeparator(dataRoot) + Path.DirectorySeparatorChar;
        if (!full.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            throw new InvalidOperationException("The manifest entry \"" + entry + "\" is not under the data folder; the save is kept.");
        }
        return relative;
    }

    /// <summary>Before shipping: writes the manifest of one prepared folder, every file in it listed folder by folder.</summary>
    public static void CreateFolderManifestFile(string sourceRoot, string destinationRoot, string folderName, IJsonSerializer serializer, ILogger logger)
    {
        var manifest = new FolderMetaData();
        CollectFilePaths(Path.Combine(sourceRoot, folderName), Path.Combine(destinationRoot, folderName), manifest, logger);
        var path = Path.Combine(destinationRoot, folderName, FOLDER_META_FILE_NAME);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        new Host.Files.SafeFileWriter().WriteAllText(path, serializer.Serialize(manifest));
    }

    public static void CollectFilePaths(string sourceFolder, string destinationFolder, FolderMetaData manifest, ILogger logger)
    {
        if (!Directory.Exists(sourceFolder))
        {
            logger.Error("Source directory does not exist: " + sourceFolder);
            return;
        }
        CollectFilePathsRecursive(sourceFolder, sourceFolder, manifest);
        logger.Info("Manifest file generated at: " + destinationFolder);
    }

    // Files first, then each subfolder; sorted by name, so that the manifest is the same on every machine.
    private static void CollectFilePathsRecursive(string root, string current, FolderMetaData manifest)
    {
        var files = Directory.GetFiles(current);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            if (Path.GetFileName(file) == FOLDER_META_FILE_NAME && current == root)
            {
                continue;
            }
            manifest.relativeFilePaths.Add(Path.GetRelativePath(root, file).Replace('\\', '/'));
        }
        var folders = Directory.GetDirectories(current);
        Array.Sort(folders, StringComparer.Ordinal);
        foreach (var folder in folders)
        {
            CollectFilePathsRecursive(root, folder, manifest);
        }
    }
}
