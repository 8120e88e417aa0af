using System.Numerics;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Ui.Common.Pools;

namespace VantorsMatch.Switcher.Views.Effects;

/// <summary>
/// The projectile of a line blast, travelling along its line at the engine's blast speed of one cell per
/// <see cref="TicksPerStep"/> ticks, after a short start delay.
/// </summary>
public sealed class LineBlastProjectileEffect : Component
{
    private PooledObjectReleaserBase? _pooledObjectReleaserBase;
    private Vector3 _direction;
    private float _timer;

    /// <summary>The moving part.</summary>
    public Transform? Projectile { get; set; }

    public int TicksPerStep { get; set; } = 4;

    public float LifeTime { get; set; } = 3f;

    public float StartDelay { get; set; } = 0.14f;

    public Vector3 StartPos { get; set; } = new(0f, 0f, -0.5f);

    public Vector3 Direction => _direction;

    public void Initialize(Vector3 dir)
    {
        _direction = dir;
        if (Projectile != null)
        {
            Projectile.LocalPosition = StartPos;
            Projectile.Rotation = LookRotation(dir, new Vector3(0f, 0f, 1f));
        }
        _pooledObjectReleaserBase ??= GetComponent<PooledObjectReleaserBase>();
        _timer = -StartDelay;
    }

    /// <summary>The rotation that turns +z to <paramref name="forward"/> with +y as near <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-10f)
        {
            return Quaternion.Identity;
        }
        var f = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, f);
        if (right.LengthSquared() < 1e-10f)
        {
            // Forward along up: any up across it will do.
            right = Vector3.Cross(MathF.Abs(f.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY, f);
        }
        right = Vector3.Normalize(right);
        var u = Vector3.Cross(f, right);
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0f, u.X, u.Y, u.Z, 0f, f.X, f.Y, f.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.CreateFromRotationMatrix(basis);
    }

    protected override void Update()
    {
        _timer += Time.DeltaTime;
        if (_timer < 0f)
        {
            return;
        }
        var step = TicksPerStep / 60f;
        if (Projectile != null)
        {
            Projectile.LocalPosition = StartPos + _direction * (_timer / step);
        }
        if (_timer > LifeTime)
        {
            _pooledObjectReleaserBase?.Release();
        }
    }
}
