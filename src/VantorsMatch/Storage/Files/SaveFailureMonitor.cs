using System.Globalization;
using Host.Container;
using Host.Files;
using Host.Tasks;
using SharedModel.Logging;
using VantorsMatch.Foundation.Time;

namespace VantorsMatch.Storage.Files;

/// <summary>
/// Watches the saves on their way to the disk once a second. When one has failed <see cref="FAILURES_BEFORE_TELLING"/>
/// times (the writer keeps it and tries again), the player is told once, through <see cref="ISaveFailureHandler"/>,
/// that the progress cannot be saved and why, and the game goes on. Once every save has gone through, a new fault is
/// told again.
/// </summary>
public sealed class SaveFailureMonitor : IInitializable, IDisposable
{
    public const int FAILURES_BEFORE_TELLING = 3;

    // The errors a full disk or a used-up quota raise: the Unix error numbers and the Windows codes.
    private const int UNIX_NO_SPACE = 28;
    private const int LINUX_QUOTA = 122;
    private const int MAC_QUOTA = 69;
    private const int WINDOWS_DISK_FULL = unchecked((int)0x80070070);
    private const int WINDOWS_HANDLE_DISK_FULL = unchecked((int)0x80070027);

    private readonly BackgroundFileWriter _writer;
    private readonly ISaveFailureHandler _handler;
    private readonly PeriodicUpdater _periodicUpdater;
    private readonly ILogger _logger;
    private readonly Action _check;
    private readonly CancellationTokenSource _cancellation = new();
    private bool _registered;
    private bool _warned;
    private bool _told;
    private bool _telling;

    public SaveFailureMonitor(BackgroundFileWriter writer, ISaveFailureHandler handler, PeriodicUpdater periodicUpdater, ILoggerFactory loggerFactory)
    {
        ArgumentNullException.ThrowIfNull(loggerFactory);
        _writer = writer ?? throw new ArgumentNullException(nameof(writer));
        _handler = handler ?? throw new ArgumentNullException(nameof(handler));
        _periodicUpdater = periodicUpdater ?? throw new ArgumentNullException(nameof(periodicUpdater));
        _logger = loggerFactory.Create<SaveFailureMonitor>();
        _check = Check;
    }

    /// <summary>Whether the player has been told of the saves failing now.</summary>
    public bool HasTold => _told;

    public static SaveFailureReason ReasonOf(Exception? failure) =>
        failure is IOException { HResult: UNIX_NO_SPACE or LINUX_QUOTA or MAC_QUOTA or WINDOWS_DISK_FULL or WINDOWS_HANDLE_DISK_FULL }
            ? SaveFailureReason.DiskFull
            : SaveFailureReason.NotWritable;

    public void Initialize()
    {
        _periodicUpdater.Add(_check, invokeOnAdd: false);
        _registered = true;
    }

    public void Dispose()
    {
        if (_registered)
        {
            _periodicUpdater.Remove(_check);
            _registered = false;
        }
        _cancellation.Cancel();
        _cancellation.Dispose();
    }

    /// <summary>One look at the writer (once a second through the periodic updater).</summary>
    public void Check()
    {
        var health = _writer.Health;
        if (!health.IsFailing)
        {
            if (_warned)
            {
                _logger.Info("Every save is on the disk again.");
            }
            _warned = false;
            _told = false;
            return;
        }
        if (_told || _telling || health.MostFailures < FAILURES_BEFORE_TELLING)
        {
            return;
        }
        var reason = ReasonOf(health.LastError);
        if (!_warned)
        {
            _warned = true;
            _logger.Warn(string.Format(CultureInfo.InvariantCulture,
                "Saves keep failing ({0} file(s), \"{1}\" {2} times: {3}); the player is told the progress cannot be saved ({4}), and they are kept and tried again.",
                health.FailingFiles, health.FailingPath, health.MostFailures, health.LastError?.Message, reason));
        }
        TellAsync(reason).Forget(_logger.Exception);
    }

    private async Task TellAsync(SaveFailureReason reason)
    {
        _telling = true;
        try
        {
            _told = await _handler.OnSavesFailingAsync(reason, _cancellation.Token);
        }
        finally
        {
            _telling = false;
        }
    }
}
