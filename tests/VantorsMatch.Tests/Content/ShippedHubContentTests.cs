/*
 * Loads the shipped hub content once and tests it in three ways. The theories run once per main
 * world and compare its template with the design data: plots, camera reach and stage points. Other
 * tests build meshes, models and whole worlds, using a headless host where a scene is needed. The
 * rest take shipped data, put one fault into a copy and expect the HubContent constructor or the
 * JSON reader to refuse it with a HubContentException. The shared content is not altered by this:
 * each broken case gets its own HubContent.
 */
using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Objects;
using SharedModel.Levels;
using SharedModel.Worlds;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Loading;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Tests.TestSupport;

namespace VantorsMatch.Tests.Content;

/// <summary>
/// The hub content the game ships, against the design data: every world template and model recipe loads and builds,
/// each world's plots and its unlockable set pieces match one to one, every plot can be brought into view within the
/// world's camera bounds, and the pieces of each stage reach the next stage, so every world can be finished.
/// </summary>
public sealed class ShippedHubContentTests
{
    /// <summary>
    /// Shared by the tests here, so the files are read once. A failed load is kept too and is
    /// thrown again in each test that uses Content.
    /// </summary>
    private static readonly Lazy<HubContent> Shipped = new(() => HubContent.Load(ContentFolder.Path()));

    /// <summary>A plot counts as in view when it lies this close to where the camera can look.</summary>
    private const float VIEW_REACH = 2.5f;

    private static HubContent Content => Shipped.Value;

    /// <summary>
    /// Yields ids instead of world objects, so each case shows up under a readable name; the tests
    /// fetch the world again by its id.
    /// </summary>
    public static TheoryData<string> MainWorlds()
    {
        var data = new TheoryData<string>();
        foreach (var world in ShippedWorlds.Progression().GetWorldsInProgression(ProgressionId.Main))
        {
            data.Add(world.Id);
        }
        return data;
    }

    [Fact]
    public void EveryRecipeBuildsAMeshAndTheSettingsCarryTheAuthoredValues()
    {
        foreach (var recipe in Content.Recipes)
        {
            var mesh = Content.GetMesh(recipe.Key);
            Assert.True(mesh.Triangles.Length > 0, recipe.Key + " has no triangles");
            Assert.Equal(recipe.Name, mesh.Name);
        }
        // Spot checks of authored numbers, which show that the settings were filled from the
        // content. The last comparison instead requires the loaded camera position to agree with
        // the default in the class.
        Assert.Equal(0.15f, Content.Settings.HubCameraSettings.MovementSettings.DampTime);
        Assert.Equal(180f, Content.Settings.MetaBuildingSettings.BuildingRewardSize);
        Assert.Equal(new HubCameraSettings().BuildModeDefaultPosition, Content.Settings.HubCameraSettings.BuildModeDefaultPosition);
    }

    [Theory]
    [MemberData(nameof(MainWorlds))]
    public void EachWorldsTemplateBuildsItsPlotsForItsSetPiecesOneToOne(string worldId)
    {
        var world = ShippedWorlds.World(worldId);
        Assert.True(Content.TryGetWorld(world.WorldTemplateKey, out var template), "No template under " + world.WorldTemplateKey);
        Assert.Equal(worldId, template.World);
        // Both sides are sorted, so order does not matter, but duplicates stay in. A piece without
        // a plot, a plot without a piece and a piece placed twice all fail.
        Assert.Equal(
            world.UnlockableSetPieces.Select(b => b.SetPiece.Id).Order(StringComparer.Ordinal),
            template.Plots.Select(p => p.SetPiece).Order(StringComparer.Ordinal));
        foreach (var buildable in world.UnlockableSetPieces)
        {
            Assert.True(Content.HasModel(buildable.SetPiece.ModelReferenceKey), "No model for " + buildable.SetPiece.Id);
            // The narrative mark is kept in the design data and again on the plot, so the two have
            // to agree.
            Assert.Equal(buildable.SetPiece.SetPieceType == SetPieceType.Narrative, template.Plots.Single(p => p.SetPiece == buildable.SetPiece.Id).Narrative);
        }

        // The checks above read only data. From here the template is turned into live objects, to
        // show that the built plots carry the same ids and pieces.
        using var host = new HeadlessGameHost();
        var scene = host.Invoke(() => host.Scenes.CreateScene("Hub"));
        var root = scene.Instantiate(new WorldBuilder(Content, WorldBuilder.SetPiecesOf(ShippedWorlds.Design.GameProgressionDataSo)).CreateTemplate(template));
        var plots = root.GetComponent<StageHandler>()!.GetAllSubgrids();
        // Compared in sequence, so the stage handler must return the plots in the template's
        // order.
        Assert.Equal(template.Plots.Select(p => p.Id), plots.Select(p => p.GetId()));
        Assert.All(plots, plot => Assert.Equal(template.Plots.Single(p => p.Id == plot.GetId()).SetPiece, plot.GetSetPieceId()));
    }

