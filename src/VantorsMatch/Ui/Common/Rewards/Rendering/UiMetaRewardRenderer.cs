using System.Numerics;
using Host.Drawing;
using Host.Meshes;
using Host.Objects;
using Host.RenderPasses;
using VantorsMatch.Ui.Common.RenderTextures;

namespace VantorsMatch.Ui.Common.Rewards.Rendering;

/// <summary>
/// Places the 3D reward icons in a 4 x 4 grid of cells, each scaled to fit its cell, and keeps the grid in front of the
/// main camera, where the atlas camera renders it into the picture that reward panels show one cell of.
/// </summary>
public sealed class UiMetaRewardRenderer : Component
{
    public const float TOTAL_GRID_SIZE = 10f;
    public const int GRID_WIDTH = 4;
    public const int GRID_HEIGHT = 4;
    public const float CELL_SIZE = TOTAL_GRID_SIZE / GRID_WIDTH;

    /// <summary>The layer of the icons: only the atlas camera draws it.</summary>
    public const string LAYER_NAME = "RewardIcons3D";

    public const string HOLDER_NAME = "UI3DRenderedObjects";

    private readonly List<GameObject?> _objectsToRender = new();
    private readonly Dictionary<GameObject, Vector3> _boundCenters = new();
    private readonly List<Renderer> _renderers = new();
    private Camera? _mainCamera;
    private GameObject? _holder;

    /// <summary>The icons' templates, in cell order; an entry may be empty.</summary>
    public GameObjectTemplate?[] Templates { get; set; } = [];

    /// <summary>World units taken off the cell's size.</summary>
    public float Padding { get; set; } = 0.1f;

    /// <summary>Faces away from the camera rather than towards it (the atlas camera then sits on the camera's side).</summary>
    public bool Flip { get; set; }

    /// <summary>The camera that renders the grid into the atlas; none leaves the panels' 3D images empty.</summary>
    public RenderTextureCamera? AtlasCamera { get; set; }

    /// <summary>The camera to stand in front of; found by its name among the loaded scenes when not given.</summary>
    public Camera? MainCamera
    {
        get => _mainCamera;
        set => _mainCamera = value;
    }

    /// <summary>The live icons after start, in cell order (empty entries stay null).</summary>
    public IReadOnlyList<GameObject?> ObjectsToRender => _objectsToRender;

    /// <summary>The world-space centre of each icon's bounds, as recorded at start.</summary>
    public IReadOnlyDictionary<GameObject, Vector3> BoundCenters => _boundCenters;

    public Texture? AtlasTexture => AtlasCamera?.Texture?.RenderTexture;

    /// <summary>The scene root that holds the live icons and follows the renderer.</summary>
    public GameObject? Holder => _holder;

    /// <summary>The centre of the cell's square, in world units relative to the grid's centre.</summary>
    public static Vector2 CellCenter(int index) =>
        new(-TOTAL_GRID_SIZE / 2f + (index % GRID_WIDTH + 0.5f) * CELL_SIZE, -TOTAL_GRID_SIZE / 2f + (GRID_HEIGHT - 0.5f - index / GRID_WIDTH) * CELL_SIZE);

    /// <summary>The box around every active renderer on the object and below it; an empty box at the origin when there are none.</summary>
    public Bounds CombinedBounds(GameObject gameObject)
    {
        _renderers.Clear();
        gameObject.GetComponentsInChildren(_renderers);
        Bounds? bounds = null;
        foreach (var renderer in _renderers)
        {
            if (!renderer.Enabled)
            {
                continue;
            }
            var box = renderer.WorldBounds;
            bounds = bounds == null ? new Bounds(box.Center, Vector3.Zero).Encapsulate(box) : bounds.Value.Encapsulate(box);
        }
        _renderers.Clear();
        return bounds ?? new Bounds(Vector3.Zero, Vector3.Zero);
    }

