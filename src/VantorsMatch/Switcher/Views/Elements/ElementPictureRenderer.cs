using System.Numerics;
using Host.Drawing;
using Host.Meshes;
using Host.Objects;
using Host.Scenes;
using SharedModel.Grid;
using VantorsMatch.Switcher.Views.Tiles;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Switcher.Views.Elements;

/// <summary>
/// The element pictures: each key's board views (<see cref="ElementPictureBook"/>) made from the board's own
/// templates, posed as a level starts them and drawn once, face on as the board camera sees them, into a small
/// texture of their own, which every unlock panel, goal and introduction shows. The stage lies far below every board
/// and world and is switched on only while a picture is taken. Without a window nothing can be drawn, and there is no
/// picture.
/// </summary>
public sealed class ElementPictureRenderer : IElementPictures, IDisposable
{
    public const int PICTURE_SIZE = 160;

    /// <summary>The share of the picture the views fill, so their edges and shadows keep clear of its border.</summary>
    public const float FILL = 0.9f;

    private static readonly Vector3 StageOrigin = new(0f, -4000f, 0f);
    private static readonly IReadOnlyList<Point> OneCell = [new Point(0, 0)];
    private static readonly int[] LightIds =
    [
        Host.Materials.ShaderProperty.ToId("_MainLightPosition"), Host.Materials.ShaderProperty.ToId("_MainLightColor"),
        Host.Materials.ShaderProperty.ToId("_SecondaryLightPosition"), Host.Materials.ShaderProperty.ToId("_SecondaryLightColor"),
        Host.Materials.ShaderProperty.ToId("_AmbientColor"),
    ];

    private readonly TileViewDesignSo _design;
    private readonly SceneManager _scenes;
    private readonly Dictionary<string, Sprite> _pictures = new(StringComparer.Ordinal);
    private readonly List<Texture> _textures = new();
    private readonly List<MeshRenderer> _renderers = new();
    private Dictionary<TileViewType, GameObjectTemplate>? _templates;
    private GameObject? _stage;
    private Camera? _camera;
    private bool _windowless;

    public ElementPictureRenderer(TileViewDesignSo design, SceneManager scenes)
    {
        _design = design ?? throw new ArgumentNullException(nameof(design));
        _scenes = scenes ?? throw new ArgumentNullException(nameof(scenes));
    }

    /// <summary>How many pictures have been drawn.</summary>
    public int RenderedCount { get; private set; }

    public bool Draws(string? key) => ElementPictureBook.Draws(key);

