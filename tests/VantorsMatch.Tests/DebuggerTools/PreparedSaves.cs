using VantorsMatch.DebuggerTools;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.DebuggerTools;

/// <summary>
/// A shipped-data folder for a test build: the game's own content (linked, not copied) beside the prepared save
/// folders given, as a DEV build ships them.
/// </summary>
internal sealed class PreparedSaves : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public PreparedSaves(string? cheatFolders = null)
    {
        foreach (var entry in Directory.GetFileSystemEntries(ContentFolder.Path()))
        {
            var link = System.IO.Path.Combine(_folder.Path, System.IO.Path.GetFileName(entry));
            if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(link, entry);
            }
            else
            {
                File.CreateSymbolicLink(link, entry);
            }
        }
        Directory.CreateSymbolicLink(System.IO.Path.Combine(_folder.Path, CheatSaveUtils.CHEAT_SAVE_FOLDER_NAME), cheatFolders ?? SourceFolders());
    }

    public string Path => _folder.Path;

    /// <summary>The prepared folders as they lie in the source tree.</summary>
    public static string SourceFolders() =>
        CheatSaveUtils.CheatFoldersSrcPath(System.IO.Path.GetDirectoryName(ContentFolder.Path())!);

    public void Dispose() => _folder.Dispose();
}
