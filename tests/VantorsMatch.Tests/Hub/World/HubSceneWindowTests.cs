using Host.Loop;
using TestSupport;
using VantorsMatch.Foundation.GameStates;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World;
using VantorsMatch.Hub.World.Visuals.Ground;
using VantorsMatch.Root;
using VantorsMatch.Tests.TestSupport;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Tests.Hub.World;

/// <summary>
/// A returning player's boot into the hub in a window, watched every frame: the hub's scope may activate over frames,
/// and until it is built the transition still covers the view and the hub screen is not shown; the world is shown with
/// its ground, which a worker made.
/// </summary>
[Collection(WindowCollection.NAME)]
public sealed class HubSceneWindowTests
{
    [WindowFact]
    public void InAWindowTheHubIsCoveredUntilItsScopeIsBuiltAndItsWorldStandsOnItsGround()
    {
        using var device = new TemporaryFolder();
        using (var first = new HubGame(device.Path).Boot(GameStateId.Switcher))
        {
            first.MakeReturningPlayer();
        }
        var watch = new EveryFrame();
        using var session = new HubWindowSession(device.Path, onRootBuilt: root =>
        {
            watch.Root = root;
            root.GameObject.Scene.Manager.Loop.AddDrawer(watch);
        });

        Assert.Empty(watch.Faults);
        // How many frames the activation takes depends on the machine's speed; that it may take several is the host's to test.
        var scope = session.Host.Scenes.GetSceneByName(HubGameState.HUB_SCENE_ASSET_KEY)!.RootObjects[0].GetComponent<HubLifetimeScope>()!;
        Assert.Equal(BootWarmUp.ActivationFrameBudget, scope.ActivationFrameBudget);
        var ground = session.Host.Scenes.FindComponent<WorldGroundConstructor>()!;
        Assert.True(ground.Built.IsCompletedSuccessfully);
        Assert.True(ground.GameObject.GetComponent<Host.Meshes.MeshFilter>()!.SharedMesh!.VertexCount > 0, "The world stands without its ground");
    }

    // Checked as each frame is drawn: what the player would see and could tap in that frame.
    private sealed class EveryFrame : IFrameDrawer
    {
        public RootLifetimeScope? Root { get; set; }

        public int DrawOrder => int.MaxValue;

        public List<string> Faults { get; } = new();

        public void Draw(HostTime time)
        {
            if (Root is not { IsBuilt: true } root || root.GameObject.Scene.Manager.FindComponent<HubLifetimeScope>() is not { } hub || hub.IsBuilt)
            {
                return;
            }
            var ui = root.Container.Resolve<UiService>();
            if (ui.TryGetScreen<UiHubScreen>(out _))
            {
                Faults.Add("frame " + time.FrameCount + ": the hub screen shows before the hub's scope is built");
            }
            if (ui.UiStack is not { TransitionRoot.Transform.ChildCount: > 0 })
            {
                Faults.Add("frame " + time.FrameCount + ": the transition is gone before the hub's scope is built");
            }
        }
    }
}
