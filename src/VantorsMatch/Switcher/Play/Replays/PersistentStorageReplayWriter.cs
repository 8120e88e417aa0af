using Host.Loop;
using SharedModel.Logging;
using Switcher.Engine.Input;
using Switcher.Engine.Replays;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Switcher.Play.Replays;

/// <summary>
/// Mirrors the running level's replay into "replay.txt" in the persistent data folder, so that an app that dies in a
/// level leaves the level's whole input log behind. The file is emptied when the board's scope is built and when it
/// ends. Each line is added at the end of the file through the file operations (the host's background writer in the
/// game, off the main thread): a crash keeps every earlier line and can only cut the last one short, which the reader
/// drops (<see cref="ReplayTextFormat.WholeLines"/>). A write that fails is logged once and the level goes on.
/// </summary>
public sealed class PersistentStorageReplayWriter : IReplayWriter, IDisposable
{
    public const string FILE_NAME = "replay.txt";

    private readonly IFileOperations _files;
    private readonly ILogger _logger;
    private bool _failureLogged;

    public PersistentStorageReplayWriter(IFileOperations files, ApplicationInfo application, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(application);
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _files = files ?? throw new ArgumentNullException(nameof(files));
        _logger = loggerFactory.Create<PersistentStorageReplayWriter>();
        ReplayFilePath = Path.Combine(application.PersistentDataPath, FILE_NAME);
        Clear();
    }

    public string ReplayFilePath { get; }

    public void AddSwapEntry(int tick, QueuedSwap queuedSwap) => Append(ReplayTextFormat.SwapLine(tick, queuedSwap));

    public void AddClickEntry(int tick, QueuedClick queuedClick) => Append(ReplayTextFormat.ClickLine(tick, queuedClick));

    public void AddReplayData(ReplayData replayData) => Append(ReplayTextFormat.RecordLine(replayData));

    public void Dispose() => Clear();

    private void Append(string line) => Write(() => _files.AppendAllLines(ReplayFilePath, line + Environment.NewLine));

    private void Clear() => Write(() => _files.WriteAllText(ReplayFilePath, string.Empty));

    private void Write(Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!_failureLogged)
            {
                _failureLogged = true;
                _logger.Warn($"The replay log \"{ReplayFilePath}\" cannot be written; the level goes on without it: {exception.Message}");
            }
        }
    }
}
