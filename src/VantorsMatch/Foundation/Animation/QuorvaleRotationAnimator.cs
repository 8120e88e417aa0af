using System.Numerics;
using Host.Drawing;
using Host.Objects;
using Host.Tweening;

namespace VantorsMatch.Foundation.Animation;

/// <summary>Swings its object from one rotation to another along a curve, restarting every period.</summary>
public sealed class QuorvaleRotationAnimator : Component
{
    private Quaternion startRotQ = Quaternion.Identity;
    private Quaternion endRotQ = Quaternion.Identity;
    private float currentTime;

    public Vector3 StartRot { get; set; }

    public Vector3 EndRot { get; set; }

    public KeyframeCurve Curve { get; set; } = KeyframeCurve.EaseInOut(0f, 0f, 1f, 1f);

    public float Speed { get; set; } = 1f;

    /// <summary>Above 1 the end rotation is reached early and held until the period restarts.</summary>
    public float Strength { get; set; } = 1f;

    protected override void Start()
    {
        startRotQ = HostMath.Euler(StartRot);
        endRotQ = HostMath.Euler(EndRot);
        currentTime = 0f;
    }

    protected override void Update()
    {
        currentTime += Time.DeltaTime * Speed;
        if (currentTime > 1f)
        {
            currentTime -= 1f;
        }

        Transform.LocalRotation = Quaternion.Lerp(startRotQ, endRotQ, HostMath.Clamp01(Curve.Evaluate(currentTime) * Strength));
    }
}
