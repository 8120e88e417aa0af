namespace VantorsMatch.DebuggerTools;

/// <summary>The manifest "folder-meta.json" of a prepared save folder: every file to copy, relative, with "/" between folders.</summary>
public sealed class FolderMetaData
{
#pragma warning disable IDE1006 // The manifest's key is the member's name.
    public List<string> relativeFilePaths { get; set; } = new();
#pragma warning restore IDE1006
}