    public Sprite? GetPicture(string? key)
    {
        if (ElementPictureBook.PartsOf(key) is not { } parts)
        {
            return null;
        }
        if (_pictures.TryGetValue(key!, out var picture))
        {
            return picture;
        }
        picture = Render(key!, parts);
        if (picture != null)
        {
            _pictures[key!] = picture;
        }
        return picture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures)
        {
            texture.Dispose();
        }
        _textures.Clear();
        _pictures.Clear();
        if (_stage is { IsDestroyed: false })
        {
            _stage.Destroy();
        }
    }

    private Sprite? Render(string key, IReadOnlyList<ElementPicturePart> parts)
    {
        // A camera draws nothing only where no window is open: once seen, nothing more is staged.
        if (_windowless || _scenes.ActiveScene is not { } scene)
        {
            return null;
        }
        var camera = Stage(scene);
        var stage = _stage!;
        var target = new RenderTexture(PICTURE_SIZE, PICTURE_SIZE);
        var views = new List<GameObject>(parts.Count);
        var rendered = false;
        try
        {
            // Awake: the views find their clip players and parts as they are made, as in a pool.
            stage.SetActive(true);
            foreach (var part in parts)
            {
                if (Templates().TryGetValue(part.Type, out var template))
                {
                    views.Add(Pose(GameObject.Instantiate(template, stage.Transform), part));
                }
            }
            Frame(camera, views);
            camera.TargetTexture = target;
            rendered = camera.Render();
        }
        finally
        {
            camera.TargetTexture = null;
            foreach (var view in views)
            {
                view.DestroyImmediate();
            }
            stage.SetActive(false);
        }
        if (!rendered)
        {
            _windowless = true;
            target.Dispose();
            return null;
        }
        _textures.Add(target);
        RenderedCount++;
        return new Sprite(target, key);
    }

    // The calls the board view makes for a tile of the level's start, and what a first frame would settle.
    private static GameObject Pose(GameObject instance, ElementPicturePart part)
    {
        instance.Transform.LocalPosition = new Vector3(part.Offset, 0f);
        if (instance.GetComponent<BaseTileView>() is not { } view)
        {
            return instance;
        }
        var coord = new Point(0, 0);
        switch (view)
        {
            case CalendarView calendar:
                calendar.Setup(OneCell, new SingleCell());
                calendar.SetData(part.Type, coord, part.Color, part.Hp, null);
                break;
            case MultiColoredBaseTileView multi:
                multi.SetData(part.Type, coord, -1, 1, null);
                multi.SetMultiColorData(part.HpPerColor ?? [part.Hp]);
                break;
            default:
                view.SetData(part.Type, coord, part.Color, part.Hp, view is Element17View ? OneCell : null);
                break;
        }
        view.SetBoardTileType(BoardTileType.LightTile);
        view.OnTileSpawned(false);
        switch (view)
        {
            case Element8View cover:
                cover.SetState(new int[1, 1] { { 1 } }, new Vector4(4f));
                break;
            case Element23View patch:
                patch.SetState(new int[1, 1] { { 1 } }, new Vector4(4f));
                break;
            case Element10View pencil when pencil.PencilBodyToScale is { } body:
                body.LocalScale = new Vector3(Math.Max(part.Hp - 1, 0), 1f, 1f);
                break;
        }
        view.ShadowAnimator?.CalculateShadowTransforms();
        return instance;
    }

    // An orthographic view face on, fitted to the views' drawn parts.
    private void Frame(Camera camera, List<GameObject> views)
    {
        Bounds? box = null;
        foreach (var view in views)
        {
            _renderers.Clear();
            view.GetComponentsInChildren(_renderers);
            foreach (var renderer in _renderers)
            {
                if (renderer.Filter?.SharedMesh is { VertexCount: > 0 })
                {
                    var bounds = renderer.WorldBounds;
                    box = box is { } so ? so.Encapsulate(bounds) : bounds;
                }
            }
        }
        var frame = box ?? new Bounds(StageOrigin, Vector3.One);
        var half = MathF.Max(MathF.Max(frame.Extents.X, frame.Extents.Y), 0.25f) / FILL;
        camera.OrthographicSize = half;
        camera.Transform.Position = new Vector3(frame.Center.X, frame.Center.Y, frame.Min.Z - 5f);
        camera.NearClipPlane = 0.1f;
        camera.FarClipPlane = frame.Size.Z + 10f;
    }

    private Dictionary<TileViewType, GameObjectTemplate> Templates()
    {
        if (_templates != null)
        {
            return _templates;
        }
        _templates = new Dictionary<TileViewType, GameObjectTemplate>();
        var looks = new TileLooks();
        foreach (var material in new[] { looks.TileMaterial, looks.HintMaterial, looks.ShadowMaterial, looks.FlashMaterial })
        {
            KeepOwnLight(material);
        }
        foreach (var row in _design.CreateMapping(looks).TileViews)
        {
            if (row.TileView != null)
            {
                _templates.TryAdd(row.Type, row.TileView);
            }
        }
        return _templates;
    }

    // The hub lights its world through global values that the board's shaders read as well: a picture taken in the
    // hub would come out washed in its light. The pictures' materials keep the board's own light, whatever the scene.
    private static void KeepOwnLight(Host.Materials.Material material)
    {
        foreach (var id in LightIds)
        {
            if (material.Shader.Defaults.TryGetVector(id, out var value))
            {
                material.SetVector(id, value);
            }
        }
    }

    private Camera Stage(Scene scene)
    {
        if (_stage is { IsDestroyed: false } && _camera != null)
        {
            return _camera;
        }
        _stage = scene.CreateGameObject("ElementPictureStage");
        _stage.DontDestroyOnLoad();
        _stage.Transform.Position = StageOrigin;
        _camera = _stage.CreateChild("PictureCamera").AddComponent<Camera>(c =>
        {
            c.Orthographic = true;
            c.ClearFlags = CameraClearFlags.SolidColor;
            c.BackgroundColor = Color.Blank;
            // The board's own renderer blurs and bends: a picture drawn with it would carry both.
            c.RendererIndex = (int)Ui.Framework.RenderFeatures.CameraRendererDataType.Ui;
        });
        _stage.SetActive(false);
        return _camera;
    }

    // The calendar lays its paper out from cell positions: one cell at the stage's middle.
    private sealed class SingleCell : IViewPositionConverter
    {
        public Vector3 ModelPosToViewPos(Point modelPosition) => Vector3.Zero;

        public Vector3 CoordToViewPos(Point coord) => new(coord.x, -coord.y, 0f);

        public Vector3 CoordToViewPos(Vector2 coord) => new(coord.X, -coord.Y, 0f);

        public Point ViewPosToCoord(Vector3 viewPosition) => new((int)MathF.Round(viewPosition.X), -(int)MathF.Round(viewPosition.Y));

        public bool TryGetViewPosToCoord(Vector3 viewPosition, float deadZoneBorder, out Point coord)
        {
            coord = ViewPosToCoord(viewPosition);
            return true;
        }
    }
}
