/*
 * Plays through the failure dialogs in a window session, clicking their buttons and capturing
 * frames on the way. A first game prepares the save folder, and the session then opens on the same
 * folder with worlds that can be broken and mended. The four scenes run in one test and build on
 * each other: a failed travel, a failed save, an entry that falls back to another world, and an
 * entry with no world left. Each posts its trigger to the host's loop, waits for the dialog with
 * WaitFor, and clicks a button before the next scene begins.
 */
using System.Numerics;
using Host.Objects;
using Host.Tasks;
using Host.Ui;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.World.Dialogs;
using VantorsMatch.Hub.World.Travel;
using VantorsMatch.Storage.Files;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Common.Errors;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Hub.World.Travel;

/// <summary>
/// The failure dialogs as the player sees them in the window: back from a travel to a broken world (Retry beside
/// Close), saves that fail while the save folder is gone, and every world broken on the way in (Retry alone, over the
/// empty hub). The frames are kept under "screenshots" (failure-*.png).
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class WorldLoadFailureWindowTests
{
    /// <summary>
    /// Handed to the session as its frame limit for the whole run, all four scenes together, so an
    /// added scene draws on the same budget.
    /// </summary>
    private const int MAX_FRAMES = 6000;

    [WindowFact]
    public void TheWorldLoadAndSaveFailureDialogsShowOverTheHubAndTakeTheirButtons()
    {
        using var device = new TemporaryFolder();
        // Disposed before the session starts, so only one game at a time works on the folder. Its
        // saves stay behind and make the session's player a returning one with two worlds.
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            first.MakeReturningPlayer(new WorldData { WorldName = "forest" }, new WorldData { WorldName = "city" });
            // The worlds' stories are told: none opens over the questions.
            first.Container.Resolve<VantorsMatch.Foundation.Tutorials.ITutorialSaveService>().Complete(VantorsMatch.Foundation.Tutorials.TutorialName.EnterWorldNarrative);
            first.RunFrames(5);
        }
        var worlds = new BreakableWorlds();
        using var session = new HubWindowSession(device.Path, answerHubDialogs: false, maxFrames: MAX_FRAMES, install: worlds.Register);
        var ui = session.Root.Container.Resolve<UiService>();

        worlds.Break("city");
        // Posted so that the travel starts on the host's loop rather than in the test's own call.
        // The empty handler drops the task's failure, since the dialog is what is being checked.
        session.Host.Loop.SynchronizationContext.Post(_ => session.Hub.Resolve<TransitionService>().TransitionToWorld("city").Forget(_ => { }), null);
        var travel = WaitFor<UiWorldLoadFailedDialog>(session, ui);
        session.RunFrames(30);
        session.Capture("failure-world-travel.png");
        var view = (UiWorldLoadFailedDialogView)travel.View;
        Assert.Equal("forest", session.Root.Container.Resolve<VantorsMatch.Economy.Levels.WorldProvider>().CurrentWorld?.Id);
        Assert.True(view.CloseButton!.GameObject.ActiveInHierarchy);
        Assert.True(Center(view.OkButton!).X > Center(view.CloseButton).X);
        session.Click(Center(view.CloseButton));
        // Waits for the travel to end as well as for the dialog to close, because the scenes below
        // need a hub that is no longer in transition.
        session.RunUntil(() => !ui.IsDialogOpen<UiWorldLoadFailedDialog>() && !session.Hub.Resolve<TransitionService>().TransitionInProgress);

        var folder = System.IO.Path.Combine(device.Path, FileStorageService.STORAGE_SERVICE_FOLDER_NAME);
        // With the folder moved away and an empty file under its name, nothing can be written
        // below that path, so the next changed preference leads to a failed save.
        Directory.Move(folder, folder + ".away");
        File.WriteAllText(folder, string.Empty);
        session.Host.Loop.SynchronizationContext.Post(_ => session.Root.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>().SetMusicSoundOn(false), null);
        var saves = WaitFor<UiSaveFailedDialog>(session, ui);
        session.RunFrames(30);
        session.Capture("failure-save.png");
        session.Click(Center(((UiSaveFailedDialogView)saves.View).OkButton!));
        session.RunUntil(() => !ui.IsDialogOpen<UiSaveFailedDialog>());
        // The file has to go first, as Directory.Move fails when its target already exists.
        File.Delete(folder);
        Directory.Move(folder + ".away", folder);
        // The next scene changes preferences again, so it waits until the storage no longer
        // reports failures.
        session.RunUntil(() => !session.Host.Loop.Files.Health.IsFailing);

        // The last visited world broken on the way in: the hub opens on the other, and asks over it.
        var states = session.Root.Container.Resolve<IGameStateService>();
        var preferences = session.Root.Container.Resolve<VantorsMatch.Foundation.Preferences.IUserPreferences>();
        ToMenu(session, states);
        // City is still broken from the first scene, so naming it as the last visited world is
        // enough to make the entry fall back to the forest.
        preferences.SetLastVisitedWorld("city");
        session.Host.Loop.SynchronizationContext.Post(_ => states.EnqueueGameStateAsync(GameStateId.Hub).Forget(), null);
        var fallback = WaitFor<UiWorldLoadFailedDialog>(session, ui);
        // The dialog can open while the transition still has a view on screen; no children under
        // its root means that the capture shows the hub.
        session.RunUntil(() => ui.UiStack is { TransitionRoot.Transform.ChildCount: 0 });
        session.RunFrames(30);
        session.Capture("failure-world-fallback.png");
        Assert.Equal("forest", session.Root.Container.Resolve<VantorsMatch.Economy.Levels.WorldProvider>().CurrentWorld?.Id);
        session.Click(Center(((UiWorldLoadFailedDialogView)fallback.View).CloseButton!));
        session.RunUntil(() => !ui.IsDialogOpen<UiWorldLoadFailedDialog>());

        // With both of the player's worlds broken there is nothing to fall back to, so the dialog
        // hides Close.
        worlds.Break("forest", "city");
        ToMenu(session, states);
        session.Host.Loop.SynchronizationContext.Post(_ => states.EnqueueGameStateAsync(GameStateId.Hub).Forget(), null);
        var entry = WaitFor<UiWorldLoadFailedDialog>(session, ui);
        session.RunFrames(30);
        session.Capture("failure-world-entry.png");
        var alone = (UiWorldLoadFailedDialogView)entry.View;
        Assert.False(alone.CloseButton!.GameObject.ActiveInHierarchy);
        // Retry stands alone and must be centred, to within one pixel.
        Assert.Equal(HubWindowSession.WIDTH / 2f, Center(alone.OkButton!).X, 1f);
        // Mended before the click, so that the retry finds a world it can load.
        worlds.Mend();
        session.Click(Center(((UiWorldLoadFailedDialogView)entry.View).OkButton!));
        session.RunUntil(() => states.CurrentGameStateId == GameStateId.Hub && ui.TryGetScreen<VantorsMatch.Hub.Screens.UiHubScreen>(out _)
            && ui.UiStack is { TransitionRoot.Transform.ChildCount: 0 });
        session.RunFrames(60);
        session.Capture("failure-world-retried.png");
    }

    // The hub's other popups (missions, offers) are not this test's: they are closed as they come.
    private static T WaitFor<T>(HubWindowSession session, UiService ui)
        where T : class, IUiDialogHandle
    {
        T? opened = null;
        // Keeps the first dialog of the wanted type: the cast gives null for other types, and
        // later dialogs don't replace one already found. The caller must start waiting before the
        // dialog opens, since one that is already open raises no new event.
        DialogDelegate listen = dialog => opened ??= dialog as T;
        ui.DialogOpened += listen;
        session.RunUntil(() =>
        {
            // Both failure dialogs are spared, whichever of them is awaited, so closing popups
            // can't remove the one the test is about to click.
            if (ui.TryGetCurrentDialog(out var open) && open is not (UiWorldLoadFailedDialog or UiSaveFailedDialog))
            {
                open.CloseDialog();
            }
            return opened != null;
        });
        // Each call adds its own listener, so it is removed here to keep earlier waits from
        // reacting to later dialogs.
        ui.DialogOpened -= listen;
        return opened!;
    }

    private static void ToMenu(HubWindowSession session, IGameStateService states)
    {
        session.Host.Loop.SynchronizationContext.Post(_ => states.EnqueueGameStateAsync(GameStateId.Menu).Forget(), null);
        session.RunUntil(() => states.CurrentGameStateId == GameStateId.Menu);
    }

    private static Vector2 Center(Component button) => RectTransform.Of(button.GameObject).WorldRect.Center;
}
