namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A shipped-data folder for one test: the game's own content, linked rather than copied, with the files the test
/// names left out or given text of the test's own; the folders on the way to them are real, everything else a link.
/// </summary>
internal sealed class ShippedContent : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    /// <param name="replaced">Paths relative to the content folder, each with its text, or null to leave the file out.</param>
    public ShippedContent(IReadOnlyDictionary<string, string?> replaced)
    {
        ArgumentNullException.ThrowIfNull(replaced);
        var changed = replaced.ToDictionary(entry => Normalise(entry.Key), entry => entry.Value, StringComparer.Ordinal);
        Mirror(ContentFolder.Path(), _folder.Path, string.Empty, changed);
        foreach (var (path, text) in changed)
        {
            if (text != null)
            {
                var target = System.IO.Path.Combine(_folder.Path, path);
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(target)!);
                File.WriteAllText(target, text);
            }
        }
    }

    public string Path => _folder.Path;

    public void Dispose() => _folder.Dispose();

    private static void Mirror(string source, string target, string relative, IReadOnlyDictionary<string, string?> changed)
    {
        Directory.CreateDirectory(target);
        foreach (var entry in Directory.GetFileSystemEntries(source))
        {
            var name = System.IO.Path.GetFileName(entry);
            var path = relative.Length == 0 ? name : relative + "/" + name;
            var link = System.IO.Path.Combine(target, name);
            if (changed.ContainsKey(path))
            {
                continue;
            }
            if (Directory.Exists(entry) && changed.Keys.Any(key => key.StartsWith(path + "/", StringComparison.Ordinal)))
            {
                Mirror(entry, link, path, changed);
            }
            else if (Directory.Exists(entry))
            {
                Directory.CreateSymbolicLink(link, entry);
            }
            else
            {
                File.CreateSymbolicLink(link, entry);
            }
        }
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');
}
