/*
 * Runs one buildable plot from locked ground to finished piece. SetCubeBuildableState puts up a
 * dark cube or swaps it for the coloured or gold one, and PlayCubeAnimation solves that cube.
 * BuildSetPiece then loads the model at zero scale, and AnimateBuildSetPiece, called after it,
 * hides cube and platform and grows the model. A world load takes the other path:
 * PlaceSetPieceWithRotation adopts a finished model with no load or growth. The cube field and its
 * interactable flag are shared by these steps, and the asset handles are held until the plot is
 * destroyed.
 */
using System.Numerics;
using Host.Container;
using Host.Objects;
using Host.Physics;
using Host.Tasks;
using Host.Tweening;
using SharedModel.Rewards;
using SharedModel.Worlds;
using VantorsMatch.Economy.Design.Progression;
using VantorsMatch.Foundation.Assets;
using VantorsMatch.Foundation.Haptics;
using VantorsMatch.Hub.World.Animations;
using VantorsMatch.Hub.World.Settings;
using VantorsMatch.Hub.World.Taps;

namespace VantorsMatch.Hub.World.Subgrids;

/// <summary>
/// The ordinary plot: a platform on the ground and a cube standing on it until it is built (dark while it cannot be
/// built yet, coloured when it can, gold for a premium piece), then the set piece's model, grown into place. Nothing
/// is stored on the plot: a world load rebuilds its state from the synced buildings.
/// </summary>
public sealed class Subgrid : Component, ISubgrid
{
    public const int GROW_TWEEN_ID = 5201;
    public const float AFTER_GROW_SECONDS = 0.1f;

    /// <summary>
    /// One handle per BuildSetPiece call, kept for the plot's lifetime because the placed model
    /// comes from the loaded template.
    /// </summary>
    private readonly List<AssetLoadHandle<GameObjectTemplate>> _handles = new();
    private IObjectResolver? _resolver;
    private IHaptics? _haptics;
    private IAssetProvider? _assets;
    private MetaBuildingSettings _settings = new();
    private GameObject? _spawnedCube;
    /// <summary>
    /// Turns true as soon as a coloured or gold cube is requested, so it can be true while the dark
    /// cube is still playing its switch animation.
    /// </summary>
    private bool _interactableCube;
    private GameObject? _buildingGameObject;

    public string Id { get; set; } = string.Empty;

    public int GroupId { get; set; }

    public SetPieceSo? SetPieceSo { get; set; }

    /// <summary>Shown while the plot is unlocked and not built; it carries the <see cref="BuildableView"/>.</summary>
    public GameObject? Platform { get; set; }

    public Transform? CubeParentTransform { get; set; }

    public GameObjectTemplate? DarkCubePrefab { get; set; }

    public GameObjectTemplate? ColorCubePrefab { get; set; }

    public GameObjectTemplate? PremiumCubePrefab { get; set; }

    public DecorationReveal? DecorationReveal { get; set; }

    /// <summary>When set, the cube's own collider is looked up and switched off as the cube is solved.</summary>
    public BoxCollider? BoxCollider { get; set; }

    public bool Occupied { get; set; }

    public bool Unlocked { get; private set; }

    /// <summary>The cube standing on the plot, if any.</summary>
    public GameObject? SpawnedCube => _spawnedCube;

    /// <summary>The standing cube is the coloured or the gold one.</summary>
    public bool InteractableCube => _interactableCube;

    /// <summary>The model of a piece built during this visit.</summary>
    public GameObject? BuildingGameObject => _buildingGameObject;

    /// <summary>
    /// Has to run before BuildSetPiece, which throws without the asset provider; cubes, haptics and
    /// settings have fallbacks until then.
    /// </summary>
    public void Construct(IObjectResolver resolver, IHaptics haptics, IAssetProvider assets, MetaBuildingSettings settings)
    {
        _resolver = resolver;
        _haptics = haptics;
        _assets = assets;
        _settings = settings;
    }

    public string GetSetPieceId() => SetPieceSo?.Id ?? string.Empty;

    public int GetGroupId() => GroupId;

