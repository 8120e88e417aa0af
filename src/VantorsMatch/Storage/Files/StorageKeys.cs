namespace VantorsMatch.Storage.Files;

/// <summary>Keys become file names: only plain names pass, so no key can reach outside the storage folder.</summary>
internal static class StorageKeys
{
    private static readonly char[] INVALID = Path.GetInvalidFileNameChars().Concat(['/', '\\']).Distinct().ToArray();

    public static void Validate(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (string.IsNullOrWhiteSpace(key) || key.IndexOfAny(INVALID) >= 0 || key.Contains("..", StringComparison.Ordinal))
        {
            throw new ArgumentException(
                "The storage key \"" + key + "\" is refused: a key is a plain file name, without path separators or \"..\".",
                nameof(key));
        }
    }
}
