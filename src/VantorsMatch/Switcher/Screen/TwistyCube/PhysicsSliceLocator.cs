using System.Numerics;
using Host.Drawing;
using Host.Physics;

namespace VantorsMatch.Switcher.Screen.TwistyCube;

/// <summary>
/// The slabs under a screen point: a ray from the camera through the point finds the nearest slab, and every slab
/// within a tenth of a unit of where it hit is under the point (two slabs meet on each face).
/// </summary>
public sealed class PhysicsSliceLocator : ISliceLocator
{
    public const float MAX_RAY_DISTANCE = 10_000f;
    public const float NEIGHBOUR_RADIUS = 0.1f;

    private readonly Camera _camera;
    private readonly PhysicsWorld _physics;
    private readonly int _pieceMask;
    private readonly Collider[] _near = new Collider[16];

    /// <param name="pieceMask">The layers of the twist slabs; every collider on them carries a <see cref="SliceInfo"/>.</param>
    public PhysicsSliceLocator(Camera camera, PhysicsWorld physics, int pieceMask)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(physics);
        _camera = camera;
        _physics = physics;
        _pieceMask = pieceMask;
    }

    public void GetSlicesAt(Vector3 screenPosition, List<SliceInfo> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var ray = _camera.ScreenPointToRay(new Vector2(screenPosition.X, screenPosition.Y));
        if (!_physics.Raycast(ray, out var hit, MAX_RAY_DISTANCE, _pieceMask))
        {
            return;
        }
        var count = _physics.OverlapSphere(hit.Point, NEIGHBOUR_RADIUS, _near, _pieceMask);
        for (var i = 0; i < count; i++)
        {
            if ((_near[i].Payload as SliceInfo ?? _near[i].GetComponent<SliceInfo>()) is { } slice)
            {
                results.Add(slice);
            }
            _near[i] = null!;
        }
    }
}
