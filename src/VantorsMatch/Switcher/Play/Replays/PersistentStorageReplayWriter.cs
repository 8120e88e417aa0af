using System.Text;
using Host.Loop;
using SharedModel.Logging;
using Switcher.Engine.Input;
using Switcher.Engine.Replays;
using VantorsMatch.Storage.Files;

namespace VantorsMatch.Switcher.Play.Replays;

/// <summary>
/// Mirrors the running level's replay into "replay.txt" in the persistent data folder, so that an app that dies in a
/// level leaves the level's whole input log behind. The file is emptied when the board's scope is built and when it
/// ends. Each line rewrites the file whole (a crash leaves the log with or without its last line, never half of it);
/// a write that fails is logged once and the level goes on.
/// </summary>
public sealed class PersistentStorageReplayWriter : IReplayWriter, IDisposable
{
    public const string FILE_NAME = "replay.txt";

    private readonly IFileOperations _files;
    private readonly ILogger _logger;
    private readonly StringBuilder _text = new();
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

    private void Append(string line)
    {
        _text.Append(line).Append(Environment.NewLine);
        Write();
    }

    private void Clear()
    {
        _text.Clear();
        Write();
    }

    private void Write()
    {
        try
        {
            _files.WriteAllText(ReplayFilePath, _text.ToString());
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
