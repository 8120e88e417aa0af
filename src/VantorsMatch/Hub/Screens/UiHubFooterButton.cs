using System.Numerics;
using Host.Objects;
using Host.Tweening;
using Host.Ui;
using VantorsMatch.Ui.Common;

namespace VantorsMatch.Hub.Screens;

/// <summary>
/// One button of the hub's footer with its alert badge. A shown badge bounces without end; hiding it or disabling the
/// button stops the bounce where it stands, so the next showing starts from there.
/// </summary>
public sealed class UiHubFooterButton : Component
{
    public const int ALERT_TWEEN_ID = 6301;

    private readonly ButtonListener _listener = new();
    private ValueTween<float>? _alertAnimation;

    /// <summary>Which footer button: the footer routes badges by it.</summary>
    public enum ButtonType
    {
        Memories = 0,
        Missions = 1,
        Build = 2,
        Settings = 3,
    }

    public event Action? OnButtonClicked;

    public Button? Button { get; set; }

    public GameObject? AlertIcon { get; set; }

    public RectTransform? AlertIconTransform { get; set; }

    public float AlertAnimationDuration { get; set; } = 4f;

    public float AlertAnimationDistance { get; set; } = 20f;

    public Ease AlertAnimationCurve { get; set; } = Ease.OutQuad;

    /// <summary>The running bounce; none while no badge shows or the button is disabled.</summary>
    public Tween? AlertAnimation => _alertAnimation;

    public void SetAlertNotification(bool active)
    {
        if (AlertIcon == null || AlertIcon.ActiveSelf == active)
        {
            return;
        }
        AlertIcon.SetActive(active);
        StopBounce();
        if (active && AlertIconTransform != null)
        {
            var rect = AlertIconTransform;
            var low = rect.AnchoredPosition.Y - AlertAnimationDistance;
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = low };
            _alertAnimation = rect.AnchorPosYTo(low + AlertAnimationDistance, AlertAnimationDuration)
                .WithEase(AlertAnimationCurve)
                .WithLoops(-1, LoopType.Restart)
                .WithId(ALERT_TWEEN_ID);
        }
    }

    protected override void OnEnable() => _listener.Listen(Button, ButtonClicked);

    protected override void OnDisable()
    {
        _listener.Stop();
        StopBounce();
    }

    private void ButtonClicked() => OnButtonClicked?.Invoke();

    private void StopBounce()
    {
        _alertAnimation?.Kill();
        _alertAnimation = null;
    }
}
