/*
 * Boots the game inside a benchmark host and runs it frame by frame until a chosen level's board
 * stands with tiles on it. ToTheBoard waits twice through Until: first for the root scope, which
 * it needs to select the level and have dialogs answered, then for the board itself. ScopeOf takes
 * the view that comes back and finds the container of its scene. The caller supplies the frame
 * step, so windowed and headless hosts share this path.
 */
using Host.Loop;
using SharedModel.Grid;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Root;
using VantorsMatch.Switcher.Play;
using VantorsMatch.Switcher.Views;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Benchmarks.Switcher.Views;

/// <summary>The game booted as a new player does, its dialogs answered, into the board of a chosen level.</summary>
internal static class BoardBoot
{
    /// <summary>A 9 x 9 level of matchables only.</summary>
    public const int NINE_BY_NINE_LEVEL = 3;

    /// <summary>
    /// Limits each wait on its own, so one boot with its two waits may run up to 400,000 frames.
    /// </summary>
    private const int MAX_FRAMES = 200_000;

    /// <summary>Boots the host's game to the board of <paramref name="level"/>; answers the board view once its tiles are on it.</summary>
    public static BoardView ToTheBoard(GameHost host, Func<bool> runFrame, int level)
    {
        RootLifetimeScope? root = null;
        GameScenes.Register(host.Scenes, scope => root = scope);
        host.Scenes.LoadSceneAsync(GameScenes.BOOT);
        // The callback registered above fills root while frames run; resolving from its container
        // has to wait until it is built.
        Until(runFrame, () => root is { IsBuilt: true });
        root!.Container.Resolve<SelectedLevelService>().SelectedLevel = level;
        BootDialogAnswers.AnswerEvery(root.Container.Resolve<UiService>());
        BoardView? view = null;
        Until(runFrame, () =>
        {
            if (root.Container.Resolve<IGameStateService>().CurrentGameStateId != GameStateId.Switcher)
            {
                return false;
            }
            // Once found, the view is kept and the scenes are not searched again, even if it is
            // still inactive or has no tiles.
            view ??= FindView(host);
            return view is { GameObject.ActiveInHierarchy: true } && view.TileViews.Count > 0;
        });
        if (view!.GetSize() != new Point(9, 9) && level == NINE_BY_NINE_LEVEL)
        {
            throw new InvalidOperationException("Level " + level + " is no longer 9 x 9.");
        }
        return view;
    }

    /// <summary>The board scene's scope, whose container holds the board's services.</summary>
    public static SwitcherLifetimeScope ScopeOf(BoardView view)
    {
        foreach (var root in view.GameObject.Scene.RootObjects)
        {
            if (root.GetComponent<SwitcherLifetimeScope>() is { } scope)
            {
                return scope;
            }
        }
        throw new InvalidOperationException("The board scene has no scope.");
    }

    private static BoardView? FindView(GameHost host)
    {
        foreach (var scene in host.Scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.GetComponentInChildren<BoardView>(includeInactive: true) is { } view)
                {
                    return view;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// Tests the condition before running a frame, so a condition that already holds costs none.
    /// </summary>
    private static void Until(Func<bool> runFrame, Func<bool> condition)
    {
        for (var frame = 0; frame < MAX_FRAMES; frame++)
        {
            if (condition())
            {
                return;
            }
            if (!runFrame())
            {
                throw new InvalidOperationException("The host stopped before the board came.");
            }
        }
        throw new TimeoutException("The board did not come within " + MAX_FRAMES + " frames.");
    }
}
