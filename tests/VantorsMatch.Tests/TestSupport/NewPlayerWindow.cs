using Host.Drawing;
using Host.Input;
using Host.Loop;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>
/// A new player's game in a 540 x 960 window over a data folder of its own (deleted after), its boot dialogs
/// answered, the pointer held by the test.
/// </summary>
internal static class NewPlayerWindow
{
    /// <summary>How long a wait may take before the test fails: a level with its intro, play and end fits several times.</summary>
    public const int MAX_FRAMES = 6_000;

    /// <param name="name">Names the data folder, so a folder left by a killed run says whose it was.</param>
    public static void Run(string name, Action<DesktopGameHost, InputSystem, RootLifetimeScope, FrameCapture> steps)
    {
        var dataPath = Path.Combine(Path.GetTempPath(), "VantorsMatch-" + name + "-" + Guid.NewGuid().ToString("N"));
        var host = new DesktopGameHost(new DesktopHostOptions { PersistentDataPath = dataPath, LogOutput = null, Width = 540, Height = 960 });
        var capture = new FrameCapture();
        RootLifetimeScope? root = null;
        try
        {
            WindowGame.Launch(host, capture, scope => root = scope);
            var input = InputSystem.Of(host.Loop);
            Until(host, () => root is { IsBuilt: true }, "the root");
            BootDialogAnswers.AnswerEvery(root!.Container.Resolve<UiService>());
            steps(host, input, root, capture);
        }
        finally
        {
            host.Close();
            if (Directory.Exists(dataPath))
            {
                Directory.Delete(dataPath, true);
            }
        }
    }

    /// <summary>Waits until the board's scope is up, its input open and its board ready for a move.</summary>
    public static SwitcherLifetimeScope BoardReady(DesktopGameHost host, RootLifetimeScope root)
    {
        SwitcherLifetimeScope? scope = null;
        Until(host, () => root.Container.Resolve<IGameStateService>().CurrentGameStateId == GameStateId.Switcher
            && (scope = BoardWindow.FindScope(host)) is { IsBuilt: true } found && found.Container.Resolve<SwitcherStartup>().InputUnblocked
            && found.Container.Resolve<BoardPresenter>().IsReadyToPlay(), "the board");
        return scope!;
    }

    /// <summary>Runs frames until the condition holds; fails with what was awaited after <see cref="MAX_FRAMES"/>.</summary>
    public static void Until(DesktopGameHost host, Func<bool> condition, string what)
    {
        for (var frame = 0; frame < MAX_FRAMES; frame++)
        {
            if (condition())
            {
                return;
            }
            host.RunFrame();
        }
        throw new TimeoutException("Not reached within " + MAX_FRAMES + " frames: " + what);
    }
}
