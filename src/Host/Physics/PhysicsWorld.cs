using System.Numerics;
using System.Runtime.CompilerServices;
using Host.Drawing;
using Host.Loop;

namespace Host.Physics;

/// <summary>
/// The enabled colliders of one loop and the queries against them: the nearest hit of a ray, every hit into the
/// caller's buffer (nearest first) and the colliders a sphere touches, each filtered by a layer mask. Nothing here
/// allocates.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>A mask of every layer.</summary>
    public const int ALL_LAYERS = -1;

    private static readonly ConditionalWeakTable<MainLoop, PhysicsWorld> Worlds = new();

    private readonly List<Collider> _colliders = new();

    public int ColliderCount => _colliders.Count;

    public static PhysicsWorld Of(MainLoop loop)
    {
        ArgumentNullException.ThrowIfNull(loop);
        return Worlds.GetValue(loop, static _ => new PhysicsWorld());
    }

    public bool Raycast(CameraRay ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ALL_LAYERS) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask);

    /// <summary>The nearest collider on the ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ALL_LAYERS)
    {
        hit = default;
        if (!Normalize(ref direction))
        {
            return false;
        }
        var found = false;
        var best = maxDistance;
        foreach (var collider in _colliders)
        {
            if (!InMask(collider, layerMask) || !collider.IntersectRay(origin, direction, out var distance, out var normal) || distance > best)
            {
                continue;
            }
            best = distance;
            hit = new RaycastHit(collider, origin + direction * distance, normal, distance);
            found = true;
        }
        return found;
    }

    public int RaycastAll(CameraRay ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = ALL_LAYERS) =>
        RaycastAll(ray.Origin, ray.Direction, results, maxDistance, layerMask);

    /// <summary>
    /// Every collider on the ray within <paramref name="maxDistance"/>, nearest first, into <paramref name="results"/>;
    /// gives how many were written (the nearest ones when the buffer is too small).
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity, int layerMask = ALL_LAYERS)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!Normalize(ref direction) || results.Length == 0)
        {
            return 0;
        }
        var count = 0;
        foreach (var collider in _colliders)
        {
            if (!InMask(collider, layerMask) || !collider.IntersectRay(origin, direction, out var distance, out var normal) || distance > maxDistance)
            {
                continue;
            }
            var hit = new RaycastHit(collider, origin + direction * distance, normal, distance);
            // Insertion into the sorted prefix; the farthest falls off a full buffer.
            var index = count;
            while (index > 0 && results[index - 1].Distance > distance)
            {
                index--;
            }
            if (index >= results.Length)
            {
                continue;
            }
            var last = Math.Min(count, results.Length - 1);
            for (var i = last; i > index; i--)
            {
                results[i] = results[i - 1];
            }
            results[index] = hit;
            count = Math.Min(count + 1, results.Length);
        }
        return count;
    }

    /// <summary>The colliders a sphere touches, into <paramref name="results"/>; gives how many were written.</summary>
    public int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = ALL_LAYERS)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = 0;
        foreach (var collider in _colliders)
        {
            if (count == results.Length)
            {
                break;
            }
            if (InMask(collider, layerMask) && collider.OverlapsSphere(center, radius))
            {
                results[count++] = collider;
            }
        }
        return count;
    }

    internal void Add(Collider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
    }

    internal void Remove(Collider collider) => _colliders.Remove(collider);

    private static bool InMask(Collider collider, int mask) => (mask & (1 << collider.Layer)) != 0;

    private static bool Normalize(ref Vector3 direction)
    {
        var length = direction.Length();
        if (length < 1e-12f || float.IsNaN(length))
        {
            return false;
        }
        direction /= length;
        return true;
    }
}
