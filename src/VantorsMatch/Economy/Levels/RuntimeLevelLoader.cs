using System.Text;
using SharedModel.Logging;

namespace VantorsMatch.Economy.Levels;

/// <summary>
/// Reads level files; a file that cannot be read gives empty text and a warning naming the file. The logger is the
/// caller's, made for the context "RuntimeLevelLoader".
/// </summary>
public static class RuntimeLevelLoader
{
    public const string LOGGER_CONTEXT = nameof(RuntimeLevelLoader);

    /// <summary>The whole file as UTF-8 text; a cancellation the caller asked for is thrown, not taken for a missing file.</summary>
    public static async Task<string> GetJsonDataAsync(string path, ILogger logger, CancellationToken cancellationToken)
    {
        try
        {
            return await File.ReadAllTextAsync(path, Encoding.UTF8, cancellationToken);
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            throw;
        }
        catch (Exception error) when (IsReadError(error))
        {
            logger.Warn(ReadFailure(path, error));
            return string.Empty;
        }
    }

    public static string GetJsonData(string path, ILogger logger)
    {
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception error) when (IsReadError(error))
        {
            logger.Warn(ReadFailure(path, error));
            return string.Empty;
        }
    }

    public static bool DoesFileExist(string path) => File.Exists(path);

    private static bool IsReadError(Exception error) =>
        error is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;

    private static string ReadFailure(string path, Exception error) => "Level file " + path + " could not be read: " + error.Message;
}