    [Theory]
    [MemberData(nameof(MainWorlds))]
    public void EveryPlotCanBeBroughtIntoViewWithinTheWorldsCameraBounds(string worldId)
    {
        var world = ShippedWorlds.World(worldId);
        Assert.True(Content.TryGetWorld(world.WorldTemplateKey, out var template));
        // The point the camera looks at lies height / tan(pitch) ahead of it on the ground: at
        // height 10 and a pitch of 45 degrees, that is 10 units ahead.
        var camera = Content.Settings.HubCameraSettings;
        // Only the turn about the vertical axis is used. With the pitch included, the ahead vector
        // would dip below the ground plane and distort the distances measured along it.
        var yaw = HostMath.Euler(0f, camera.EulerRotation.Y, 0f);
        var right = Vector3.Transform(Vector3.UnitX, yaw);
        var ahead = Vector3.Transform(Vector3.UnitZ, yaw);
        // Where the camera at its default position looks on the ground.
        var lookAt = camera.BuildModeDefaultPosition + ahead * (camera.BuildModeDefaultPosition.Y / MathF.Tan(camera.EulerRotation.X * HostMath.DEG_TO_RAD));
        var bounds = world.WorldCameraBounds;
        foreach (var plot in template.Plots)
        {
            // A plot's position is two-dimensional, its Y being the world's Z. Height is set to
            // zero on both points, so only the ground distance counts.
            var offset = new Vector3(plot.Position.X, 0f, plot.Position.Y) - new Vector3(lookAt.X, 0f, lookAt.Z);
            // The bounds are measured along the camera's own sideways and forward directions from
            // its default view, so the offset is projected onto those two and not onto world X and
            // Z.
            var across = Vector3.Dot(offset, right);
            var along = Vector3.Dot(offset, ahead);
            // Clamping gives the closest point the camera can be moved to. With centre 0 and size
            // 10, a plot at 7 clamps to 5 and is 2 away, which passes; one at 8 is 3 away and
            // fails.
            var nearestAcross = Math.Clamp(across, bounds.CenterX - bounds.SizeX / 2f, bounds.CenterX + bounds.SizeX / 2f);
            var nearestAlong = Math.Clamp(along, bounds.CenterZ - bounds.SizeZ / 2f, bounds.CenterZ + bounds.SizeZ / 2f);
            // The axes are judged separately, so a plot beyond a corner may be off by the full
            // reach on both.
            Assert.True(MathF.Abs(across - nearestAcross) <= VIEW_REACH && MathF.Abs(along - nearestAlong) <= VIEW_REACH,
                plot.Id + " lies out of the camera's reach (" + across + ", " + along + ")");
        }
    }

    [Theory]
    [MemberData(nameof(MainWorlds))]
    public void ThePiecesOfEachStageReachTheNextStageSoTheWorldCanBeFinished(string worldId)
    {
        var world = ShippedWorlds.World(worldId);
        Assert.True(Content.TryGetWorld(world.WorldTemplateKey, out var template));
        var economy = ShippedWorlds.Economy();
        var progression = ShippedWorlds.Progression();
        var stages = world.StageUnlocks.StageUnlocksList;
        // A running total that is not reset between stages, because requirements are measured
        // against the points of the whole world so far.
        var points = 0;
        // Stops one short of the end, as the last stage has no next one to reach.
        for (var stage = 0; stage + 1 < stages.Count; stage++)
        {
            // Each plot of the stage counts, premium pieces included. If stage 0 gives 10 points
            // and stage 1 gives 20, stage 2 may require at most 30.
            foreach (var plot in template.Plots.Where(p => p.Stage == stage))
            {
                points += economy.GetScore(progression.GetSetPiece(plot.SetPiece)!.Score);
            }
            Assert.True(points >= stages[stage + 1].ScoreRequirement,
                "The plots up to stage " + stage + " give " + points + " points, short of the " + stages[stage + 1].ScoreRequirement + " of stage " + (stage + 1));
        }
    }

