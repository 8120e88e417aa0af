using Host.Files;
using Host.Scenes;
using Host.Settings;

namespace Host.Loop;

/// <summary>What both hosts share: the console log, the stored settings and the loop over them.</summary>
public abstract class GameHost : IGameHost
{
    private readonly HostLog _log;
    private readonly StoredSettings _settings;
    private readonly BackgroundFileWriter _files;

    private protected GameHost(ApplicationInfo application, TextWriter? logOutput, SafeFileWriter? files = null, Func<int, TimeSpan>? fileRetryDelay = null)
    {
        Directory.CreateDirectory(application.PersistentDataPath);
        Application = application;
        _log = new HostLog(logOutput);
        _settings = new StoredSettings(Path.Combine(application.PersistentDataPath, StoredSettings.FILE_NAME), _log);
        _files = new BackgroundFileWriter(_log, files ?? new SafeFileWriter(), fileRetryDelay);
        Loop = new MainLoop(application, _log, _settings, _files);
        Loop.QuitRequested += () => Quit();
    }

    public MainLoop Loop { get; }

    public HostTime Time => Loop.Time;

    public SceneManager Scenes => Loop.Scenes;

    public IStoredSettings Settings => _settings;

    public ApplicationInfo Application { get; }

    public IHostLog Log => _log;

    public abstract bool IsHeadless { get; }

    public int TargetFrameRate
    {
        get => Loop.TargetFrameRate;
        set => Loop.TargetFrameRate = value;
    }

    private protected HostLog ConsoleLog => _log;

    public abstract void Quit();

    public abstract void Dispose();

    /// <summary>
    /// Quit notifications, scenes torn down, the files still queued written, the settings saved if they changed, and
    /// last the loop's shut-down work (<see cref="MainLoop.ShutDown"/>), when nothing of the game writes any more.
    /// </summary>
    private protected void ShutDownLoop()
    {
        try
        {
            Loop.Shutdown();
        }
        finally
        {
            // Whatever the tear-down threw, what the game saved reaches the disk before the process can end.
            _files.Flush();
            if (_files.Health is { IsFailing: true } health)
            {
                _log.Error($"{health.FailingFiles} file(s) could not be written before the game quit and are lost, \"{health.FailingPath}\" among them: {health.LastError?.Message}");
            }
        }
        if (_settings.IsDirty)
        {
            try
            {
                _settings.Save();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                _log.Error($"Stored settings could not be saved: {exception.Message}");
            }
        }
        Loop.NotifyShutDown();
    }
}
