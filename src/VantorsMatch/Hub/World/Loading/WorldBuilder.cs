/*
 * Turns a world's layout data into an object template in two steps. CreateTemplate first prepares
 * what the objects can share: ground pieces, colours, cube templates and empty mesh caches. The
 * callback it gives to the template then builds the tree from the root down: light, sky, ground,
 * stages with their plots, props. Each plot goes to AddPlot or AddNarrativeBuilding, which return
 * the plot's DecorationReveal. The handlers on the root are added last, because they take the
 * lists of stages, visibilities and reveals that the earlier steps fill.
 */
using System.Numerics;
using Host.Animation;
using Host.Drawing;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Physics;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Hub.World.Animations;
using VantorsMatch.Hub.World.Audio;
using VantorsMatch.Hub.World.Content;
using VantorsMatch.Hub.World.Stages;
using VantorsMatch.Hub.World.Subgrids;
using VantorsMatch.Hub.World.Taps;
using VantorsMatch.Hub.World.Visuals;
using VantorsMatch.Hub.World.Visuals.Effects;
using VantorsMatch.Hub.World.Visuals.Ground;

namespace VantorsMatch.Hub.World.Loading;

/// <summary>
/// Makes the object template of a world from its layout: the root with its scope, stage handler, themed light and
/// decoration handler; a plain ground; stages 0 to 3 with their focus points and plots (a platform, a cube parent and
/// the three cube templates, the decorations) and narrative buildings (broken and fixed looks); and the props. The
/// meshes are made once per template and shared by every object that shows them.
/// </summary>
public sealed class WorldBuilder
{
    /// <summary>
    /// Edge of a whole cube in world units. The mesh, the collider and the resting height of a cube
    /// are all worked out from it, so they change together.
    /// </summary>
    public const float CUBE_SIZE = 0.7f;
    /// <summary>
    /// Used twice: as the height of the platform mesh and as the height at which a cube's underside
    /// rests.
    /// </summary>
    public const float PLATFORM_HEIGHT = 0.08f;
    /// <summary>
    /// Depth of the ground's collider only; the ground model does not use it.
    /// </summary>
    public const float GROUND_THICKNESS = 0.4f;
    public const string CUBE_PARENT = "CubeParent";
    public const string PLATFORM = "Platform";
    /// <summary>
    /// Both an object name and the first step of a clip path. AddNarrativeBuilding names the child
    /// with it and the path constants below are built from it, so the two stay in step.
    /// </summary>
    public const string BROKEN_LOOK = "Broken";
    public const string FIXED_LOOK = "Fixed";

    /// <summary>Where a narrative building's clips find its two meshes, from the plot's object.</summary>
    public const string BROKEN_MODEL_PATH = BROKEN_LOOK + "/" + HubContent.MODEL_CHILD;
    public const string FIXED_MODEL_PATH = FIXED_LOOK + "/" + HubContent.MODEL_CHILD;

    /// <summary>
    /// Taken once off the width and once off the depth of a footprint, so a platform is a little
    /// smaller than the cells it covers.
    /// </summary>
    private const float PLATFORM_MARGIN = 0.12f;

    /// <summary>The first child of a dark cube: a tap makes it hop lower than a lit one.</summary>
    private const string DARK_MARK = "Dark";

    private readonly HubContent _content;
    /// <summary>
    /// Set pieces by id. A plot may name an id that is missing here; SetPieceOf then gives null and
    /// the plot is still built.
    /// </summary>
    private readonly IReadOnlyDictionary<string, SetPieceSo> _setPieces;

