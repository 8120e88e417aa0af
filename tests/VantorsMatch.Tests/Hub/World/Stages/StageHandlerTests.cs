/*
 * Builds the forest from the shipped content in a headless scene and checks how its StageHandler
 * opens stages and drives the world fog. The fog is observed from outside the handler, through a
 * global render keyword for whether it shows and a material value for how far it has lifted. xUnit
 * makes a new instance for each case, so each starts with its own host, content and handler.
 */
using Host.Loop;
using Host.Objects;
using Host.RenderPasses;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Loading;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Visuals;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Hub.World.Stages;

/// <summary>The shipped forest's stages (its world fog on, shown up to stage level 2), made in a headless scene.</summary>
public sealed class StageHandlerTests : IDisposable
{
    private readonly HeadlessGameHost _host = new();
    private readonly HubContent _content = HubContent.Load(ContentFolder.Path());
    private readonly StageHandler _handler;

    public StageHandlerTests()
    {
        var scene = _host.Invoke(() => _host.Scenes.CreateScene("Hub"));
        Assert.True(_content.TryGetWorld("world/forest/scene", out var forest));
        var root = scene.Instantiate(new WorldBuilder(_content, WorldBuilder.SetPiecesOf(ShippedWorlds.Design.GameProgressionDataSo)).CreateTemplate(forest));
        _handler = root.GetComponent<StageHandler>()!;
    }

    public void Dispose() => _host.Dispose();

    private bool FogShown => RenderPipeline.Of(_host.Loop).Globals.IsKeywordEnabled(ThemedLightManager.WORLD_FOG_KEYWORD);

    private float Progress => _content.Materials.Object.GetFloat("_FogProgress");

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void ALevelOpensTheStagesUpToItShowsTheirPlatformsAndKeepsTheFogUpToTheFadeOutStage(int level, bool fog)
    {
        _handler.SetStage(level);

        // Stages are opened cumulatively: level 1 gives open, open, closed, closed.
        Assert.Equal(Enumerable.Range(0, 4).Select(stage => stage <= level), _handler.Stages.Select(s => s!.Unlocked));
        foreach (var stage in _handler.Stages)
        {
            foreach (var plot in stage!.GetAllSubgrids().OfType<VantorsMatch.Hub.World.Subgrids.Subgrid>())
            {
                Assert.Equal(stage.Unlocked, plot.Platform!.ActiveSelf);
            }
        }
        Assert.Equal(fog, FogShown);
        // At level 3 the fog is off, and the progress value is left unchecked.
        if (fog)
        {
            Assert.Equal(level, Progress);
        }
    }

    [Fact]
    public void OpeningAStageLiftsItsFogOverTheFadeTimeAndTheLastStageClearsIt()
    {
        _handler.SetStage(2);
        var animation = Task.CompletedTask;
        _host.Invoke(() => animation = _handler.AnimateFogAsync(3));
        _host.RunFor(0.4);
        // The value moves from 2 towards 3. The wide range proves that it is under way without
        // tying the test to the fade's exact curve.
        Assert.InRange(Progress, 2.2f, 2.8f);
        Assert.True(FogShown);

        _host.RunUntil(() => animation.IsCompleted, 120);
        Assert.Equal(3f, Progress);
        // The keyword goes off only at the end of the fade; it was still on at the check midway.
        Assert.False(FogShown);
    }

    [Fact]
    public void UpdatingTheFogOfAWorldWithoutOneOnlySwitchesTheKeywordOff()
    {
        var light = _handler.ThemedLightManager!;
        light.UpdateWorldFog(2, 0.5f);
        // Progress is the stage plus the fraction: 2 + 0.5 = 2.5.
        Assert.Equal(2.5f, Progress);
        Assert.True(FogShown);

        light.WorldFogOn = false;
        light.UpdateWorldFog(1, 0.25f);
        // The second call would have given 1.25; the old 2.5 shows that nothing was written while
        // the fog is off.
        Assert.Equal(2.5f, Progress);
        Assert.False(FogShown);
    }
}
