using Host.Animation;
using Host.Materials;
using Host.Meshes;
using Host.Objects;
using Host.Physics;
using Host.Tweening;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Hub.Screens;
using VantorsMatch.Hub.World.Animations;
using VantorsMatch.Hub.World.Audio;
using VantorsMatch.Hub.World.Loading;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Taps;
using VantorsMatch.Hub.World.Visuals;

namespace VantorsMatch.Hub.World.Content;

/// <summary>
/// The hub's shipped content, read whole and checked when the game starts: the settings asset, the world templates
/// (Content/Hub/Worlds) and the model recipes (Content/Hub/Models). Every world and model is offered to the asset
/// catalogue under the key its file names; a key only ever finds its asset through the catalogue, never a file.
/// A broken file stops the start with an error naming the file and what is wrong.
/// </summary>
public sealed class HubContent
{
    public const string SETTINGS_FILE = "HubSettings.json";
    public const string WORLDS_FOLDER = "Worlds";
    public const string MODELS_FOLDER = "Models";

    /// <summary>The child of an animated model that carries its mesh.</summary>
    public const string MODEL_CHILD = "Model";

    private readonly Dictionary<string, ModelRecipeData> _recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, WorldTemplateData> _worlds = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ModelClipData> _clipData = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ModelTapData> _modelTaps = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ModelTapData> _worldTaps = new(StringComparer.OrdinalIgnoreCase);
    private readonly ModelMeshBuilder _meshBuilder = new();

    /// <param name="fileTaps">
    /// The taps of the model files: by world id, for the world's cubes and props, and by model key, for the file's
    /// models without their own.
    /// </param>
    public HubContent(HubSettings settings, IEnumerable<WorldTemplateData> worlds, IEnumerable<ModelRecipeData> recipes, string source = "content",
        IEnumerable<ModelClipData>? clips = null, (IReadOnlyDictionary<string, ModelTapData> ByWorld, IReadOnlyDictionary<string, ModelTapData> ByModel)? fileTaps = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(worlds);
        ArgumentNullException.ThrowIfNull(recipes);
        Settings = settings;
        foreach (var clip in clips ?? [])
        {
            if (string.IsNullOrEmpty(clip.Name) || !_clipData.TryAdd(clip.Name, clip))
            {
                throw new HubContentException(source, "the clip name \"" + clip.Name + "\" is empty or given twice");
            }
            foreach (var curve in clip.Curves)
            {
                if (curve.Keys.Count == 0)
                {
                    throw new HubContentException(source, "a curve of the clip \"" + clip.Name + "\" has no keys");
                }
            }
        }
        foreach (var recipe in recipes)
        {
            if (string.IsNullOrEmpty(recipe.Key) || !_recipes.TryAdd(recipe.Key, recipe))
            {
                throw new HubContentException(source, "the model key \"" + recipe.Key + "\" is empty or given twice");
            }
            if (recipe.Animation is { } animation)
            {
                foreach (var name in (ReadOnlySpan<string?>)[animation.Idle, animation.Break, animation.Tap, animation.Repair])
                {
                    if (name != null && !_clipData.ContainsKey(name))
                    {
                        throw new HubContentException(source, "the model \"" + recipe.Key + "\" names the clip \"" + name + "\", which no model file has");
                    }
                }
            }
        }
        foreach (var (world, tap) in fileTaps?.ByWorld ?? new Dictionary<string, ModelTapData>())
        {
            CheckTap(source, "the model file of \"" + world + "\"", tap);
            _worldTaps[world] = tap;
        }
        foreach (var recipe in _recipes.Values)
        {
            var tap = recipe.Tap ?? fileTaps?.ByModel.GetValueOrDefault(recipe.Key);
            if (tap != null)
            {
                CheckTap(source, "the model \"" + recipe.Key + "\"", tap);
                _modelTaps[recipe.Key] = tap;
            }
        }
        foreach (var world in worlds)
        {
            if (string.IsNullOrEmpty(world.Key) || _recipes.ContainsKey(world.Key) || !_worlds.TryAdd(world.Key, world))
            {
                throw new HubContentException(source, "the world key \"" + world.Key + "\" is empty or given twice");
            }
            WorldTemplateCheck.Check(world, _recipes.ContainsKey);
        }
        Materials = new WorldMaterials();
    }

    public HubSettings Settings { get; }

    /// <summary>The worlds' materials, shared by every world (one is on show at a time) and by the models built into them.</summary>
    public WorldMaterials Materials { get; }

    public IReadOnlyCollection<WorldTemplateData> Worlds => _worlds.Values;

    public IReadOnlyCollection<ModelRecipeData> Recipes => _recipes.Values;

    public IReadOnlyCollection<ModelClipData> Clips => _clipData.Values;

