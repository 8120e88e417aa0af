/*
 * Slides a banner down across the screen once and reports when it has gone. The presenter passes
 * the canvas height through Initialize, then Update drives the pass frame by frame: the first
 * frame works out the two off-screen ends and parks the banner above, and later frames advance a
 * timer and blend between the ends along the curve. The presenter's wait for closing polls
 * IsTransitionComplete, so that flag has to become true on every path.
 */
using System.Numerics;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Common.Brand;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Switcher.Screen.LevelEnd;

/// <summary>
/// The out-of-moves banner: it enters from above the screen, rests on its laid-out place and leaves below, along
/// <see cref="TransitionCurve"/> (0 above, 0.5 the laid-out place, 1 below).
/// </summary>
public sealed class UiOutOfMovesView : UiElementView
{
    public const string BANNER_KEY = UiEgpDialogView.HEADER_KEY;
    public const float BANNER_HEIGHT = 260f;

    private Vector2 _inPosition;
    private Vector2 _outPosition;
    private bool _positioned;
    private float _timer;

    /// <summary>The length of the pass, seconds.</summary>
    public float Duration { get; set; } = 1.8f;

    /// <summary>
    /// With the default Duration of 1.8 s, the keys put the banner on its place at 0.54 s and let
    /// it leave at 1.26 s.
    /// </summary>
    public KeyframeCurve TransitionCurve { get; set; } = new(new Keyframe(0f, 0f), new Keyframe(0.3f, 0.5f), new Keyframe(0.7f, 0.5f), new Keyframe(1f, 1f));

    public RectTransform? AnimationTarget { get; set; }

    public float CanvasHeight { get; private set; }

    public bool IsTransitionComplete { get; private set; }

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOutOfMovesScreen), root =>
    {
        RectTransform.Of(root).StretchToParent();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<UiScreen>();
        var banner = BrandLayout.Area(RectTransform.Of(root), "Banner", 0f, 0.5f, 1f, 0.5f);
        banner.SizeDelta = new Vector2(0f, BANNER_HEIGHT);
        BrandLayout.Panel(banner, BrandPalette.WINE, 0f).RaycastTarget = false;
        var stripe = BrandLayout.Area(banner, "Stripe", 0f, 0.08f, 1f, 0.92f);
        BrandLayout.Panel(stripe, BrandPalette.EMBER, 0f).RaycastTarget = false;
        BrandLayout.LocalizedShadowed(stripe, "LevelEndStrings", BANNER_KEY, 110f, BrandPalette.CREAM, UiAlignment.MiddleCenter);
        root.AddComponent<UiOutOfMovesView>(view => view.AnimationTarget = banner);
    });

    public void Initialize(float canvasHeight) => CanvasHeight = canvasHeight;

    protected override void Update()
    {
        if (AnimationTarget is not { } target)
        {
            // Without a target there is nothing to wait for; leaving this false would keep the
            // presenter's close wait from ending.
            IsTransitionComplete = true;
            return;
        }
        // Placed on the first frame rather than at start, so the canvas height has always arrived from the presenter.
        if (!_positioned)
        {
            _positioned = true;
            var laidOut = target.AnchoredPosition;
            // Half the banner plus half the canvas clears the edge from a centred place: 260 high
            // on a 1920 canvas gives 130 + 960 = 1090 each way.
            var reach = Math.Max(target.Rect.Height, target.SizeDelta.Y) / 2f + CanvasHeight / 2f;
            _outPosition = new Vector2(laidOut.X, laidOut.Y - reach);
            _inPosition = new Vector2(laidOut.X, laidOut.Y + reach);
            target.AnchoredPosition = _inPosition;
            return;
        }
        _timer += Time.DeltaTime;
        if (_timer <= Duration)
        {
            var f = Math.Clamp(TransitionCurve.Evaluate(_timer / Duration), 0f, 1f);
            target.AnchoredPosition = _inPosition + (_outPosition - _inPosition) * f;
        }
        IsTransitionComplete = _timer > Duration;
    }
}
