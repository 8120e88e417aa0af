/*
 * Checks that the production build carries no debug tools, first in its constants, content folder
 * and scene registration, then in a booted game that has run for a few frames.
 */
using Host.Gui;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Foundation.Environments;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.DebuggerTools;

/// <summary>The tests build the game as it ships (PROD): none of the debug tools is in it.</summary>
public class ProductionBuildTests
{
    [Fact]
    public void AProductionBuildHasNoDebugSceneNoPreparedSavesAndLoadsNoImGui()
    {
        Assert.Equal(VantorsMatch.Foundation.Environments.Environment.PROD, DefineBasedEnvironmentProvider.BUILD_ENVIRONMENT);
        Assert.False(Directory.Exists(Path.Combine(AppContext.BaseDirectory, "Content", CheatSaveUtils.CHEAT_SAVE_FOLDER_NAME)));
        // A bare host is enough to see which scenes get registered; nothing is booted on it.
        using var host = new Host.Loop.HeadlessGameHost();
        GameScenes.Register(host.Scenes);
        Assert.False(host.Scenes.IsRegistered(RootLifetimeScope.DEBUGGER_SCENE));

        using var game = new HubGame();
        game.Boot(GameStateId.Switcher);
        game.RunFrames(10);

        Assert.Null(game.DebugScope);
        Assert.False(ImGuiLayer.IsLoadedIn(game.Host.Loop));
        // Checked after the game has booted and run, so a pin file written during startup would be
        // caught too.
        Assert.False(File.Exists(Path.Combine(game.DataPath, "storage-service", DebugPinStore.SAVE_KEY + ".json")));
    }
}
