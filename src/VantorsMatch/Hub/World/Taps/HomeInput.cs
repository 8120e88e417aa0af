using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Particles;
using Host.Physics;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.Hub.World.Settings;

namespace VantorsMatch.Hub.World.Taps;

/// <summary>
/// Taps on the hub world. A tap casts a ray from the main camera: every object on it with a tap reaction reacts (not
/// only the nearest), every coloured cube on it opens build mode on its plot, and a spark shows where the ray meets
/// the ground. Taps closer than <see cref="TAP_INTERVAL_SECONDS"/> of game time to the last one, or over the UI, are
/// dropped; a tap during an input block is dropped too but still counts as the last one.
/// </summary>
public sealed class HomeInput : Component
{
    public const float TAP_INTERVAL_SECONDS = 0.2f;
    public const float RAY_DISTANCE = 100f;
    public const int MAX_HITS = 10;
    public const float SPARK_SECONDS = 1f;

    /// <summary>The layer of the worlds' ground colliders, which the spark looks for.</summary>
    public const string WORLD_GROUND_LAYER = "WorldGround";

    /// <summary>A finger that lifts within this many seconds of touching, and this close to where it touched, taps.</summary>
    public const double TAP_MAX_SECONDS = 0.5;

    public const float TAP_MAX_DISTANCE = 20f;

    /// <summary>Sparks kept at most: a tap while all are on show moves the oldest.</summary>
    public const int MAX_SPARKS = 4;

    private readonly RaycastHit[] _raycastResults = new RaycastHit[MAX_HITS];
    private readonly List<Spark> _sparks = new();
    private readonly Action<HubFinger?> _onFingerUp;
    private Host.Drawing.Camera? _mainCamera;
    private InputBlockerService? _inputBlockerService;
    private HubTouch? _touch;
    private PhysicsWorld? _physics;
    private CameraRay _ray;
    private double _lastTap;

    public HomeInput()
    {
        _onFingerUp = OnFingerUp;
    }

    /// <summary>The layers of the ground for the spark; none finds no ground.</summary>
    public int WorldGroundLayerMaks { get; set; }

    public GameObjectTemplate? SparkPrefabFx { get; set; }

    /// <summary>The ray of the last handled tap.</summary>
    public CameraRay Ray => _ray;

    /// <summary>Game time of the last accepted tap.</summary>
    public double LastTap => _lastTap;

    /// <summary>Sparks on show now.</summary>
    public int ActiveSparkCount
    {
        get
        {
            var count = 0;
            foreach (var spark in _sparks)
            {
                count += spark.Object.ActiveSelf ? 1 : 0;
            }
            return count;
        }
    }

    /// <summary>Where the last spark was shown.</summary>
    public Vector3 LastSparkPosition { get; private set; }

    public void Construct(Host.Drawing.Camera mainCamera, HubEvents hubEvents, HubInputSettings hubInputSettings, IInputBlockerService inputBlockerService,
        HubTouch touch, PhysicsWorld physics)
    {
        _mainCamera = mainCamera;
        // The root's blocker is the one that knows whether a block is held.
        _inputBlockerService = inputBlockerService as InputBlockerService;
        _physics = physics;
        if (_touch != null)
        {
            _touch.OnFingerUp -= _onFingerUp;
        }
        _touch = touch;
        _touch.OnFingerUp += _onFingerUp;
    }

    /// <summary>A tap at a screen point (pixels from the lower-left corner).</summary>
    public void Tap(Vector2 screenPosition, bool isOverGui = false, bool startedOverGui = false)
    {
        var now = Time.Time;
        if (now - _lastTap < TAP_INTERVAL_SECONDS || isOverGui || startedOverGui)
        {
            return;
        }
        _lastTap = now;
        if (_inputBlockerService?.InputIsBlocked() == true)
        {
            return;
        }
        InteractAt(screenPosition);
    }

    /// <summary>What an accepted tap does at the point: every reaction on the ray, then the spark on the ground.</summary>
    public void InteractAt(Vector2 screenPosition)
    {
        if (_mainCamera == null || _physics == null)
        {
            return;
        }
        _ray = _mainCamera.ScreenPointToRay(screenPosition);
        var count = _physics.RaycastAll(_ray, _raycastResults, RAY_DISTANCE);
        for (var i = 0; i < count; i++)
        {
            var hit = _raycastResults[i].Collider.GameObject;
            hit.GetComponent<TapInteraction>()?.Interact();
            hit.GetComponent<ColoredCubeInteraction>()?.Interact();
        }
        if (WorldGroundLayerMaks == 0 || _physics.RaycastAll(_ray, _raycastResults, RAY_DISTANCE, WorldGroundLayerMaks) == 0)
        {
            return;
        }
        ShowSpark(_raycastResults[0].Point);
    }

    protected override void Update()
    {
        var now = Time.Time;
        foreach (var spark in _sparks)
        {
            if (spark.Object.ActiveSelf && now >= spark.Until)
            {
                spark.Object.SetActive(false);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (_touch != null)
        {
            _touch.OnFingerUp -= _onFingerUp;
        }
    }

    private void OnFingerUp(HubFinger? finger)
    {
        if (finger == null || finger.Age > TAP_MAX_SECONDS
            || Vector2.DistanceSquared(finger.ScreenPosition, finger.StartScreenPosition) > TAP_MAX_DISTANCE * TAP_MAX_DISTANCE)
        {
            return;
        }
        Tap(finger.ScreenPosition, finger.IsOverGui, finger.StartedOverGui);
    }

    // Sparks are kept and shown again rather than made for each tap and destroyed a second later.
    private void ShowSpark(Vector3 point)
    {
        if (SparkPrefabFx == null)
        {
            return;
        }
        Spark? free = null;
        Spark? oldest = null;
        foreach (var spark in _sparks)
        {
            if (!spark.Object.ActiveSelf)
            {
                free = spark;
                break;
            }
            if (oldest == null || spark.Until < oldest.Until)
            {
                oldest = spark;
            }
        }
        if (free == null && _sparks.Count >= MAX_SPARKS)
        {
            free = oldest;
        }
        if (free == null)
        {
            var made = GameObject.Instantiate(SparkPrefabFx, Transform);
            free = new Spark(made, made.GetComponentInChildren<ParticleSystem>(includeInactive: true));
            _sparks.Add(free);
        }
        free.Object.Transform.Position = point;
        free.Object.Transform.Rotation = Quaternion.Identity;
        free.Object.SetActive(true);
        free.Until = Time.Time + SPARK_SECONDS;
        free.Effect?.Clear();
        free.Effect?.Play();
        LastSparkPosition = point;
    }

    private sealed class Spark(GameObject gameObject, ParticleSystem? effect)
    {
        public GameObject Object { get; } = gameObject;

        public ParticleSystem? Effect { get; } = effect;

        public double Until { get; set; }
    }
}
