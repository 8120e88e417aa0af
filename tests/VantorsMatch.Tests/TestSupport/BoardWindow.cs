using System.Numerics;
using Host.Input;
using Host.Loop;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Views;

namespace VantorsMatch.Tests.TestSupport;

/// <summary>What the board's window tests look up: the board's scope among the loaded scenes and a cell on the screen.</summary>
internal static class BoardWindow
{
    public static SwitcherLifetimeScope? FindScope(GameHost host)
    {
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            foreach (var rootObject in scene.RootObjects)
            {
                if (rootObject.GetComponent<SwitcherLifetimeScope>() is { } scope)
                {
                    return scope;
                }
            }
        }
        return null;
    }

    /// <summary>The cell's centre on the screen, where a mouse press lands on it.</summary>
    public static Vector2 ScreenPoint(BoardView view, SharedModel.Grid.Point cell)
    {
        var screen = view.Camera.WorldToScreenPoint(view.GetViewPositionConverter().CoordToViewPos(cell));
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>A mouse drag from one cell's point to another's, in the steps a player's hand takes.</summary>
    public static void Drag(DesktopGameHost host, InputSystem input, Vector2 from, Vector2 to)
    {
        input.Simulated.Press(from);
        host.RunFrames(3);
        input.Simulated.Move(Vector2.Lerp(from, to, 0.4f));
        host.RunFrame();
        input.Simulated.Move(Vector2.Lerp(from, to, 0.8f));
        host.RunFrame();
        input.Simulated.Release();
        host.RunFrame();
    }
}
