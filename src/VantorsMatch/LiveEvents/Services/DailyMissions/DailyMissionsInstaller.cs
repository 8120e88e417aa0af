/*
 * Registers the daily missions feature in the container. The services are bound to the interfaces
 * the rest of the game asks for, while the view data providers and generators of each mission kind
 * are registered under their own classes. Supporting another kind means adding a line to both
 * groups.
 */
using Host.Container;
using VantorsMatch.Foundation.Composition;
using VantorsMatch.LiveEvents.Missions;

namespace VantorsMatch.LiveEvents.Services.DailyMissions;

/// <summary>The daily missions: their service, tracker and draw, and the generators and view data of the five kinds.</summary>
public sealed class DailyMissionsInstaller : Installer<DailyMissionsInstaller>
{
    public override void Install(ContainerBuilder builder)
    {
        // The tracker subscribes to the board in its constructor, so it hears nothing until the
        // container has built it.
        builder.RegisterEntryPoint<DailyMissionTracker>().As<IDailyMissionTracker>();
        builder.RegisterEntryPoint<DailyMissionService>().As<IDailyMissionService>();
        // Not an entry point: the boot sequence initialises it once the player's data is in.
        builder.Register<DailyMissionGenerator>(Lifetime.Singleton).As<IDailyMissionGenerator>();
        builder.Register<MissionViewDataProviderHandler>(Lifetime.Singleton).As<IMissionViewDataProviderHandler>();
        builder.Register<MissionGeneratorProvider>(Lifetime.Singleton).As<IMissionGeneratorProvider>();

        // One provider per mission kind, registered without an interface, unlike the handler
        // above.
        builder.Register<SwitcherDestroyMatchableMissionViewDataProvider>(Lifetime.Singleton);
        builder.Register<SwitcherCompleteLevelMissionViewDataProvider>(Lifetime.Singleton);
        builder.Register<SwitcherCreateSpecialMissionViewDataProvider>(Lifetime.Singleton);
        builder.Register<SwitcherCombineSpecialsMissionViewDataProvider>(Lifetime.Singleton);
        builder.Register<SwitcherConsecutiveWinMissionViewDataProvider>(Lifetime.Singleton);

        // The generators mirror the providers one for one; keep the two lists in step, so that a
        // kind that can be drawn can also be shown.
        builder.Register<SwitcherDestroyMatchableMissionGenerator>(Lifetime.Singleton);
        builder.Register<SwitcherCompleteLevelMissionGenerator>(Lifetime.Singleton);
        builder.Register<SwitcherCreateSpecialMissionGenerator>(Lifetime.Singleton);
        builder.Register<SwitcherCombineSpecialsMissionGenerator>(Lifetime.Singleton);
        builder.Register<SwitcherConsecutiveWinMissionGenerator>(Lifetime.Singleton);
    }
}
