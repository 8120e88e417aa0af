using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Hub.World.Taps;

/// <summary>
/// A self-contained bounce: while it runs, the curves give the object's local height and its z angle outright, and
/// when it ends the object stands at its local origin, unturned.
/// </summary>
public sealed class TapAnimation : Component
{
    private Vector3 _pos;
    private Vector3 _rot;

    public KeyframeCurve BounceCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public KeyframeCurve ShakeCurve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public float AnimDuration { get; set; } = 1f;

    public bool Bouncing { get; private set; }

    /// <summary>Seconds into the bounce.</summary>
    public float T { get; private set; }

    public void PlayAnim()
    {
        if (Bouncing)
        {
            return;
        }
        Bouncing = true;
        T = 0f;
    }

    protected override void Awake()
    {
        _pos = Transform.LocalPosition;
        var euler = HostMath.ToEuler(Transform.LocalRotation);
        _rot = new Vector3(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));
    }

    protected override void Update()
    {
        if (!Bouncing)
        {
            return;
        }
        T += Time.DeltaTime;
        var t = AnimDuration > 0f ? T / AnimDuration : 1f;
        _pos.Y = BounceCurve.Evaluate(t);
        _rot.Z = ShakeCurve.Evaluate(t);
        if (T > AnimDuration)
        {
            Bouncing = false;
            T -= AnimDuration;
            _pos = Vector3.Zero;
            _rot = Vector3.Zero;
        }
        Transform.LocalPosition = _pos;
        Transform.LocalRotation = HostMath.Euler(_rot);
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