    [Fact]
    public void EveryWorldHasItsOwnPlatformColoursAndUnlockLookAndAnUnknownUnlockDecorationIsRefused()
    {
        var worlds = Content.Worlds.ToList();
        Assert.All(worlds, w =>
        {
            // This must hold before the comparison of the third colour below, which reads index 2.
            Assert.Equal(3, w.Palette.PlatformColors?.Count);
            Assert.NotEmpty(w.UnlockEffect!.Decorations);
        });
        // Equal counts after Distinct mean that no two worlds share a colour.
        Assert.Equal(worlds.Count, worlds.Select(w => w.UnlockEffect!.PieceColor).Distinct().Count());
        Assert.Equal(worlds.Count, worlds.Select(w => w.Palette.PlatformColors![2]).Distinct().Count());

        Assert.True(Content.TryGetWorld("world/forest/scene", out var forest));
        // A copy of the forest world with its unlock effect swapped for one naming a model that no
        // recipe has. The message must name that model, which shows that the refusal came from the
        // decoration and not from something else in the copy.
        var unknown = new WorldTemplateData
        {
            Key = forest.Key, World = forest.World, Palette = forest.Palette, Ground = forest.Ground, Fog = forest.Fog, Stages = forest.Stages,
            UnlockEffect = new WorldUnlockEffectData { Decorations = [new DecorationData { Model = "forest/deco/unicorn" }] },
        };
        var error = Assert.Throws<HubContentException>(() => new HubContent(Content.Settings, [unknown], Content.Recipes, clips: Content.Clips));
        Assert.Contains("forest/deco/unicorn", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ABrokenTemplateIsRefusedNamingTheWorldAndTheFault()
    {
        Assert.True(Content.TryGetWorld("world/forest/scene", out var forest));
        // The same plot listed twice under otherwise valid data, so the repeat is the fault that
        // the message has to report.
        var twice = new WorldTemplateData
        {
            Key = forest.Key, World = forest.World, Palette = forest.Palette, Ground = forest.Ground, Fog = forest.Fog, Stages = forest.Stages,
            Plots = [forest.Plots[0], forest.Plots[0]],
        };

        var error = Assert.Throws<HubContentException>(() => new HubContent(Content.Settings, [twice], Content.Recipes, clips: Content.Clips));

        Assert.Contains("world/forest/scene", error.Message, StringComparison.Ordinal);
        Assert.Contains("given twice", error.Message, StringComparison.Ordinal);
        // A misspelt property name must stop the read; if it were skipped, the world's name would
        // be missing without any notice.
        Assert.Throws<HubContentException>(() => HubJson.Parse<WorldTemplateData>("forest.json", "{\"key\": \"k\", \"wrold\": \"forest\"}"));
    }

    [Fact]
    public void EverySetPieceIdlesBreaksAndAnswersATapAndEveryBrokenBuildingAlsoRepairs()
    {
        using var host = new HeadlessGameHost();
        var scene = host.Invoke(() => host.Scenes.CreateScene("Models"));
        // These models are instantiated, so the test sees the clips on the built controller and
        // not just their names in the recipe.
        foreach (var recipe in Content.Recipes.Where(r => r.Key.StartsWith("setpiece/", StringComparison.Ordinal)))
        {
            var model = scene.Instantiate(Content.CreateModelTemplate(recipe.Key));
            var controller = model.GetComponent<VantorsMatch.Hub.World.Animations.SetPieceAnimationController>();
            Assert.True(controller is { Idle: not null, IdleBreak: not null } && controller.HasCustomTapAnimation(), recipe.Key + " has no idle, break or tap");
            // The mesh is expected under a named child, which code that looks it up by this name
            // relies on.
            Assert.NotNull(model.Transform.Find(HubContent.MODEL_CHILD));
        }
        // Broken buildings are checked on the recipe alone, and they need a repair clip on top of
        // the other three.
        foreach (var recipe in Content.Recipes.Where(r => r.Key.Contains("/broken/", StringComparison.Ordinal)))
        {
            Assert.True(recipe.Animation is { Idle: not null, Break: not null, Tap: not null, Repair: not null }, recipe.Key + " lacks a clip");
        }
    }

    [Fact]
    public void AModelNamingAClipNoFileHasIsRefusedNamingBoth()
    {
        var recipe = Content.Recipes.First(r => r.Animation != null);
        // Keeps the key and parts of a working recipe and changes only the clip. No worlds are
        // passed, so no template can cause the refusal.
        var renamed = new ModelRecipeData { Key = recipe.Key, Name = recipe.Name, Parts = recipe.Parts, Animation = new ModelAnimationData { Idle = "forest/jig" } };

        var error = Assert.Throws<HubContentException>(() => new HubContent(Content.Settings, [], [renamed], clips: Content.Clips));

        Assert.Contains(recipe.Key, error.Message, StringComparison.Ordinal);
        Assert.Contains("forest/jig", error.Message, StringComparison.Ordinal);
    }
}
