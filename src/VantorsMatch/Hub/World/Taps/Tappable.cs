using Host.Input;
using Host.Objects;
using Host.Physics;

namespace VantorsMatch.Hub.World.Taps;

/// <summary>A bouncing object on its own: a press whose nearest hit is its collider starts its <see cref="TapAnimation"/>.</summary>
public sealed class Tappable : Component
{
    public const float RAY_DISTANCE = 100f;

    private Host.Drawing.Camera? _mainCamera;
    private Collider? _collider;
    private TapAnimation? _animation;

    /// <summary>The camera the rays start from, set by whoever places the tappable.</summary>
    public Host.Drawing.Camera? MainCamera { get; set; }

    protected override void Start()
    {
        _mainCamera = MainCamera;
        _collider = GameObject.GetComponent<Collider>();
        _animation = GameObject.GetComponent<TapAnimation>();
    }

    protected override void Update()
    {
        if (_mainCamera == null || _collider == null || _animation == null)
        {
            return;
        }
        if (!InputSystem.Of(Loop).TryGetTouch(0, out var touch) || touch.Phase != PointerPhase.Began)
        {
            return;
        }
        var ray = _mainCamera.ScreenPointToRay(touch.Position);
        if (PhysicsWorld.Of(Loop).Raycast(ray, out var hit, RAY_DISTANCE) && hit.Collider == _collider)
        {
            _animation.PlayAnim();
        }
    }
}
