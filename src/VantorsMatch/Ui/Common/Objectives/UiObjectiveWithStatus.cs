/*
 * Switches one objective between its number and a mark for its outcome. Initialize sets the
 * picture, number and delay and then applies the status; afterwards SetAmount and SetStatus drive
 * the display. The delay holds back both SetAmount, through SetAmountLaterAsync, and an animated
 * completion, through AnimateCompletionAsync, and both waits end when the object is destroyed.
 * ShowIcon puts the mark in place of the number, and returning to an undecided status brings the
 * number back.
 */
using System.Numerics;
using Host.Drawing;
using Host.Tasks;
using Host.Tweening;
using VantorsMatch.Foundation.Animation;
using VantorsMatch.Ui.Common.Brand;

namespace VantorsMatch.Ui.Common.Objectives;

/// <summary>
/// An objective with a status: the number while in progress, a tick (with a small scale-down) or a failure mark once
/// decided. Amount updates can wait so that they land when a flying element arrives; updates made together land one
/// frame apart, in order.
/// </summary>
public sealed class UiObjectiveWithStatus : UiObjectiveBase
{
    public const int COMPLETE_TWEEN_ID = 18001;

    /// <summary>One frame at sixty a second, between updates that arrive together.</summary>
    public const int UPDATE_SPACING_MS = 17;

    /// <summary>
    /// Seconds that amount updates and an animated completion wait; set by Initialize.
    /// </summary>
    private float _delay;
    private int _pendingUpdates;

    public DrawnPicture? StatusIcon { get; set; }

    public string CompletedSprite { get; set; } = PictureArt.TICK;

    public Color CompletedColor { get; set; } = Color.White;

    public string FailedSprite { get; set; } = PictureArt.CROSS;

    public Color FailedColor { get; set; } = Color.White;

    public Vector3 CompleteIconAnimScale { get; set; } = new(2f, 2f, 2f);

    public float CompleteAnimDuration { get; set; } = 0.2f;

    public KeyframeCurve? CompleteAnimScaleCurve { get; set; }

    public PunchObjectAnimation? PunchAnimation { get; set; }

    public UiObjectiveStatus Status { get; private set; }

    /// <summary>The element's picture on a round plate, its number below, and the status mark over its corner.</summary>
    public static Host.Objects.GameObjectTemplate CreateTemplate() => new(nameof(UiObjectiveWithStatus), root =>
    {
        var rect = Host.Ui.RectTransform.Of(root);
        rect.SizeDelta = new Vector2(180f, 220f);
        BrandLayout.Panel(BrandLayout.Area(rect, "Plate", 0.05f, 0.25f, 0.95f, 1f), BrandPalette.WithAlpha(BrandPalette.NIGHT, 0.6f), 80f).RaycastTarget = false;
        var image = BrandLayout.Area(rect, "Image", 0.15f, 0.33f, 0.85f, 0.93f).GameObject.AddComponent<DrawnPicture>();
        image.RaycastTarget = false;
        var amount = BrandLayout.Text(BrandLayout.Area(rect, "Amount", 0f, 0f, 1f, 0.3f), "0", 56f, BrandPalette.CREAM, Host.Ui.UiAlignment.MiddleCenter);
        amount.RaycastTarget = false;
        var status = BrandLayout.Area(rect, "Status", 0.5f, 0f, 1f, 0.42f).GameObject.AddComponent<DrawnPicture>();
        status.RaycastTarget = false;
        // Hidden from the start, which matches Uninitialized, the status a new component already
        // has; SetStatus would return early for it.
        status.GameObject.SetActive(false);
        root.AddComponent<PunchObjectAnimation>();
        root.AddComponent<UiObjectiveWithStatus>(o =>
        {
            o.ObjectiveImage = image;
            o.ObjectiveAmountText = amount;
            o.StatusIcon = status;
            // Finds the component because it was added to the root just above.
            o.PunchAnimation = root.GetComponent<PunchObjectAnimation>();
        });
    });

