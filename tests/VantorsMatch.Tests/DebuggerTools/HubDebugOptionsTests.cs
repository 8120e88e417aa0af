using Host.Gui;
using VantorsMatch.DebuggerTools;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Storage.Backend;
using VantorsMatch.Storage.Synced;

namespace VantorsMatch.Tests.DebuggerTools;

public sealed class HubDebugOptionsTests : IDisposable
{
    private readonly DebugToolsGame _game = new();

    public HubDebugOptionsTests()
    {
        DebuggerToolsLifetimeScopeTests.EnterHub(_game.Game);
    }

    private HubDebugOptions Page => (HubDebugOptions)_game.Console.Options.First(o => o.Container is HubDebugOptions).Container;

    private ISyncedStorage<BackendBuildingData> Buildings => _game.Resolve<ISyncedStorages>().BackendBuildingDataStorage;

    [Fact]
    public void UnlockingAWorldThatIsUnlockedChangesNothingButHidesAndLeavesItsBreadcrumb()
    {
        Run(() => Page.UnlockCity());
        var before = Json(Buildings.GetOrDefault());

        Run(() =>
        {
            _game.Console.ShowPanel();
            Page.UnlockCity();
        });

        Assert.Equal(before, Json(Buildings.GetOrDefault()));
        Assert.False(_game.Console.IsPanelVisible);
        Assert.Equal(2, _game.Game.Lines.Count(l => l == RootDebugOptionsTests.Breadcrumb("UnlockWorld id: city")));
        Assert.Contains(Buildings.GetOrDefault().WorldDataList, w => w is { WorldName: "city", StageLevel: 0, SubgridDataList.Count: 0 });
    }

    [Fact]
    public void AWorldThisBuildDoesNotHaveIsRefusedAndTheSaveStaysAsItIs()
    {
        var before = Json(Buildings.GetOrDefault());
        Assert.True(_game.Console.TryGetOption(nameof(HubDebugOptions.UnlockToyFactory), out var option));

        Run(() => _game.Console.Invoke(option));

        Assert.Equal(before, Json(Buildings.GetOrDefault()));
        Assert.Contains("no world \"toyfactory\"", _game.Console.LastError, StringComparison.Ordinal);
    }

    [Fact]
    public void FinishingTheWorldButOneKeepsThePlotOfTheGreatestGroupAndSetsStageTwo()
    {
        var plots = _game.Game.Host.Scenes.LoadedScenes.SelectMany(s => s.RootObjects)
            .SelectMany(r => { var list = new List<Subgrid>(); r.GetComponentsInChildren(list); return list; })
            .Where(s => s.GameObject.ActiveInHierarchy && !s.Occupied && !s.IsPremium()).ToList();
        Assert.True(plots.Count >= 2, "The first world has " + plots.Count + " free plots.");
        var kept = plots.First(p => p.GetGroupId() == plots.Max(q => q.GetGroupId()));

        Run(() => Page.FinishWorldExceptOne());

        var world = Buildings.GetOrDefault().GetWorldData(_game.Game.Hub.Resolve<VantorsMatch.Economy.Levels.WorldProvider>().CurrentWorld!.Id);
        Assert.Equal(2, world.StageLevel);
        Assert.Equal(plots.Count - 1, world.SubgridDataList.Count);
        Assert.DoesNotContain(world.SubgridDataList, b => b.Id == kept.GetId());
    }

    [Fact]
    public void RemovingTheBuildingsLeavesEveryWorldUnlockedButEmptyAtStageZero()
    {
        Run(() => Page.UnlockFood());
        Run(() => Page.FinishWorldFull());
        DebuggerToolsLifetimeScopeTests.WaitForPage(_game.Game, VantorsMatch.Foundation.GameStates.GameStateId.Hub);

        Run(() => Page.RemoveBuildings());

        var worlds = Buildings.GetOrDefault().WorldDataList;
        Assert.True(worlds.Count >= 2);
        Assert.All(worlds, w => Assert.Equal((0, 0), (w.StageLevel, w.SubgridDataList.Count)));
    }

    [Fact]
    public void SkyTrialsProgressIsSetNotAdded()
    {
        var page = Page;
        page.SkyTrialsProgress = 5;
        Run(page.AddSkyTrialsProgress);
        page.SkyTrialsProgress = 3;

        Run(page.AddSkyTrialsProgress);

        Assert.Equal(3, _game.Resolve<ISyncedStorages>().SkyTrialsDataStorage.GetOrDefault().Progress);
        Assert.Contains(RootDebugOptionsTests.Breadcrumb("AddSkyTrialsProgress, amount: 3"), _game.Game.Lines);
    }

    public void Dispose() => _game.Dispose();

    private static string Json(BackendBuildingData data) => Newtonsoft.Json.JsonConvert.SerializeObject(data);

    private void Run(Action action)
    {
        _game.Game.Host.Invoke(action);
        _game.Game.RunFrames(3);
    }
}
