using Host.Materials;
using Host.Meshes;
using Host.Objects;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Hub.World.Loading;
using VantorsMatch.Hub.World.Settings;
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

    private readonly Dictionary<string, ModelRecipeData> _recipes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Mesh> _meshes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, WorldTemplateData> _worlds = new(StringComparer.Ordinal);
    private readonly ModelMeshBuilder _meshBuilder = new();

    public HubContent(HubSettings settings, IEnumerable<WorldTemplateData> worlds, IEnumerable<ModelRecipeData> recipes, string source = "content")
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(worlds);
        ArgumentNullException.ThrowIfNull(recipes);
        Settings = settings;
        foreach (var recipe in recipes)
        {
            if (string.IsNullOrEmpty(recipe.Key) || !_recipes.TryAdd(recipe.Key, recipe))
            {
                throw new HubContentException(source, "the model key \"" + recipe.Key + "\" is empty or given twice");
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
        foreach (var file in FilesIn(folder, MODELS_FOLDER))
        {
            recipes.AddRange(HubJson.Read<ModelLibraryData>(folder, file).Models);
        }
        return new HubContent(settings, worlds, recipes, Path.Combine(HubJson.FOLDER_NAME, "*"));
    }

    public bool HasModel(string key) => _recipes.ContainsKey(key);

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

    /// <summary>A model's object: its mesh drawn with the world objects' material, named after the recipe.</summary>
    public GameObjectTemplate CreateModelTemplate(string key)
    {
        var mesh = GetMesh(key);
        var material = Materials.Object;
        return new GameObjectTemplate(mesh.Name, model => AddModel(model, mesh, material));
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
