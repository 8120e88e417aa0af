/*
 * Follows travels through TransitionService in a fully booted game and checks the state they leave
 * behind. ForestAndCity starts each test in the hub with player data for both worlds. Travels are
 * started inside Host.Invoke, and the frames are then run until the returned task completes. One
 * test covers a travel that succeeds while a second request is made, the other a travel that
 * fails.
 */
using Host.Tasks;
using VantorsMatch.Foundation.Events;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Foundation.Levels;
using VantorsMatch.Foundation.Preferences;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Loading;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.World.Travel;

/// <summary>Travels between the shipped forest and city of a returning player, through the whole game.</summary>
public sealed class TransitionServiceTests
{
    [Fact]
    public void ATravelStoresItsTargetFirstDropsASecondRequestRestoresTheViewAndEntersTheWorldOnce()
    {
        using var game = ForestAndCity();
        var preferences = game.Container.Resolve<IUserPreferences>();
        // Entering the hub stores no world, so the "city" found later can only come from the
        // travel.
        Assert.True(string.IsNullOrEmpty(preferences.GetLastVisitedWorld()), "The first entry stored a world");
        var camera = game.Container.Resolve<Host.Drawing.Camera>();
        var fieldOfView = camera.FieldOfView;
        var events = game.Hub.Resolve<HubEvents>();
        var finished = 0;
        var loaded = 0;
        events.OnTransitionToWorldFinished += () => finished++;
        game.Container.Resolve<SceneLoadingEvents>().OnWorldLoaded += () => loaded++;
        var transitions = game.Hub.Resolve<TransitionService>();

        Task? first = null;
        Task? second = null;
        game.Host.Invoke(() =>
        {
            first = transitions.TransitionToWorld("city");
            // Checked in the same callback that starts the travel, before another frame can run:
            // the target is stored by the time TransitionToWorld hands back its task.
            Assert.Equal("city", preferences.GetLastVisitedWorld());
            second = transitions.TransitionToWorld("forest");
        });
        // The second request is dropped by completing successfully at once, without an error and
        // without waiting for the first. The current world and the counts of one below show that
        // it had no effect.
        Assert.True(second!.IsCompletedSuccessfully);
        game.RunUntil(() => first!.IsCompleted);

        Assert.True(first!.IsCompletedSuccessfully);
        Assert.Equal("city", game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
        Assert.Equal((1, 1), (finished, loaded));
        // Compared with the value read before the travel, so a zoom made on the way must be undone
        // exactly.
        Assert.Equal(fieldOfView, camera.FieldOfView);
        Assert.False(transitions.TransitionInProgress);
        Assert.False(game.Hub.Resolve<CloudController>().IsShowing);
        Assert.False(((InputBlockerService)game.Container.Resolve<IInputBlockerService>()).InputIsBlocked());

        // The next visit opens where the player left.
        game.Host.Invoke(() => game.States.EnqueueGameStateAsync(GameStateId.Menu).Forget());
        game.RunUntil(() => game.States.CurrentGameStateId == GameStateId.Menu);
        game.EnterHub();
        Assert.Equal("city", game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
    }

    [Fact]
    public void AFailedTravelLiftsTheCloudsAndTheBlockAndGoesBackToTheWorldItLeft()
    {
        using var game = ForestAndCity();
        var transitions = game.Hub.Resolve<TransitionService>();
        Task? travel = null;

        // The player has no record of the snow world, so its load fails.
        game.Host.Invoke(() => travel = transitions.TransitionToWorld("snow"));
        // IsCompleted is also true for a failed task, so this wait ends without throwing and the
        // exception can be examined below.
        game.RunUntil(() => travel!.IsCompleted);

        var failure = Assert.IsType<InvalidOperationException>(travel!.Exception?.InnerException);
        Assert.StartsWith(WorldLoadingService.MISSING_PLAYER_DATA, failure.Message, StringComparison.Ordinal);
        Assert.Equal("forest", game.Container.Resolve<WorldProvider>().CurrentWorld?.Id);
        // The first entry stores nothing, so finding the forest here shows that the failed travel
        // wrote it, and the next visit won't aim at "snow".
        Assert.Equal("forest", game.Container.Resolve<IUserPreferences>().GetLastVisitedWorld());
        Assert.False(transitions.TransitionInProgress);
        Assert.False(game.Hub.Resolve<CloudController>().IsShowing);
        Assert.False(((InputBlockerService)game.Container.Resolve<IInputBlockerService>()).InputIsBlocked());
        // The world's own content must be loaded again too, not just named as the current one.
        Assert.NotNull(game.Hub.Resolve<WorldLoadingService>().CurrentLoadedHomeWorld);
    }

    private static HubGame ForestAndCity()
    {
        var game = new HubGame().Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest" }, new WorldData { WorldName = "city" });
        game.EnterHub();
        return game;
    }
}
