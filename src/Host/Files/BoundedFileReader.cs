using System.Globalization;

namespace Host.Files;

/// <summary>
/// Reads a whole file only when it is no larger than its owner allows, so a planted or runaway file is refused with a
/// clear error instead of filling the memory.
/// </summary>
public static class BoundedFileReader
{
    /// <summary>The file's bytes; <see cref="InvalidDataException"/> when it holds more than <paramref name="maxBytes"/>.</summary>
    public static byte[] ReadAllBytes(string path, long maxBytes)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // The length is read once; a file that grows while it is read is caught by the read going past it.
        var length = stream.Length;
        if (length > maxBytes)
        {
            throw TooLarge(path, length, maxBytes);
        }
        var bytes = new byte[length];
        stream.ReadExactly(bytes);
        if (stream.ReadByte() >= 0)
        {
            throw TooLarge(path, length + 1, maxBytes);
        }
        return bytes;
    }

    public static InvalidDataException TooLarge(string path, long length, long maxBytes) => new(string.Format(
        CultureInfo.InvariantCulture, "The file \"{0}\" holds {1} bytes or more, above the {2} it may hold.", path, length, maxBytes));
}
