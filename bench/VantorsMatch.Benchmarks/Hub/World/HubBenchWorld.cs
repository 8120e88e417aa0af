using Host.Drawing;
using Host.Loop;
using Host.Objects;
using Host.Scenes;
using SharedModel.Worlds;
using VantorsMatch.Benchmarks.Engine;
using VantorsMatch.Economy.Design;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Loading;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.World.Visuals;

namespace VantorsMatch.Benchmarks.Hub.World;

/// <summary>
/// A shipped world made as the loader makes it, without the container: its template built and instantiated, its
/// stages set and a piece on every plot, as a world at stage 3 with every plot built looks.
/// </summary>
internal static class HubBenchWorld
{
    /// <summary>The world with the most plots.</summary>
    public const string LARGEST_WORLD = "haunted";

    private const int GLOWING_PLOTS = 4;

    private static readonly Lazy<DesignData> Design = new(() => DesignDataLoader.Load(ApplicationInfo.DefaultShippedDataPath(), new SilentLoggerFactory(), VantorsMatch.Switcher.Views.Elements.ElementPictureBook.IsDrawn));

    public static DesignData Data => Design.Value;

    public static IWorld World(string id) => new GameProgressionDataService(Data.GameProgressionData).GetWorld(id)!;

    public static GameObject Build(Scene scene, HubContent content, string worldId, Camera? camera) => Build(scene, content, worldId, camera, 0);

    /// <summary>As the other, with the first plots left unbuilt, each with its coloured cube waiting.</summary>
    public static GameObject Build(Scene scene, HubContent content, string worldId, Camera? camera, int unbuilt)
    {
        var world = World(worldId);
        content.TryGetWorld(world.WorldTemplateKey, out var template);
        var setPieces = WorldBuilder.SetPiecesOf(Data.GameProgressionDataSo);
        var root = scene.Instantiate(new WorldBuilder(content, setPieces).CreateTemplate(template));
        if (camera != null)
        {
            root.GetComponent<WorldLook>()!.Construct(camera);
        }
        var handler = root.GetComponent<StageHandler>()!;
        handler.SetStage(StageService.MAX_UNLOCKABLE_STAGE);
        foreach (var plot in handler.GetAllSubgrids())
        {
            if (unbuilt > 0 && plot is not NarrativeBuilding)
            {
                unbuilt--;
                plot.SetCubeBuildableState(true, true);
                continue;
            }
            if (plot is NarrativeBuilding)
            {
                plot.PlaceSetPieceWithRotation(null, float.PositiveInfinity);
                continue;
            }
            var model = GameObject.Instantiate(content.CreateModelTemplate(setPieces[plot.GetSetPieceId()].ModelReference!), plot.GetTransform());
            plot.PlaceSetPieceWithRotation(model, float.PositiveInfinity);
        }
        // A few plots glow, so that the frame carries their particles too (the sky's gradient is written every frame).
        var glowing = 0;
        foreach (var plot in handler.GetAllSubgrids())
        {
            if (glowing < GLOWING_PLOTS && plot.GetTransform().GameObject.GetComponentInChildren<SubgridHighlightHandler>(includeInactive: true) is { } highlight)
            {
                highlight.GameObject.SetActive(true);
                highlight.Initialize(content.Materials.Environment);
                highlight.PlayHighlightEffect();
                highlight.PlaySubgridCellsEffect();
                glowing++;
            }
        }
        return root;
    }
}