    /// <summary>The memories of the worlds (Content/Hub/Memories.json).</summary>
    public AllMemories Memories { get; init; } = new();

    /// <summary>The story conversations and their characters (Content/Hub/Narrative.json).</summary>
    public NarrativeConversationMapSo Narrative { get; init; } = new();

    /// <summary>Reads the hub folder under the shipped data; anything missing, unreadable or inconsistent throws.</summary>
    public static HubContent Load(string shippedDataPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(shippedDataPath);
        var folder = Path.Combine(shippedDataPath, HubJson.FOLDER_NAME);
        var settings = HubJson.Read<HubSettings>(folder, SETTINGS_FILE);
        var worlds = new List<WorldTemplateData>();
        foreach (var file in FilesIn(folder, WORLDS_FOLDER))
        {
            worlds.Add(HubJson.Read<WorldTemplateData>(folder, file));
        }
        var recipes = new List<ModelRecipeData>();
        var clips = new List<ModelClipData>();
        var worldTaps = new Dictionary<string, ModelTapData>(StringComparer.OrdinalIgnoreCase);
        var modelTaps = new Dictionary<string, ModelTapData>(StringComparer.Ordinal);
        foreach (var file in FilesIn(folder, MODELS_FOLDER))
        {
            var library = HubJson.Read<ModelLibraryData>(folder, file);
            recipes.AddRange(library.Models);
            clips.AddRange(library.Clips);
            if (library.Tap is { } tap)
            {
                // A model file is named after its world: its tap is the world's too.
                worldTaps[Path.GetFileNameWithoutExtension(file)] = tap;
                foreach (var model in library.Models)
                {
                    modelTaps.TryAdd(model.Key, tap);
                }
            }
        }
        return new HubContent(settings, worlds, recipes, Path.Combine(HubJson.FOLDER_NAME, "*"), clips, (worldTaps, modelTaps))
        {
            Memories = CheckMemories(HubJson.Read<AllMemories>(folder, AllMemories.FILE_NAME)),
            Narrative = HubJson.Read<NarrativeConversationMapSo>(folder, NarrativeConversationMapSo.FILE_NAME).Resolve(NarrativeConversationMapSo.FILE_NAME),
        };
    }

    public bool HasModel(string key) => _recipes.ContainsKey(key);

    /// <summary>How the model jumps when tapped: its own, its file's, or the default.</summary>
    public ModelTapData GetTap(string modelKey) => _modelTaps.GetValueOrDefault(modelKey) ?? ModelTapData.Default;

    /// <summary>How the world's cubes and props without a tap of their own jump.</summary>
    public ModelTapData GetWorldTap(string worldId) => _worldTaps.GetValueOrDefault(worldId) ?? ModelTapData.Default;

