/*
 * Opens a world polaroid dialog in a headless hub with an image key that cannot be loaded, and
 * expects the dialog to finish without a tap. Hub boots the game with optional container overrides
 * and enters the hub; Open starts the dialog and returns its result task, which the test polls by
 * running frames.
 */
using Host.Container;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Storage.Synced;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;
using GameStateId = VantorsMatch.Foundation.GameStates.GameStateId;

namespace VantorsMatch.Tests.Hub.Screens;

/// <summary>The world's polaroid in a headless hub closes itself however its photo fares (the taps that close it are the level-up's tests).</summary>
public sealed class UiPolaroidDialogTests
{
    private static HubGame Hub(Action<ContainerBuilder>? install = null)
    {
        var game = new HubGame(install: install).Boot(GameStateId.Switcher);
        game.MakeReturningPlayer(new WorldData { WorldName = "forest", StageLevel = 3 });
        game.EnterHub();
        // Stopped before the polaroid opens, so an automatic answer cannot close it and make the
        // test pass for the wrong reason.
        BootDialogAnswers.StopAnswering(game.Container.Resolve<UiService>());
        game.RunFrames(60);
        return game;
    }

    private static Task<bool> Open(HubGame game)
    {
        // Assigned inside the Invoke callback, so the return relies on that callback having run by
        // the time Invoke comes back.
        Task<bool>? closed = null;
        var world = game.Container.Resolve<VantorsMatch.Economy.Design.Progression.IGameProgressionDataService>().GetWorld("forest")!;
        game.Host.Invoke(() => closed = game.Container.Resolve<IUiService>().ShowDialogAsync<UiPolaroidDialog, bool>(new UiPolaroidDialogParameters(world, 3)));
        return closed!;
    }

    [Fact]
    public void APhotoThatCannotBeLoadedStillClosesTheDialog()
    {
        var memory = new MemoryData { World = "forest", WorldPolaroidImage = "memories/forest/no_such_photo" };
        using var game = Hub(builder => builder.RegisterInstance(new AllMemories { MemoryDatas = [memory] }));

        var closed = Open(game);
        game.RunUntil(() => closed.IsCompleted);

        Assert.Contains(game.Lines, line => line.Contains("The polaroid of forest could not be shown; it closes", StringComparison.Ordinal));
        Assert.False(game.Container.Resolve<IUiService>().IsDialogOpen<UiPolaroidDialog>());
    }
}
