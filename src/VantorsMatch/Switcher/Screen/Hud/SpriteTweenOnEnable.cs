/*
 * Hides its image at Awake and, at each enabling, sets it to a larger scale and starts a delayed
 * tween back to scale one, whose start callback turns the image on. Disabling the component kills
 * the tween.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using VantorsMatch.Foundation.Animation;

namespace VantorsMatch.Switcher.Screen.Hud;

/// <summary>An icon that pops in whenever it is enabled: from a larger scale down to its own, after a delay.</summary>
public sealed class SpriteTweenOnEnable : Component
{
    public const int POP_TWEEN_ID = 6901;

    private Tween? _tween;

    public GameObject? Image { get; set; }

    public Vector3 CompleteIconAnimScale { get; set; } = new(2f, 2f, 2f);

    public float CompleteAnimDuration { get; set; } = 0.2f;

    public KeyframeCurve? CompleteAnimScaleCurve { get; set; }

    public float Delay { get; set; }

    protected override void Awake() => Image?.SetActive(false);

    protected override void OnEnable()
    {
        if (Image == null)
        {
            return;
        }
        _tween.SafeKill();
        var image = Image;
        image.Transform.LocalScale = CompleteIconAnimScale;
        var tween = image.Transform.ScaleTo(Vector3.One, CompleteAnimDuration).WithDelay(Delay).WithId(POP_TWEEN_ID).OnStart(() => image.SetActive(true));
        // Without a curve the tween keeps the ease it was created with. With the defaults the
        // scale goes from 2 to 1 in 0.2 seconds.
        _tween = CompleteAnimScaleCurve != null ? tween.WithEase(CompleteAnimScaleCurve) : tween;
    }

    protected override void OnDisable()
    {
        _tween.SafeKill();
        _tween = null;
    }
}