    protected override void Start()
    {
        _mainCamera ??= FindMainCamera();
        var layer = Loop.Scenes.Layers.Define(LAYER_NAME);
        if (_mainCamera != null)
        {
            _mainCamera.CullingMask &= ~(1 << layer);
        }
        if (AtlasCamera?.Cam is { } atlas)
        {
            atlas.CullingMask = 1 << layer;
        }
        // The holder is a root of the scene that follows the renderer: a parent's scale (a canvas's, which is not the
        // same along z) would shear the icons and their camera as the grid turns to face the camera.
        var holder = GameObject.Scene.CreateGameObject(HOLDER_NAME);
        holder.Transform.Position = Transform.Position;
        _holder = holder;
        AtlasCamera?.Transform.SetParent(holder.Transform, worldPositionStays: false);
        _objectsToRender.Clear();
        foreach (var template in Templates)
        {
            if (template == null)
            {
                _objectsToRender.Add(null);
                continue;
            }
            var live = GameObject.Instantiate(template, holder.Transform);
            SetLayer(live.Transform, layer);
            _objectsToRender.Add(live);
        }
        ScaleToFit();
        PlaceInCells();
        RecordCenters();
    }

    protected override void Update()
    {
        if (_mainCamera == null || _mainCamera.IsDestroyed)
        {
            return;
        }
        var camera = _mainCamera.Transform;
        var forward = camera.Forward;
        // A camera looking level never meets the ground plane: the grid stays where it was.
        if (MathF.Abs(forward.Y) < 1e-6f)
        {
            return;
        }
        var t = -camera.Position.Y / forward.Y;
        var position = camera.Position + forward * t;
        var target = Flip ? position + (position - camera.Position) : camera.Position;
        var rotation = LookRotation(target - position);
        Transform.Position = position;
        Transform.Rotation = rotation;
        if (_holder is { IsDestroyed: false })
        {
            _holder.Transform.SetLocalPositionAndRotation(position, rotation);
        }
    }

    protected override void OnDestroy()
    {
        if (_holder is { IsDestroyed: false })
        {
            _holder.Destroy();
        }
    }

    private void ScaleToFit()
    {
        foreach (var live in _objectsToRender)
        {
            if (live == null)
            {
                continue;
            }
            var size = CombinedBounds(live).Size;
            var largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
            if (size.LengthSquared() < 1e-10f || largest <= 0f)
            {
                continue;
            }
            live.Transform.LocalScale = Vector3.One * ((CELL_SIZE - Padding) / largest);
        }
    }

    private void PlaceInCells()
    {
        var origin = _holder?.Transform.Position ?? Transform.Position;
        var count = Math.Min(_objectsToRender.Count, GRID_WIDTH * GRID_HEIGHT);
        for (var i = 0; i < count; i++)
        {
            var live = _objectsToRender[i];
            if (live == null)
            {
                continue;
            }
            var bounds = CombinedBounds(live);
            if (bounds.Size.LengthSquared() < 1e-10f)
            {
                continue;
            }
            var cell = CellCenter(i);
            live.Transform.Position += new Vector3(origin.X + cell.X, origin.Y + cell.Y, origin.Z) - bounds.Center;
        }
    }

    private void RecordCenters()
    {
        _boundCenters.Clear();
        foreach (var live in _objectsToRender)
        {
            if (live == null)
            {
                continue;
            }
            var bounds = CombinedBounds(live);
            _boundCenters[live] = bounds.Size.LengthSquared() < 1e-10f ? live.Transform.Position : bounds.Center;
        }
    }

    private Camera? FindMainCamera()
    {
        var scenes = GameObject.Scene.Manager;
        foreach (var scene in scenes.LoadedScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.Name == CommonPresentationScene.MAIN_CAMERA && root.GetComponent<Camera>() is { } camera)
                {
                    return camera;
                }
            }
        }
        return null;
    }

    private static void SetLayer(Transform transform, int layer)
    {
        transform.GameObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            SetLayer(transform.GetChild(i), layer);
        }
    }

    // The rotation that turns +z towards the direction with world up kept as up.
    private static Quaternion LookRotation(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }
        var forward = Vector3.Normalize(direction);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        right = right.LengthSquared() < 1e-12f ? Vector3.UnitX : Vector3.Normalize(right);
        var up = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }
}
