using System.Runtime.InteropServices;
using Host.Loop;

namespace Host.Files;

/// <summary>
/// Writes what the background writer still holds when the process ends without quitting through the loop: an
/// exception that nothing caught, a terminate signal, the runtime's own exit. Each tries every pending change once
/// more (see <see cref="BackgroundFileWriter.Flush"/>), within <see cref="LIMIT"/> so a stuck disk cannot hold the
/// process. A terminate signal is not taken over: whoever else listens for it (the window's host quits through the
/// loop) still decides what follows. Disposing it stops listening.
/// </summary>
public sealed class ProcessEndFlush : IDisposable
{
    public static readonly TimeSpan LIMIT = TimeSpan.FromSeconds(10);

    private readonly BackgroundFileWriter _writer;
    private readonly IHostLog _log;
    private readonly PosixSignalRegistration? _terminate;
    private int _disposed;

    public ProcessEndFlush(BackgroundFileWriter writer, IHostLog log)
    {
        _writer = writer ?? throw new ArgumentNullException(nameof(writer));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
        try
        {
            _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnTerminate);
        }
        catch (PlatformNotSupportedException)
        {
            // Without signals the exit and the unhandled exception still write what is pending.
        }
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) == 1)
        {
            return;
        }
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        _terminate?.Dispose();
    }

    private void OnUnhandledException(object? sender, UnhandledExceptionEventArgs args)
    {
        _log.Error("The process ends on an exception nothing caught; the files still pending are written first: " + args.ExceptionObject);
        Write();
    }

    private void OnTerminate(PosixSignalContext context) => Write();

    private void OnProcessExit(object? sender, EventArgs args) => Write();

    private void Write()
    {
        try
        {
            if (!_writer.Flush(LIMIT))
            {
                _log.Error($"The files still pending could not all be written within {LIMIT.TotalSeconds:0} s of the process's end.");
            }
        }
        catch (Exception exception)
        {
            // The process is ending: nothing may stop it here.
            _log.Error("The files still pending could not be written at the process's end: " + exception.Message);
        }
    }
}
