using Host.Scenes;
using Host.Settings;

namespace Host.Loop;

/// <summary>A running game: the desktop window or the headless twin, both around one <see cref="MainLoop"/>.</summary>
public interface IGameHost : IDisposable
{
    MainLoop Loop { get; }

    HostTime Time { get; }

    SceneManager Scenes { get; }

    IStoredSettings Settings { get; }

    ApplicationInfo Application { get; }

    IHostLog Log { get; }

    /// <summary>Frames per second the host aims for: 30, 60 or 120 (60 by default).</summary>
    int TargetFrameRate { get; set; }

    bool IsHeadless { get; }

    /// <summary>Asks the host to stop after the current frame; quit notifications run first.</summary>
    void Quit();
}