    /// <summary>
    /// Makes the object answer taps: a collider around the mesh's bounds and a tap reaction that jumps
    /// <paramref name="models"/> (or plays the object's tap clip, when it has one).
    /// </summary>
    public static TapInteraction AddTap(GameObject target, Bounds bounds, ModelTapData tap, params Transform[] models)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(tap);
        if (target.GetComponent<BoxCollider>() == null)
        {
            target.AddComponent<BoxCollider>(c =>
            {
                c.Center = bounds.Center;
                c.Size = bounds.Size;
            });
        }
        return target.AddComponent<TapInteraction>(t =>
        {
            tap.Apply(t);
            t.Models = [.. models];
        });
    }

    public bool TryGetRecipe(string key, out ModelRecipeData recipe) => _recipes.TryGetValue(key, out recipe!);

    public bool TryGetWorld(string key, out WorldTemplateData world) => _worlds.TryGetValue(key, out world!);

    /// <summary>The model's mesh, made once and shared by every object that shows it.</summary>
    public Mesh GetMesh(string key)
    {
        if (!_meshes.TryGetValue(key, out var mesh))
        {
            if (!_recipes.TryGetValue(key, out var recipe))
            {
                throw new KeyNotFoundException("No model recipe has the key \"" + key + "\".");
            }
            mesh = _meshBuilder.Build(recipe);
            _meshes[key] = mesh;
        }
        return mesh;
    }

    /// <summary>
    /// A model's object: its mesh drawn with the world objects' material, named after the recipe. A model with
    /// clips carries its mesh on a child ("Model") that the clips move, so the object itself stays free for the
    /// build's grow and the world's placing.
    /// </summary>
    public GameObjectTemplate CreateModelTemplate(string key)
    {
        var mesh = GetMesh(key);
        var material = Materials.Object;
        var tapData = GetTap(key);
        if (!_recipes.TryGetValue(key, out var recipe) || recipe.Animation is not { } animation)
        {
            return new GameObjectTemplate(mesh.Name, model =>
            {
                AddModel(model, mesh, material);
                AddTap(model, mesh.Bounds, tapData, model.Transform);
            });
        }
        var idle = GetClip(animation.Idle, MODEL_CHILD);
        var idleBreak = GetClip(animation.Break, MODEL_CHILD);
        var tap = GetClip(animation.Tap, MODEL_CHILD);
        return new GameObjectTemplate(mesh.Name, model =>
        {
            var child = model.CreateChild(MODEL_CHILD);
            AddModel(child, mesh, material);
            model.AddComponent<AnimationPlayer>(p => p.PlayAutomatically = false);
            model.AddComponent<AnimationSoundTrigger>();
            model.AddComponent<LegacyAnimationController>();
            model.AddComponent<SetPieceAnimationController>(c =>
            {
                c.Idle = idle;
                c.IdleBreak = idleBreak;
                c.Interactions = tap != null ? [tap] : [];
                c.RandomIdleStartTime = animation.RandomStart;
            });
            AddTap(model, mesh.Bounds, tapData, child.Transform);
        });
    }

    /// <summary>
    /// The clip named, made once for each object it moves: its curves' paths go below <paramref name="pathPrefix"/>
    /// (none keeps them as written). Null for no name.
    /// </summary>
    public AnimationClip? GetClip(string? name, string pathPrefix = "")
    {
        if (name == null)
        {
            return null;
        }
        var id = pathPrefix.Length == 0 ? name : pathPrefix + ":" + name;
        if (_clips.TryGetValue(id, out var clip))
        {
            return clip;
        }
        if (!_clipData.TryGetValue(name, out var data))
        {
            throw new KeyNotFoundException("No model file has the clip \"" + name + "\".");
        }
        clip = new AnimationClip(id);
        foreach (var curve in data.Curves)
        {
            var keys = new Keyframe[curve.Keys.Count];
            for (var i = 0; i < keys.Length; i++)
            {
                keys[i] = new Keyframe(curve.Keys[i].X, curve.Keys[i].Y);
            }
            var path = pathPrefix.Length == 0 ? curve.Path : curve.Path.Length == 0 ? pathPrefix : pathPrefix + "/" + curve.Path;
            clip.SetCurve(path, curve.Property, new KeyframeCurve(keys));
        }
        foreach (var sound in data.Sounds)
        {
            clip.AddEvent(sound.Time, nameof(AnimationSoundTrigger.PlayAnimationSound), sound.Sound);
            // Read as the clip is made, so the first loop that fires it reads nothing.
            AnimationSoundString.Of(sound.Sound);
        }
        _clips[id] = clip;
        return clip;
    }

    public static void AddModel(GameObject target, Mesh mesh, Material material)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.AddComponent<MeshFilter>(f => f.SharedMesh = mesh);
        target.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
    }

    /// <summary>What the asset catalogue loads by key: every world template and every model.</summary>
    public IEnumerable<AssetDefinition> AssetDefinitions(IReadOnlyDictionary<string, Economy.Design.Progression.SetPieceSo> setPieces)
    {
        foreach (var world in _worlds.Values)
        {
            var data = world;
            yield return AssetDefinition.Of(data.Key, () => new WorldBuilder(this, setPieces).CreateTemplate(data));
        }
        foreach (var key in _recipes.Keys)
        {
            var model = key;
            yield return AssetDefinition.Of(model, () => CreateModelTemplate(model));
        }
    }

    private static void CheckTap(string source, string owner, ModelTapData tap)
    {
        if (tap.Problem() is { } problem)
        {
            throw new HubContentException(source, owner + ": " + problem);
        }
    }

    private static AllMemories CheckMemories(AllMemories memories)
    {
        var worlds = new HashSet<string>(StringComparer.Ordinal);
        foreach (var memory in memories.MemoryDatas)
        {
            if (string.IsNullOrEmpty(memory.World) || !worlds.Add(memory.World))
            {
                throw new HubContentException(AllMemories.FILE_NAME, "the memory of the world \"" + memory.World + "\" is nameless or given twice");
            }
            foreach (var key in memory.PictureKeys())
            {
                if (string.IsNullOrEmpty(key))
                {
                    throw new HubContentException(AllMemories.FILE_NAME, "the memory of the world \"" + memory.World + "\" lacks a picture key");
                }
            }
        }
        return memories;
    }

    private static IEnumerable<string> FilesIn(string hubFolder, string subfolder)
    {
        var folder = Path.Combine(hubFolder, subfolder);
        if (!Directory.Exists(folder))
        {
            throw new HubContentException(subfolder, "the folder is missing");
        }
        var files = Directory.GetFiles(folder, "*.json", SearchOption.TopDirectoryOnly);
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            yield return Path.Combine(subfolder, Path.GetFileName(file));
        }
    }
}
