using System.Numerics;
using Host.Drawing;
using Host.Gui;
using Host.Input;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.DebuggerTools;

/// <summary>The game of a DEV build on the headless host, booted to its first level with the debug tools loaded.</summary>
internal sealed class DebugToolsGame : IDisposable
{
    public DebugToolsGame(string? dataPath = null, string? shippedDataPath = null)
    {
        Game = new HubGame(dataPath, debugTools: true, shippedDataPath: shippedDataPath);
        Game.Boot(GameStateId.Switcher);
        DebuggerToolsLifetimeScopeTests.WaitForPage(Game, GameStateId.Switcher);
        // The page comes with the board's state; its level starts (and takes its life) once the level's file is read,
        // which a loaded machine can leave for later: a test counting lives or reading the board must not race it.
        Game.RunUntil(() => BoardWindow.FindScope(Game.Host) is { IsBuilt: true } board && board.Container.Resolve<SwitcherRunner>().GameInitialized);
    }

    public HubGame Game { get; }

    public DebugConsole Console => DebugConsole.Of(Game.Host.Loop);

    public T Resolve<T>() where T : notnull => Game.DebugScope!.Container.Resolve<T>();

    public string SaveFolder => Path.Combine(Game.DataPath, "storage-service");

    /// <summary>Presses the middle of a rectangle given from the top-left corner, holds it for the frames given and lifts.</summary>
    public void Hold(Rect rect, int frames)
    {
        var input = InputSystem.Of(Game.Host.Loop).Simulated;
        var height = Display.Of(Game.Host.Loop).Height;
        input.Press(new Vector2(rect.Center.X, height - rect.Center.Y));
        Game.Host.RunFrames(frames, 1 / 60.0);
        input.Release();
        Game.Host.RunFrames(2, 1 / 60.0);
    }

    public void Dispose() => Game.Dispose();
}