    public int PendingUpdates => _pendingUpdates;

    public void Initialize(string? sprite, int amount, float delay, UiObjectiveStatus status)
    {
        Initialize(sprite, amount);
        _delay = delay;
        _pendingUpdates = 0;
        // Comes after _delay is set, because a Completed status starts the animation at once and
        // that reads the delay.
        SetStatus(status, true);
    }

    public void SetStatus(UiObjectiveStatus status, bool animateCompletion)
    {
        // A repeated status changes nothing, so the completion animation does not start again.
        if (status == Status)
        {
            return;
        }
        if (StatusIcon != null)
        {
            StatusIcon.Color = Color.White;
        }
        Status = status;
        switch (status)
        {
            case UiObjectiveStatus.Uninitialized:
            case UiObjectiveStatus.InProgress:
                ObjectiveAmountText?.GameObject.SetActive(true);
                StatusIcon?.GameObject.SetActive(false);
                break;
            case UiObjectiveStatus.Completed when animateCompletion:
                // Status already reads Completed here, while the number stays visible until the
                // delay has passed.
                AnimateCompletionAsync().Forget();
                break;
            case UiObjectiveStatus.Completed:
                ShowIcon(CompletedSprite, CompletedColor);
                break;
            // Takes Failed and any value outside the enumeration.
            default:
                ShowIcon(FailedSprite, FailedColor);
                break;
        }
    }

    public void SetAmount(int amount)
    {
        if (_delay < 0.01f)
        {
            Amount = amount;
            ShowAmount(amount);
            return;
        }
        // Amount keeps its old value until the wait is over.
        SetAmountLaterAsync(amount).Forget();
    }

    /// <summary>
    /// Works from the current Amount and shows the result at once, whatever the delay: 5 reduced by
    /// 2 shows 3.
    /// </summary>
    public void ReduceObjectiveAmount(int amount)
    {
        Amount -= amount;
        ShowAmount(Amount);
    }

    public void PlayPunchAnimation() => PunchAnimation?.DoAnimation();

    private async Task SetAmountLaterAsync(int amount)
    {
        var order = ++_pendingUpdates;
        // With a delay of 0.5 s, two calls made together wait 517 ms and 534 ms, so the later
        // amount lands last and stays.
        var milliseconds = (int)(_delay * 1000f) + UPDATE_SPACING_MS * order;
        await HostTask.Delay(milliseconds / 1000f, DestroyCancellationToken);
        Amount = amount;
        ShowAmount(amount);
        _pendingUpdates--;
    }

    private async Task AnimateCompletionAsync()
    {
        if (_delay > 0.001f)
        {
            await HostTask.Delay((int)(_delay * 1000f) / 1000f, DestroyCancellationToken);
        }
        ShowIcon(CompletedSprite, CompletedColor);
        if (StatusIcon == null)
        {
            return;
        }
        var icon = StatusIcon.Transform;
        // The tween runs from the scale the icon has, so the large start scale is set first: by
        // default from 2 to 1 in 0.2 s.
        icon.LocalScale = CompleteIconAnimScale;
        var tween = icon.ScaleTo(Vector3.One, CompleteAnimDuration).WithId(COMPLETE_TWEEN_ID);
        if (CompleteAnimScaleCurve != null)
        {
            _ = tween.WithEase(CompleteAnimScaleCurve);
        }
        await tween.ToTask(DestroyCancellationToken);
    }

    private void ShowIcon(string sprite, Color color)
    {
        // The number is hidden even when there is no icon to take its place.
        ObjectiveAmountText?.GameObject.SetActive(false);
        if (StatusIcon == null)
        {
            return;
        }
        StatusIcon.GameObject.SetActive(true);
        StatusIcon.TrySetKey(sprite);
        StatusIcon.Color = color;
    }
}