    public WorldBuilder(HubContent content, IReadOnlyDictionary<string, SetPieceSo> setPieces)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(setPieces);
        _content = content;
        _setPieces = setPieces;
    }

    /// <summary>Every set piece of the design data by id: the worlds' unlockable ones and the loose ones.</summary>
    public static IReadOnlyDictionary<string, SetPieceSo> SetPiecesOf(GameProgressionDataSo design)
    {
        // The worlds are read first and the loose pieces after them. TryAdd keeps the first piece
        // stored under an id, so a world's own piece wins over a loose one with the same id, and a
        // duplicate does not throw.
        ArgumentNullException.ThrowIfNull(design);
        var byId = new Dictionary<string, SetPieceSo>(StringComparer.Ordinal);
        foreach (var progression in design.Progressions)
        {
            foreach (var world in progression.Worlds)
            {
                foreach (var unlockable in world.UnlockableSetPieces)
                {
                    byId.TryAdd(unlockable.SetPiece.Id, unlockable.SetPiece);
                }
            }
        }
        foreach (var setPiece in design.SetPieces)
        {
            byId.TryAdd(setPiece.Id, setPiece);
        }
        return byId;
    }

    /// <summary>
    /// Work outside the callback is done once for each call; work inside it is done each time the
    /// template runs it. Put what can be shared above the callback and what belongs to one root
    /// inside.
    /// </summary>
    public GameObjectTemplate CreateTemplate(WorldTemplateData world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var materials = _content.Materials;
        // The ground stands at height 0, so the bottom band's heights in the world are heights on its walls.
        var groundPieces = GroundPieceMeshes.Build(world.Ground.Pieces, [world.Light.FogBottomStart, world.Light.FogBottomEnd]);
        var groundLayout = GroundLayout(world.Ground);
        // Reads the first three ground colours by index, so a world needs at least three; fewer
        // throw here, before any object is made.
        var groundColors = new WorldSubgridColors
        {
            Col32First = Color32(world.Ground.Colors[0]),
            Col32Second = Color32(world.Ground.Colors[1]),
            Col32Third = Color32(world.Ground.Colors[2]),
        };
        // One set of three cube templates for the world. Plots get references to these templates,
        // not cubes of their own.
        var cubes = new CubeTemplates(world.Palette, materials, _content.GetWorldTap(world.World));
        // Both caches start empty and are filled by AddPlot when a footprint first turns up. The
        // callback captures them, so a later run of the same template finds the meshes already
        // there.
        var platforms = new Dictionary<(int, int), Mesh>();
        var highlights = new Dictionary<(int, int), Mesh>();
        var platformColors = PlatformColors(world.Palette);
        return new GameObjectTemplate("World_" + world.World, root =>
        {
            root.AddComponent<WorldLifetimeScope>();
            root.AddComponent<WorldLook>(l => Describe(l, world, materials));
            var lightObject = root.CreateChild("SecondaryLight");
            lightObject.Transform.LocalRotation = HostMath.Euler(50f, -150f, 0f);
            // Made before the light manager, which takes it in its initialiser. The link back to
            // the manager can only be set once the manager exists, so it follows below.
            var secondary = lightObject.AddComponent<UpdateOnLightChange>(l =>
            {
                l.Col = world.Palette.SecondaryLight;
                l.Intensity = world.Light.SecondaryIntensity;
            });
            var light = root.AddComponent<ThemedLightManager>(l =>
            {
                l.SecondaryLightTransform = secondary;
                l.WorldEnvironmentMat = materials.Environment;
                l.WorldObjectMat = materials.Object;
                l.WorldSecondaryEnvironmentMat = materials.Sky;
                l.ShadowColor = world.Palette.Shadow;
                l.WorldFogOn = world.Fog.On;
                l.WorldFogFadeOutFrame = world.Fog.FadeOutFrame;
                l.WorldFogFadeOutTime = world.Fog.FadeOutTime;
                l.WorldFogColorPrimary = world.Palette.FogPrimary;
                l.WorldFogColorSecondary = world.Palette.FogSecondary;
                // The overload is picked by the first argument: this one copies the fog and
                // vignette values, the one for WorldLook sets colours and the fog edges.
                Describe(l, world.Light);
            });
            secondary.Man = light;

            var sky = root.CreateChild("Sky");
            sky.AddComponent<WorldSky>();
            // The gradient quad's front faces away from its own z; turned, it faces the camera that the sky follows.
            var gradient = sky.CreateChild("Gradient");
            gradient.Transform.LocalRotation = HostMath.Euler(0f, 180f, 0f);
            gradient.AddComponent<MeshFilter>();
            gradient.AddComponent<MeshRenderer>(r => r.SharedMaterial = materials.Sky);
            gradient.AddComponent<QuadGradientSetter>(q => SkyGradient(q, world.Palette, materials.Sky));
            // The vignette's corners are laid on the screen, wherever the object is; beside the sky it is always in view.
            var vignetteObject = sky.CreateChild("Vignette");
            vignetteObject.AddComponent<MeshFilter>();
            vignetteObject.AddComponent<MeshRenderer>(r =>
            {
                r.SharedMaterial = materials.Vignette;
                // The lowest value an int can hold, so no other renderer can be given an order
                // below it.
                r.SortingOrder = int.MinValue;
            });
            // Set here and not in the manager's initialiser, because the vignette's object does
            // not exist until the sky has been built.
            light.Vignette = vignetteObject.AddComponent<WorldVignette>();

            var groundObject = root.CreateChild("Ground");
            // Layout positions are flat: their X is the world's x and their Y is the world's z. A
            // centre of (3, 5) becomes (3, 0, 5); stages, plots and props follow the same rule.
            groundObject.Transform.LocalPosition = new Vector3(world.Ground.Center.X, 0f, world.Ground.Center.Y);
            groundObject.Transform.LocalRotation = HostMath.Euler(0f, world.Ground.Rotation, 0f);
            // This mesh is made empty and inside the callback, so each root has its own to fill,
            // while the ground pieces given to the constructor component are shared.
            HubContent.AddModel(groundObject, new Mesh("Ground_" + world.World), materials.Environment);
            groundObject.AddComponent<WorldGroundConstructor>(c =>
            {
                c.GroundMeshes = groundPieces;
                c.GroundConf = new WorldGroundConfiguration(groundLayout.Size, groundLayout.GetData());
            });
            groundObject.AddComponent<MeshGroundColorSetter>(c => c.Preset = groundColors);
            // The ground's top is at 0; taps find it on its own layer for their spark.
            var groundCollider = groundObject.CreateChild("GroundCollider");
            // The layer is set on this child alone, so the ground's model object keeps its own
            // layer.
            groundCollider.Layer = root.Scene.Manager.Layers.Define(HomeInput.WORLD_GROUND_LAYER);
            groundCollider.AddComponent<BoxCollider>(c =>
            {
                // Half the thickness down: the centre is at -0.2 and the box runs from -0.4 to 0.
                // The width below counts one unit for each cell of the layout.
                c.Center = new Vector3(0f, -GROUND_THICKNESS * 0.5f, 0f);
                c.Size = new Vector3(groundLayout.Size, GROUND_THICKNESS, groundLayout.Size);
            });

            // Filled stage by stage, and within a stage in the order of world.Plots, so the order
            // of the reveals follows the stages first.
            var reveals = new List<DecorationReveal?>();
            var stages = new List<Stage?>();
            foreach (var stageData in world.Stages)
            {
                var stageObject = root.CreateChild("Stage" + stageData.StageId);
                var focus = stageObject.CreateChild("UnlockFocusPoint");
                focus.Transform.LocalPosition = new Vector3(stageData.Focus.X, 0f, stageData.Focus.Y);
                var stage = stageObject.AddComponent<Stage>(s =>
                {
                    s.StageId = stageData.StageId;
                    s.UnlockFocusPoint = focus.Transform;
                });
                stages.Add(stage);
                foreach (var plot in world.Plots)
                {
                    // A plot is built under the stage whose id it names. If no stage has that id,
                    // the plot gets no object and no reveal.
                    if (plot.Stage == stageData.StageId)
                    {
                        // The PlotLook is new for each plot but only wraps the shared
                        // dictionaries, so a mesh cached for one plot is found by the next.
                        reveals.Add(plot.Narrative
                            ? AddNarrativeBuilding(stageObject, plot)
                            : AddPlot(stageObject, plot, cubes, new PlotLook(platforms, highlights, platformColors, world.Palette.CubeColors)));
                    }
                }
            }
            var visibilities = new List<WorldEnvironmentVisibility>();
            var props = root.CreateChild("Environment");
            foreach (var prop in world.Environment)
            {
                var propObject = props.CreateChild(prop.Model);
                propObject.Transform.LocalPosition = new Vector3(prop.Position.X, 0f, prop.Position.Y);
                propObject.Transform.LocalRotation = HostMath.Euler(0f, prop.Rotation, 0f);
                propObject.Transform.LocalScale = Vector3.One * prop.Scale;
                var propMesh = _content.GetMesh(prop.Model);
                HubContent.AddModel(propObject, propMesh, materials.Object);
                HubContent.AddTap(propObject, propMesh.Bounds, _content.GetTap(prop.Model), propObject.Transform);
                // A prop with a missing or empty reveal list gets no visibility component and is
                // not passed to the stage handler.
                if (prop.Reveal is { Count: > 0 } reveal)
                {
                    visibilities.Add(AddVisibility(propObject, prop, reveal));
                }
            }
            // Must come after the loops above: it takes the finished stage list and copies the
            // visibilities. With no such props it is given null, not an empty array.
            root.AddComponent<StageHandler>(h =>
            {
                h.Stages = stages;
                h.ThemedLightManager = light;
                h.WorldEnvironmentVisibilities = visibilities.Count > 0 ? [.. visibilities] : null;
            });
            // The spread copies the reveals at this point, so a reveal added to the list later
            // would not reach the handler.
            root.AddComponent<SubgridDecorationHandler>(h => h.SetDecorationReveals([.. reveals]));
        });
    }

    /// <summary>
    /// How far below its final place a rising prop starts, in world units.
    /// </summary>
    private const float RISE_DEPTH = 1.6f;

    /// <summary>
    /// Call it once the prop has been placed, since the resting position is read from its
    /// transform. For Rise, a prop at (2, 0, 3) starts at (2, -1.6, 3) and ends where it was put.
    /// An appear value other than Scale or Rise gets the plain component with only the reveal list.
    /// </summary>
    private static WorldEnvironmentVisibility AddVisibility(GameObject prop, EnvironmentData data, IReadOnlyList<int> reveal)
    {
        var position = prop.Transform.LocalPosition;
        return data.Appear switch
        {
            EnvironmentAppear.Scale => prop.AddComponent<WorldEnvironmentVisibilityScale>(v =>
            {
                v.StageRevealList = [.. reveal];
                v.EndScale = Vector3.One * data.Scale;
            }),
            EnvironmentAppear.Rise => prop.AddComponent<WorldEnvironmentVisibilityTranslate>(v =>
            {
                v.StageRevealList = [.. reveal];
                v.StartPos = position - new Vector3(0f, RISE_DEPTH, 0f);
                v.EndPos = position;
            }),
            _ => prop.AddComponent<WorldEnvironmentVisibility>(v => v.StageRevealList = [.. reveal]),
        };
    }

    private static void Describe(ThemedLightManager light, WorldLightData data)
    {
        light.FogTopStart = data.FogTopStart;
        light.FogTopEnd = data.FogTopEnd;
        light.FogColorTop = data.FogColorTop;
        light.FogBottomStart = data.FogBottomStart;
        light.FogBottomEnd = data.FogBottomEnd;
        light.FogColorBottom = data.FogColorBottom;
        light.VignetteStart = data.VignetteStart;
        light.VignetteEnd = data.VignetteEnd;
        light.VignetteColor = data.VignetteColor;
        light.FogDetailScale = data.FogDetailScale;
        light.FogDetailDistortion = data.FogDetailDistortion;
    }

    private static void Describe(WorldLook look, WorldTemplateData world, WorldMaterials materials)
    {
        look.Sky = world.Palette.Sky;
        look.LightColor = world.Palette.Light;
        look.Ambient = world.Palette.Ambient;
        // Normalised so that only the direction counts: (0, 2) becomes (0, 1). The axis must not
        // be zero, as a zero vector has no direction and would give NaN.
        look.FogAxis = Vector2.Normalize(world.Fog.Axis);
        // Taken by position in the list, not by StageId, so the stages must be in order and number
        // at least four. The first stage's edge is not read.
        look.FogEdges = new Vector3(world.Stages[1].FogEdge, world.Stages[2].FogEdge, world.Stages[3].FogEdge);
        look.Materials = [materials.Environment, materials.Object];
    }

    /// <summary>
    /// Builds a plot that holds cubes. Only the empty cube parent is made here; the cube templates
    /// are handed to the Subgrid, which is added last because it refers to the platform, the cube
    /// parent and the reveal.
    /// </summary>
    private DecorationReveal AddPlot(GameObject stage, PlotData plot, CubeTemplates cubes, PlotLook look)
    {
        var plotObject = Place(stage, plot);
        var setPiece = SetPieceOf(plot);
        var footprint = Footprint(setPiece);
        // The footprint alone is enough as a key, because the platform colour and the glow are the
        // same for all plots of a world. If either came to differ by plot, it would have to join
        // the key.
        if (!look.Platforms.TryGetValue(footprint, out var platformMesh))
        {
            platformMesh = PlatformMesh(footprint, cubes.Platform);
            look.Platforms[footprint] = platformMesh;
        }
        if (!look.Highlights.TryGetValue(footprint, out var highlightMesh))
        {
            highlightMesh = SubgridHighlightBuilder.SheetMesh(footprint, HighlightGlow);
            look.Highlights[footprint] = highlightMesh;
        }
        var platform = plotObject.CreateChild(PLATFORM);
        platform.AddComponent<PlatformColorSetter>(c =>
        {
            c.OriginalMesh = platformMesh;
            c.Preset = look.PlatformColors;
            c.Material = _content.Materials.Environment;
        });
        SubgridHighlightBuilder.Add(plotObject, footprint, highlightMesh, look.Sparkle);
        // The view is pointed at the whole plot's transform, not at the platform it sits on.
        platform.AddComponent<BuildableView>(v => v.ModelTransform = plotObject.Transform);
        // The platform starts hidden; the Subgrid holds the reference through which it can be
        // shown.
        platform.SetActive(false);
        var cubeParent = plotObject.CreateChild(CUBE_PARENT);
        var reveal = AddDecorations(plotObject, plot);
        plotObject.AddComponent<Subgrid>(s =>
        {
            s.Id = plot.Id;
            s.GroupId = plot.Group;
            s.SetPieceSo = setPiece;
            s.Platform = platform;
            s.CubeParentTransform = cubeParent.Transform;
            s.DarkCubePrefab = cubes.Dark;
            s.ColorCubePrefab = cubes.Color;
            s.PremiumCubePrefab = cubes.Premium;
            s.DecorationReveal = reveal;
        });
        return reveal;
    }

    /// <summary>
    /// Builds a plot with two looks side by side, broken shown and fixed hidden. The plot must name
    /// a BrokenModel, since its mesh also gives the collider, the tap area and the card's height.
    /// </summary>
    private DecorationReveal AddNarrativeBuilding(GameObject stage, PlotData plot)
    {
        var plotObject = Place(stage, plot);
        var setPiece = SetPieceOf(plot);
        var broken = plotObject.CreateChild(BROKEN_LOOK);
        HubContent.AddModel(broken.CreateChild(HubContent.MODEL_CHILD), _content.GetMesh(plot.BrokenModel!), _content.Materials.Object);
        var fixedLook = plotObject.CreateChild(FIXED_LOOK);
        // Stays null when the set piece is unknown. The fixed look is then an empty object and its
        // three clips are asked for with no clip data.
        var fixedKey = setPiece?.ModelReference;
        if (fixedKey != null && _content.HasModel(fixedKey))
        {
            HubContent.AddModel(fixedLook.CreateChild(HubContent.MODEL_CHILD), _content.GetMesh(fixedKey), _content.Materials.Object);
        }
        fixedLook.SetActive(false);
        // Both the collider and the card go by the broken mesh's bounds. With a top at 2, the card
        // hangs at 2.3.
        var bounds = _content.GetMesh(plot.BrokenModel!).Bounds;
        var collider = plotObject.AddComponent<BoxCollider>(c =>
        {
            c.Center = bounds.Center;
            c.Size = bounds.Size;
        });
        plotObject.AddComponent<AnimationSoundTrigger>();
        HubContent.AddTap(plotObject, bounds, _content.GetTap(plot.BrokenModel!), broken.Transform);
        var card = plotObject.CreateChild("BuildingCard");
        card.Transform.LocalPosition = new Vector3(0f, bounds.Max.Y + 0.3f, 0f);
        plotObject.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
        var legacy = plotObject.AddComponent<LegacyAnimationController>();
        var brokenClips = AnimationOf(plot.BrokenModel);
        var fixedClips = AnimationOf(fixedKey);
        // The clips are found by paths relative to the plot's object, which carries the player, so
        // the look objects and their model children must keep their names. The repair clip comes
        // from the broken model's data and, unlike the other six, is asked for without a model
        // path.
        var controller = plotObject.AddComponent<NarrativeBuildingAnimationController>(c =>
        {
            c.LegacyAnimationController = legacy;
            c.BrokenLook = broken;
            c.FixedLook = fixedLook;
            c.InteractionCollider = collider;
            c.IdleBrokenClip = _content.GetClip(brokenClips?.Idle, BROKEN_MODEL_PATH);
            c.IdleBreakBrokenClip = _content.GetClip(brokenClips?.Break, BROKEN_MODEL_PATH);
            c.TapBrokenClip = _content.GetClip(brokenClips?.Tap, BROKEN_MODEL_PATH);
            c.RepairClip = _content.GetClip(brokenClips?.Repair);
            c.IdleFixedClip = _content.GetClip(fixedClips?.Idle, FIXED_MODEL_PATH);
            c.IdleBreakFixedClip = _content.GetClip(fixedClips?.Break, FIXED_MODEL_PATH);
            c.TapFixedClip = _content.GetClip(fixedClips?.Tap, FIXED_MODEL_PATH);
            c.RandomIdleStartTime = brokenClips?.RandomStart ?? false;
        });
        // Registers the controller's clips with the legacy controller and skips those the models
        // do not have. A clip property added above needs a place in this list too.
        foreach (var clip in (ReadOnlySpan<AnimationClip?>)[controller.IdleBrokenClip, controller.IdleBreakBrokenClip, controller.TapBrokenClip,
            controller.RepairClip, controller.IdleFixedClip, controller.IdleBreakFixedClip, controller.TapFixedClip])
        {
            if (clip != null)
            {
                legacy.AddClip(clip);
            }
        }
        var reveal = AddDecorations(plotObject, plot);
        plotObject.AddComponent<NarrativeBuilding>(n =>
        {
            n.Id = plot.Id;
            n.GroupId = plot.Group;
            n.SetPieceSo = setPiece;
            n.NarrativeBuildingAnimationController = controller;
            n.BuildingCardTransform = card.Transform;
            n.DecorationReveal = reveal;
        });
        return reveal;
    }

    /// <summary>
    /// Gives the plot its place and turn under the stage. Whatever is then added below the plot,
    /// such as decorations, is laid out in the plot's own turned axes.
    /// </summary>
    private static GameObject Place(GameObject stage, PlotData plot)
    {
        var plotObject = stage.CreateChild("Plot_" + plot.Id);
        plotObject.Transform.LocalPosition = new Vector3(plot.Position.X, 0f, plot.Position.Y);
        plotObject.Transform.LocalRotation = HostMath.Euler(0f, plot.Rotation, 0f);
        return plotObject;
    }

    /// <summary>
    /// Makes the holder and its reveal even for a plot without decorations, so the callers get an
    /// empty reveal and not null.
    /// </summary>
    private DecorationReveal AddDecorations(GameObject plotObject, PlotData plot)
    {
        var holder = plotObject.CreateChild("Decorations");
        var reveal = holder.AddComponent<DecorationReveal>();
        foreach (var decoration in plot.Decorations)
        {
            var item = holder.CreateChild(decoration.Model);
            item.Transform.LocalPosition = new Vector3(decoration.Offset.X, 0f, decoration.Offset.Y);
            item.Transform.LocalRotation = HostMath.Euler(0f, decoration.Rotation, 0f);
            // Two levels on purpose: the item keeps the offset and rotation, while the scale is on
            // the inner model, whose transform the animator is given. Animating the model
            // therefore leaves the placement alone.
            var model = item.CreateChild("Model");
            model.Transform.LocalScale = Vector3.One * decoration.Scale;
            HubContent.AddModel(model, _content.GetMesh(decoration.Model), _content.Materials.Object);
            reveal.AddDecorationAnimator(item.AddComponent<DecorationAnimator>(a => a.ModelTransform = model.Transform));
        }
        return reveal;
    }

    /// <summary>
    /// Null for a missing key, for a key without a recipe and for a recipe without animation, so
    /// callers read the clips with a null check.
    /// </summary>
    private ModelAnimationData? AnimationOf(string? modelKey) =>
        modelKey != null && _content.TryGetRecipe(modelKey, out var recipe) ? recipe.Animation : null;

    private SetPieceSo? SetPieceOf(PlotData plot) => _setPieces.TryGetValue(plot.SetPiece, out var setPiece) ? setPiece : null;

    // A piece's model is named after its footprint ("_WxD"), in the plot's own axes; a plot without a known model takes one cell.
    private (int Width, int Depth) Footprint(SetPieceSo? setPiece)
    {
        if (setPiece?.ModelReference is { } key && _content.TryGetRecipe(key, out var recipe))
        {
            return AssetNameUtils.GetSizeFromName(recipe.Name, 0f);
        }
        return (1, 1);
    }

    private static readonly Color HighlightGlow = new(255, 246, 214, 255);

    // The sky runs from the world's sky colour at the top towards its fog at the horizon, and drifts a shade warmer
    // and back over each loop, so the backdrop never looks painted on.
    private static void SkyGradient(QuadGradientSetter setter, WorldPaletteData palette, Material material)
    {
        // Slightly more fog than sky: 0.55 of the way from the sky colour to the fog colour.
        var horizon = Mix(palette.Sky, palette.FogPrimary, 0.55f);
        var warm = Mix(palette.Sky, palette.SecondaryLight, 0.18f);
        setter.Material = material;
        setter.VertsX = 2;
        setter.VertsY = 6;
        setter.TimeBetweenGradientLoop = 40f;
        // The first and last keys are the same colour, so the end of a loop meets its start
        // without a jump. The bottom gradient below keeps the same rule.
        setter.TopGradient = new ColorGradient([new GradientColorKey(0f, palette.Sky), new GradientColorKey(0.5f, warm), new GradientColorKey(1f, palette.Sky)]);
        setter.BottomGradient = new ColorGradient([new GradientColorKey(0f, horizon), new GradientColorKey(0.5f, Mix(horizon, warm, 0.5f)), new GradientColorKey(1f, horizon)]);
    }

    /// <summary>
    /// Blends each channel in a straight line and drops the fraction: 10 and 21 at 0.5 give 15.
    /// Keep t between 0 and 1 so the result fits a byte; the alpha of both colours is ignored and
    /// the result is opaque.
    /// </summary>
    private static Color Mix(Color a, Color b, float t) => new(
        (byte)(a.R + (b.R - a.R) * t), (byte)(a.G + (b.G - a.G) * t), (byte)(a.B + (b.B - a.B) * t), (byte)255);

    /// <summary>The platforms' preset: the world's own, or the platform colour over two darker shades.</summary>
    private static WorldSubgridColors PlatformColors(WorldPaletteData palette)
    {
        // A world's own list replaces the shades entirely and must hold at least three colours, as
        // they are read by index.
        var colors = palette.PlatformColors ?? [palette.Platform, CubeTemplates.Shade(palette.Platform, 0.85f), CubeTemplates.Shade(palette.Platform, 0.7f)];
        return new WorldSubgridColors { Col32First = Color32(colors[0]), Col32Second = Color32(colors[1]), Col32Third = Color32(colors[2]) };
    }

    /// <summary>What a world's plots share: meshes by footprint, the platforms' colours and the sparkle of a highlight.</summary>
    private sealed record PlotLook(Dictionary<(int, int), Mesh> Platforms, Dictionary<(int, int), Mesh> Highlights, WorldSubgridColors PlatformColors, IReadOnlyList<Color> Sparkle);

    private static Color32Data Color32(Color color) => new(color.R, color.G, color.B, color.A);

    /// <summary>The layout's rows of digits as bytes (checked with the content: square, digits only).</summary>
    private static WorldGroundConfiguration GroundLayout(GroundData ground)
    {
        var size = ground.Layout.Count;
        var data = new byte[size * size];
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                // Subtracting '0' turns a digit character into its value, so '7' gives 7. Cells
                // are stored row after row: in a layout of size 3, row 1 and column 2 go to index
                // 5.
                data[column + row * size] = (byte)(ground.Layout[row][column] - '0');
            }
        }
        return new WorldGroundConfiguration(size, data);
    }

    /// <summary>
    /// Builds one tapered box for a footprint; a 2 by 1 plot gets a platform of 1.88 by 0.88. The
    /// caller caches the result, so each size is built once for a world.
    /// </summary>
    private static Mesh PlatformMesh((int Width, int Depth) footprint, Color color)
    {
        var recipe = new ModelRecipeData
        {
            Key = "platform",
            Name = "Platform_" + footprint.Width + "x" + footprint.Depth,
            Parts =
            [
                new ModelPartData
                {
                    Shape = ModelShape.Box,
                    Size = new Vector3(footprint.Width - PLATFORM_MARGIN, PLATFORM_HEIGHT, footprint.Depth - PLATFORM_MARGIN),
                    Color = color,
                    Taper = 0.96f,
                },
            ],
        };
        var mesh = new ModelMeshBuilder().Build(recipe);
        // The colour bands of the platform's preset: its top, its sides, its underside.
        var normals = mesh.Normals;
        var bands = new Vector2[mesh.VertexCount];
        for (var i = 0; i < bands.Length; i++)
        {
            // Sorts each vertex by how far its normal points up: a Y of 1 gives 0.5, 0 gives 1.5
            // and -1 gives 2.5. Each value lies midway between whole numbers, clear of the edge of
            // its band.
            bands[i] = new Vector2(normals[i].Y > 0.9f ? 0.5f : normals[i].Y > -0.9f ? 1.5f : 2.5f, 0f);
        }
        mesh.SetUVs(0, bands);
        return mesh;
    }

    /// <summary>A world's three cubes: dark (not yet), a puzzle cube scrambled in its three colours, and gold.</summary>
    private sealed class CubeTemplates
    {
        /// <summary>
        /// The dark and gold cubes get two shades, the colour cube the palette's own list. The
        /// platform colour is kept here as well, so that AddPlot has it at hand for the platform
        /// mesh.
        /// </summary>
        public CubeTemplates(WorldPaletteData palette, WorldMaterials materials, ModelTapData tap)
        {
            Platform = palette.Platform;
            Dark = Template("DarkCube", CubeMesh("DarkCube", [palette.DarkCube, Shade(palette.DarkCube, 0.85f)]), materials, tap, buildable: false);
            Color = Template("ColorCube", CubeMesh("ColorCube", palette.CubeColors), materials, tap, buildable: true);
            Premium = Template("PremiumCube", CubeMesh("PremiumCube", [palette.PremiumCube, Shade(palette.PremiumCube, 0.85f)]), materials, tap, buildable: true);
        }

        public Color Platform { get; }

        public GameObjectTemplate Dark { get; }

        public GameObjectTemplate Color { get; }

        public GameObjectTemplate Premium { get; }

        // The coloured and gold cubes open build mode on a tap; all three hop, the dark one (its first child says so) lower.
        private static GameObjectTemplate Template(string name, Mesh mesh, WorldMaterials materials, ModelTapData tap, bool buildable) => new(name, cube =>
        {
            if (!buildable)
            {
                // Must be made before the body, because the mark only counts as the cube's first
                // child.
                cube.CreateChild(DARK_MARK);
            }
            var body = cube.CreateChild("Body");
            // The cube's middle is its half edge above the platform: 0.08 + 0.35 = 0.43. The
            // collider below reuses this position, so it stays around the body.
            body.Transform.LocalPosition = new Vector3(0f, PLATFORM_HEIGHT + CUBE_SIZE * 0.5f, 0f);
            HubContent.AddModel(body, mesh, materials.Object);
            cube.AddComponent<BoxCollider>(c =>
            {
                c.Center = body.Transform.LocalPosition;
                c.Size = Vector3.One * CUBE_SIZE;
            });
            cube.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
            cube.AddComponent<CubeAnimationHandler>();
            HubContent.AddTap(cube, default, tap, cube.Transform);
            if (buildable)
            {
                cube.AddComponent<ColoredCubeInteraction>();
            }
        });

        // Eight cubelets around the centre; the colours go round in a scrambled order.
        private static Mesh CubeMesh(string name, IReadOnlyList<Color> colors)
        {
            var parts = new List<ModelPartData>(8);
            var cell = CUBE_SIZE * 0.5f;
            var index = 0;
            // One entry for each cubelet, at 4x + 2y + z. Three colours are used 3, 2 and 3 times.
            // With two colours the remainder turns 2 into 0, so the main shade covers six cubelets
            // and the darker one two. The colour list must not be empty.
            int[] scramble = [0, 1, 2, 1, 2, 0, 2, 0];
            for (var x = 0; x < 2; x++)
            {
                for (var y = 0; y < 2; y++)
                {
                    for (var z = 0; z < 2; z++)
                    {
                        // A cell is 0.35, so the two layers start at -0.336 and 0.014 once the
                        // small lift below is added. Measured up from there, cubelets 0.322 high
                        // end at -0.014 and 0.336, which leaves the cube even around its middle
                        // with a gap of 0.028.
                        var centre = new Vector3((x - 0.5f) * cell, (y - 0.5f) * cell - cell * 0.5f, (z - 0.5f) * cell);
                        parts.Add(new ModelPartData
                        {
                            Shape = ModelShape.Box,
                            Position = centre + new Vector3(0f, cell * 0.04f, 0f),
                            Size = Vector3.One * cell * 0.92f,
                            Color = colors[scramble[index++] % colors.Count],
                        });
                    }
                }
            }
            return new ModelMeshBuilder().Build(new ModelRecipeData { Key = name, Name = name, Parts = parts });
        }

        /// <summary>
        /// Scales the three colour channels, drops the fraction and keeps the alpha: 101 at 0.85
        /// gives 85. The factors used here are below 1, so a channel cannot run past a byte.
        /// </summary>
        public static Color Shade(Color color, float factor) =>
            new((byte)(color.R * factor), (byte)(color.G * factor), (byte)(color.B * factor), color.A);
    }
}