    public Transform GetTransform() => Transform;

    public string GetId() => Id;

    public void SetId(string id) => Id = id;

    public Transform GetCubeParentTransform() => CubeParentTransform ?? Transform;

    public SetPieceSo? GetSetPieceSo() => SetPieceSo;

    public Vector3 GetBuildCardWorldPosition() => Transform.Position;

    /// <summary>
    /// Throws both when the platform is unset and when it lacks the component, so a caller never
    /// gets a null transform.
    /// </summary>
    public Transform GetBuildingModelTransform() =>
        (Platform?.GetComponent<BuildableView>() ?? throw new InvalidOperationException("The platform of the plot \"" + Id + "\" has no BuildableView."))
        .GetModelTransform();

    /// <summary>
    /// A plot without a set piece compares null with Gold and so counts as not premium.
    /// </summary>
    public bool IsPremium() => SetPieceSo?.GetSetPiece().Price.CurrencyType == CurrencyType.Gold;

    /// <summary>
    /// Touches the platform alone; a cube already standing keeps its state.
    /// </summary>
    public void SetUnlocked(bool unlocked)
    {
        Unlocked = unlocked;
        Platform?.SetActive(unlocked);
    }

    /// <summary>
    /// Called again whenever buildability may have changed. The second argument matters for a new
    /// dark cube only: true puts it up without the appear animation. For example, (false, true) and
    /// then (true, false) gives a silent dark cube that is later switched to a coloured one.
    /// </summary>
    public void SetCubeBuildableState(bool canBuild, bool whenInitialized)
    {
        if (_spawnedCube == null)
        {
            if (canBuild)
            {
                // With no cube to switch from, the spawn reaches no await, so the cube stands when
                // this call returns.
                _interactableCube = true;
                SpawnActiveCubeAsync().Forget(Log.Exception);
                return;
            }
            if (DarkCubePrefab == null)
            {
                return;
            }
            _spawnedCube = Instantiate(DarkCubePrefab);
            if (!whenInitialized)
            {
                _spawnedCube.GetComponent<CubeAnimationHandler>()?.PlayAppearAnimation();
            }
            _interactableCube = false;
            return;
        }
        // A coloured cube never turns dark again.
        if (_interactableCube || !canBuild)
        {
            return;
        }
        // Set before the swap starts: another call during the switch animation then returns at the
        // check above instead of spawning a second cube.
        _interactableCube = true;
        SpawnActiveCubeAsync().Forget(Log.Exception);
    }

    /// <summary>
    /// The new cube is not recorded on the plot, so the caller has to keep track of it and remove
    /// it.
    /// </summary>
    public GameObject? GetCubeGameObjectEditor()
    {
        var template = IsPremium() ? PremiumCubePrefab : ColorCubePrefab;
        return template == null ? null : GameObject.Instantiate(template, GetCubeParentTransform());
    }

    /// <summary>
    /// Returns at once for a dark or missing cube; the haptic plays even when the cube has no
    /// animation handler.
    /// </summary>
    public async Task PlayCubeAnimation(CancellationToken cancellationToken)
    {
        if (!_interactableCube || _spawnedCube == null)
        {
            return;
        }
        var handler = _spawnedCube.GetComponent<CubeAnimationHandler>();
        _haptics?.Play(HapticEvent.META_CUBE_SOLVED_WHEN_BUILDING);
        if (handler == null)
        {
            return;
        }
        DisableCubeCollider();
        await handler.PlayCubeAnimation(cancellationToken);
    }

    public async Task BuildSetPiece(ISetPiece setPiece)
    {
        ArgumentNullException.ThrowIfNull(setPiece);
        Occupied = true;
        var assets = _assets ?? throw new InvalidOperationException("The plot \"" + Id + "\" was not constructed by the container.");
        var handle = assets.LoadAssetAsync<GameObjectTemplate>(setPiece.ModelReferenceKey);
        // Recorded before the await, so a plot destroyed during the load still releases the
        // handle.
        _handles.Add(handle);
        var template = await handle.Task;
        var model = Instantiate(template, Transform);
        // Zero scale hides the model until AnimateBuildSetPiece gives it its reveal start scale.
        model.Transform.LocalScale = Vector3.Zero;
        model.Transform.LocalPosition = Vector3.Zero;
        _buildingGameObject = model;
        DecorationReveal?.AnimateIn();
    }

