using System.Numerics;
using Host.Drawing;
using Host.Loop;
using Host.Meshes;
using Host.Objects;
using Host.Scenes;
using VantorsMatch.Hub.World.Content;

namespace VantorsMatch.Hub.World.Visuals;

/// <summary>
/// Still pictures of the hub's models: each model recipe is drawn once, from the hub's three-quarter view, into a
/// small texture of its own, which the build cards, the build dialogs, the reward panel and the story's pictures show.
/// The stage it draws on lies far below every world and is switched on only while a picture is taken. Without a
/// window nothing can be drawn, and the picture is a plain tile of the model's colour.
/// </summary>
public sealed class ModelIconRenderer : IDisposable
{
    public const int ICON_SIZE = 256;
    public const float FIELD_OF_VIEW = 28f;

    private static readonly Vector3 StageOrigin = new(0f, -2000f, 0f);
    private static readonly Quaternion ViewRotation = HostMath.Euler(32f, 45f, 0f);

    private readonly HubContent _content;
    private readonly SceneManager _scenes;
    private readonly Dictionary<string, Sprite> _icons = new(StringComparer.Ordinal);
    private readonly IReadOnlyDictionary<string, string> _modelOfIcon;
    private readonly List<Texture> _textures = new();
    private GameObject? _stage;
    private Host.Drawing.Camera? _camera;
    private Host.Materials.Material? _material;

    /// <param name="modelOfIcon">The model each set piece's icon key shows.</param>
    public ModelIconRenderer(HubContent content, SceneManager scenes, IReadOnlyDictionary<string, string> modelOfIcon)
    {
        _content = content;
        _scenes = scenes;
        _modelOfIcon = modelOfIcon;
    }

    /// <summary>The picture under a set piece's icon key: its model's; none for a key no piece has.</summary>
    public Sprite? GetIconByKey(string? iconKey) =>
        iconKey != null && _modelOfIcon.TryGetValue(iconKey, out var model) && model.Length > 0 ? GetIcon(model) : null;

    /// <summary>How many pictures have been drawn (not counting the plain tiles).</summary>
    public int RenderedCount { get; private set; }

    /// <summary>The picture of the model, drawn the first time it is asked for and kept.</summary>
    public Sprite GetIcon(string modelKey)
    {
        ArgumentException.ThrowIfNullOrEmpty(modelKey);
        if (_icons.TryGetValue(modelKey, out var icon))
        {
            return icon;
        }
        icon = Render(modelKey) ?? Tile(modelKey);
        _icons[modelKey] = icon;
        return icon;
    }

    public void Dispose()
    {
        foreach (var texture in _textures)
        {
            texture.Dispose();
        }
        _textures.Clear();
        _icons.Clear();
        if (_stage is { IsDestroyed: false })
        {
            _stage.Destroy();
        }
    }

    private Sprite? Render(string modelKey)
    {
        if (!_content.HasModel(modelKey) || _scenes.ActiveScene is not { } scene)
        {
            return null;
        }
        var camera = Stage(scene);
        var mesh = _content.GetMesh(modelKey);
        var model = _stage!.CreateChild("Model");
        HubContent.AddModel(model, mesh, Material());
        var target = new RenderTexture(ICON_SIZE, ICON_SIZE);
        var rendered = false;
        try
        {
            var bounds = mesh.Bounds;
            var radius = MathF.Max(bounds.Extents.Length(), 0.1f);
            var distance = radius / MathF.Sin(FIELD_OF_VIEW * 0.5f * MathF.PI / 180f) * 1.05f;
            var centre = StageOrigin + bounds.Center;
            camera.Transform.Position = centre - Vector3.Transform(Vector3.UnitZ, ViewRotation) * distance;
            camera.NearClipPlane = MathF.Max(distance - radius * 2f, 0.05f);
            camera.FarClipPlane = distance + radius * 2f;
            camera.TargetTexture = target;
            _stage.SetActive(true);
            rendered = camera.Render();
        }
        finally
        {
            _stage.SetActive(false);
            camera.TargetTexture = null;
            model.DestroyImmediate();
        }
        if (!rendered)
        {
            target.Dispose();
            return null;
        }
        _textures.Add(target);
        RenderedCount++;
        return new Sprite(target, modelKey);
    }

    private Host.Drawing.Camera Stage(Scene scene)
    {
        if (_stage is { IsDestroyed: false } && _camera != null)
        {
            return _camera;
        }
        _stage = scene.CreateGameObject("ModelIconStage");
        _stage.DontDestroyOnLoad();
        _stage.Transform.Position = StageOrigin;
        var cameraObject = _stage.CreateChild("IconCamera");
        cameraObject.Transform.Rotation = ViewRotation;
        _camera = cameraObject.AddComponent<Host.Drawing.Camera>(c =>
        {
            c.FieldOfView = FIELD_OF_VIEW;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = Color.Blank;
            // The hub's own renderer blurs the world behind a dialog: a picture taken while one is open would be blurred too.
            c.RendererIndex = (int)Ui.Framework.RenderFeatures.CameraRendererDataType.Ui;
        });
        _stage.SetActive(false);
        return _camera;
    }

    // The world's own material carries its height fog, its stage fog and its vignette, and the stage lies far below
    // the world, deep in that fog: a picture drawn with it would come out as a tinted ghost. The picture keeps the
    // world's light and drops the rest.
    private Host.Materials.Material Material()
    {
        if (_material != null)
        {
            return _material;
        }
        _material = new Host.Materials.Material(_content.Materials.Object) { Name = "ModelIcon" };
        _material.SetColor("_FogColorTop", Color.Blank);
        _material.SetColor("_FogColorBottom", Color.Blank);
        _material.SetColor("_VignetteColor", Color.Blank);
        _material.SetVector("_WorldFogEdges", new System.Numerics.Vector4(1e6f, 1e6f, 1e6f, 1e6f));
        _material.SetFloat("_WorldFogHeight4A", 1e6f);
        _material.SetFloat("_WorldFogHeight4B", 2e6f);
        return _material;
    }

    private Sprite Tile(string modelKey)
    {
        var color = _content.TryGetRecipe(modelKey, out var recipe) && recipe.Parts.Count > 0 ? recipe.Parts[0].Color : new Color(200, 190, 170, 255);
        var texture = ImageTexture.Solid(8, 8, color);
        _textures.Add(texture);
        return new Sprite(texture, modelKey);
    }
}
