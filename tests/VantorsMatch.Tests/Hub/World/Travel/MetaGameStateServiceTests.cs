using Host.Objects;
using Host.Tasks;
using Host.Ui;
using VantorsMatch.Economy.Levels;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Hub.World.Dialogs;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Hub.World.Travel;

/// <summary>A world that fails to load, through the whole game: the hub falls back or asks, and never stays on its loading view.</summary>
public sealed class MetaGameStateServiceTests
{
    // The player's only world is broken as the hub comes in: with no world to fall back to, the error shows over the
    // empty hub with Retry alone; once the world is mended, retry opens the hub on it.
    [Fact]
    public void AWorldThatFailsOnTheWayInIsAskedAboutAndOpensOnARetryOnceItIsMended()
    {
        var worlds = new BreakableWorlds();
        using var game = ReturningPlayerBackFromTheMenu(worlds, "forest");
        var questions = new Questions(game);

        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Hub).Forget());
        var dialog = questions.Next();
        Assert.False(Button(dialog, "CloseButton").GameObject.ActiveInHierarchy);
        Press(game, dialog, "OkButton");
        dialog = questions.Next();
        worlds.Mend();
        Press(game, dialog, "OkButton");
        game.WaitForHub();

        Assert.Equal("forest", game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
        var errors = game.Lines.Where(line => line.StartsWith("[ERROR]", StringComparison.Ordinal)).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, line => Assert.Contains(
            "The world \"forest\" could not be loaded (HubContentException: The hub content file \"Worlds/forest.json\" is broken", line, StringComparison.Ordinal));
    }

    // The last visited world is broken as the hub comes in: the hub opens on another world the player has, which
    // becomes the last visited one, and offers the broken one again; once it is mended, retry travels there.
    [Fact]
    public void AWorldThatFailsOnTheWayInFallsBackToAnotherAndIsOfferedAgain()
    {
        var worlds = new BreakableWorlds();
        using var game = ReturningPlayerBackFromTheMenu(worlds, "city", "forest", "city");
        var questions = new Questions(game);

        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Hub).Forget());
        var dialog = questions.Next();
        Assert.Equal("forest", game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
        Assert.Equal("forest", game.Container.Resolve<IUserPreferences>().GetLastVisitedWorld());
        Assert.True(Button(dialog, "CloseButton").GameObject.ActiveInHierarchy);
        worlds.Mend();
        Press(game, dialog, "OkButton");
        game.RunUntil(() => game.Container.Resolve<WorldProvider>().CurrentWorld?.Id == "city" && !game.Hub.Resolve<TransitionService>().TransitionInProgress);

        Assert.Equal("city", game.Container.Resolve<IUserPreferences>().GetLastVisitedWorld());
        game.WaitForHub();
    }

    // A travel to a broken world goes back to the world it left behind the clouds, then offers the travel again;
    // once the world is mended, retry completes it.
    [Fact]
    public void ATravelToABrokenWorldGoesBackAndCompletesOnARetryOnceTheWorldIsMended()
    {
        var worlds = new BreakableWorlds();
        worlds.Break("city");
        using var game = new HubGame(install: worlds.Register).Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" }, new WorldData { WorldName = "city" });
        game.EnterHub();
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        var questions = new Questions(game);
        var transitions = game.Hub.Resolve<TransitionService>();
        Task? travel = null;

        game.Host.Invoke(() => travel = transitions.TransitionToWorld("city"));
        var dialog = questions.Next();
        Assert.Equal("forest", game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
        Assert.False(game.Hub.Resolve<CloudController>().IsShowing);
        Assert.False(travel!.IsCompleted);
        worlds.Mend();
        Press(game, dialog, "OkButton");
        game.RunUntil(() => travel.IsCompleted);

        Assert.True(travel.IsCompletedSuccessfully);
        Assert.Equal("city", game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
        Assert.Equal("city", game.Container.Resolve<IUserPreferences>().GetLastVisitedWorld());
        Assert.False(transitions.TransitionInProgress);
        Assert.False(((VantorsMatch.Foundation.Infrastructure.Input.InputBlockerService)game.Container
            .Resolve<VantorsMatch.Foundation.Infrastructure.Input.IInputBlockerService>()).InputIsBlocked());
    }

    // A returning player who has been in the hub (and, with more worlds, travelled to the last one named), then on the
    // menu, with the world named first broken.
    private static HubGame ReturningPlayerBackFromTheMenu(BreakableWorlds worlds, string broken, params string[] travels)
    {
        var game = new HubGame(install: worlds.Register).Boot(GameStateId.Switcher);
        game.MakeReturningPlayer([new WorldData { WorldName = "forest" }, .. travels.Where(w => w != "forest").Distinct().Select(w => new WorldData { WorldName = w })]);
        game.EnterHub();
        foreach (var world in travels.Skip(1))
        {
            game.Travel(world);
        }
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Menu).Forget());
        game.RunUntil(() => game.States.CurrentGameStateId == GameStateId.Menu);
        worlds.Break(broken);
        return game;
    }

    // The world-load questions as they open (and take taps), in order; the hub's other popups are closed as they
    // come, as the player would close them.
    private sealed class Questions
    {
        private readonly HubGame _game;
        private readonly List<IUiDialogHandle> _opened = new();
        private int _seen;

        public Questions(HubGame game)
        {
            _game = game;
            game.Container.Resolve<UiService>().DialogOpened += dialog =>
            {
                if (dialog is UiWorldLoadFailedDialog)
                {
                    _opened.Add(dialog);
                }
            };
        }

        public IUiDialogHandle Next()
        {
            var ui = _game.Container.Resolve<IUiService>();
            _game.RunUntil(() =>
            {
                if (ui.TryGetCurrentDialog(out var open) && open is not UiWorldLoadFailedDialog)
                {
                    open.CloseDialog();
                }
                return _opened.Count > _seen;
            });
            return _opened[_seen++];
        }
    }

    private static Button Button(IUiDialogHandle dialog, string name)
    {
        var buttons = new List<Button>();
        ((Component)dialog.View).GameObject.GetComponentsInChildren(buttons, includeInactive: true);
        return buttons.Single(button => button.GameObject.Name == name);
    }

    // As the player's tap: through the input blocker, which lets a question of this kind through while it is open.
    private static void Press(HubGame game, IUiDialogHandle dialog, string name)
    {
        var input = Host.Input.InputSystem.Of(game.Host.Loop).Simulated;
        input.Press(Button(dialog, name).RectTransform.WorldRect.Center);
        game.RunFrames(1);
        input.Release();
        game.RunFrames(1);
    }
}
