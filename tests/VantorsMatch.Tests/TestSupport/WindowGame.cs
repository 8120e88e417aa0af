using Host.Drawing;
using Host.Input;
using Host.Loop;
using VantorsMatch.Root;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>The game started in an open window as a player starts it, with the test holding the pointer.</summary>
internal static class WindowGame
{
    /// <summary>Opens the window and loads the boot scene; <paramref name="rootBuilt"/> is given the root scope before it wakes.</summary>
    public static void Launch(DesktopGameHost host, IFrameDrawer capture, Action<RootLifetimeScope> rootBuilt)
    {
        WindowPresentation.Attach(host.Loop);
        var input = InputSystem.Of(host.Loop);
        input.Source = input.Simulated;
        GameScenes.Register(host.Scenes, rootBuilt);
        host.Loop.AddDrawer(capture);
        host.Open();
        host.Scenes.LoadSceneAsync(GameScenes.BOOT);
    }
}
