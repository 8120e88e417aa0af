using Host.Settings;

namespace Host.Loop;

/// <summary>What both hosts build the same way: the console log, the stored settings and the loop over them.</summary>
internal sealed class HostServices
{
    public HostServices(ApplicationInfo application, TextWriter? logOutput)
    {
        Directory.CreateDirectory(application.PersistentDataPath);
        Application = application;
        Log = new HostLog(logOutput);
        Settings = new StoredSettings(Path.Combine(application.PersistentDataPath, StoredSettings.FILE_NAME), Log);
        Loop = new MainLoop(application, Log, Settings);
    }

    public ApplicationInfo Application { get; }

    public HostLog Log { get; }

    public StoredSettings Settings { get; }

    public MainLoop Loop { get; }

    /// <summary>Quit notifications, scenes torn down, then the settings saved if they changed.</summary>
    public void ShutDown()
    {
        Loop.Shutdown();
        if (!Settings.IsDirty)
        {
            return;
        }
        try
        {
            Settings.Save();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Stored settings could not be saved: {exception.Message}");
        }
    }
}