    public void PlaceSetPieceWithRotation(GameObject? setPiece, float stageZeroThreshold)
    {
        Occupied = true;
        Platform?.SetActive(false);
        if (setPiece != null)
        {
            // Keeps the model's local rotation and scale as the caller set them; the next line
            // resets just the position.
            setPiece.Transform.SetParent(Transform, worldPositionStays: false);
            setPiece.Transform.LocalPosition = Vector3.Zero;
        }
        DecorationReveal?.SetVisible(true, stageZeroThreshold);
    }

    public async Task AnimateBuildSetPiece(CancellationToken cancellationToken)
    {
        if (_spawnedCube != null)
        {
            DisableCubeCollider();
            _spawnedCube.SetActive(false);
            Platform?.SetActive(false);
        }
        if (_buildingGameObject != null)
        {
            var model = _buildingGameObject.Transform;
            model.LocalScale = _settings.BuildingRevealStartScale;
            await model.ScaleTo(1f, _settings.BuildingRevealAnimationTime)
                .WithEase(_settings.BuildingRevealEaseCurve, _settings.BuildingRevealOvershoot)
                .WithId(GROW_TWEEN_ID)
                .ToTask(cancellationToken);
        }
        await HostTask.Delay(AFTER_GROW_SECONDS, cancellationToken);
        // A new piece greets the player with its tap.
        if (_buildingGameObject?.GetComponent<TapInteraction>() is { } tap)
        {
            tap.Interact();
            // Waits out the tap animation, so the returned task ends after the greeting and not at
            // its start.
            await HostTask.Delay(tap.GetTapInteractAnimationLength(), cancellationToken);
        }
    }

    // Nothing to cancel: a grown model is simply there.
    public void CancelBuildAnimation()
    {
    }

    /// <summary>
    /// Without an asset provider there is nothing to release, since BuildSetPiece throws before it
    /// records a handle.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_assets != null)
        {
            foreach (var handle in _handles)
            {
                _assets.Release(handle);
            }
        }
        _handles.Clear();
    }

    /// <summary>
    /// Replaces the standing cube, if any: the old one plays its switch animation, is hidden, and
    /// the field then moves on to the new cube.
    /// </summary>
    private async Task SpawnActiveCubeAsync()
    {
        if (_spawnedCube != null)
        {
            var old = _spawnedCube;
            var handler = old.GetComponent<CubeAnimationHandler>();
            if (handler != null)
            {
                await handler.PlayCubeAnimationSwitch(IsPremium());
            }
            old.SetActive(false);
        }
        var template = IsPremium() ? PremiumCubePrefab : ColorCubePrefab;
        if (template == null || IsDestroyed)
        {
            // The plot may have been destroyed during the awaited animation. With no template, the
            // field keeps its earlier value, either null or the hidden cube.
            return;
        }
        _spawnedCube = Instantiate(template);
        _spawnedCube.GetComponent<ColoredCubeInteraction>()?.SetSubgrid(this);
    }

    private GameObject Instantiate(GameObjectTemplate template) => Instantiate(template, GetCubeParentTransform());

    private GameObject Instantiate(GameObjectTemplate template, Transform parent) =>
        _resolver != null ? _resolver.Instantiate(template, parent) : GameObject.Instantiate(template, parent);

    /// <summary>
    /// The property acts first as a switch, then holds the collider found on the cube or its
    /// children. If none is found it becomes null, and later calls do nothing.
    /// </summary>
    private void DisableCubeCollider()
    {
        if (BoxCollider == null || _spawnedCube == null)
        {
            return;
        }
        BoxCollider = _spawnedCube.GetComponent<BoxCollider>() ?? _spawnedCube.GetComponentInChildren<BoxCollider>();
        if (BoxCollider != null)
        {
            BoxCollider.Enabled = false;
        }
    }
}
