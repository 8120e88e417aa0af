using System.Numerics;
using Host.Tasks;
using Host.Ui;
using SharedModel.Tutorials;
using VantorsMatch.Foundation.Infrastructure.Input;
using VantorsMatch.Hub.World.Camera;
using VantorsMatch.LiveEvents.SideIcons;
using VantorsMatch.Ui.Common.MetaInfo;
using VantorsMatch.Ui.Common.Tutorial;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.Hub.Events.Tutorial;

/// <summary>
/// The waits the hub tutorials share. A wait for a dialog or a press gives up, as a cancellation of the run, when what
/// it waits for can no longer come: another dialog took the screen (the no-internet dialog, say), nothing came within
/// <see cref="DIALOG_WAIT_SECONDS"/>, or the dialog closed without the press. Without that a tutorial would hold its
/// popup turn and its input block for the rest of the visit.
/// </summary>
public static class HubTutorialSteps
{
    /// <summary>How long after the press that should open it a dialog may take to appear.</summary>
    public const double DIALOG_WAIT_SECONDS = 5.0;

    /// <summary>
    /// Waits until the current dialog's view is a <typeparamref name="TView"/>. The dialog <paramref name="leaving"/> (the
    /// one whose press leads here, still on screen or closing) and views that <paramref name="onTheWay"/> accepts may be
    /// current meanwhile; any other current dialog ends the wait.
    /// </summary>
    public static async Task<(IUiDialogHandle Dialog, TView View)> WaitForDialog<TView>(IUiService ui, IUiDialogHandle? leaving,
        Func<IUiElementView, bool>? onTheWay, CancellationToken cancellationToken)
        where TView : class
    {
        using var expiry = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        var deadline = HostTask.Delay(DIALOG_WAIT_SECONDS, expiry.Token);
        IUiDialogHandle? found = null;
        // One condition for the whole wait, looked at once a frame: a waiting frame allocates nothing.
        await HostTask.WaitUntil(() =>
        {
            found = ui.TryGetCurrentDialog(out var dialog) && (dialog.View is TView || (!ReferenceEquals(dialog, leaving) && onTheWay?.Invoke(dialog.View) != true))
                ? dialog
                : null;
            return found != null || deadline.IsCompleted;
        }, cancellationToken);
        expiry.Cancel();
        if (found?.View is TView view)
        {
            return (found, view);
        }
        throw GaveUp(found == null
            ? typeof(TView).Name + " did not come within " + DIALOG_WAIT_SECONDS + " s"
            : typeof(TView).Name + " was awaited, " + found.View.GetType().Name + " came");
    }

    /// <summary>Waits until <paramref name="pressed"/> is true; gives up when <paramref name="dialog"/> closes first.</summary>
    public static async Task WaitForPress(IUiService ui, Func<bool> pressed, IUiDialogHandle? dialog, CancellationToken cancellationToken)
    {
        var closed = false;
        DialogDelegate onClosed = handle => closed |= ReferenceEquals(handle, dialog);
        if (dialog != null)
        {
            ui.DialogClosed += onClosed;
        }
        try
        {
            await HostTask.WaitUntil(() => pressed() || closed, cancellationToken);
        }
        finally
        {
            if (dialog != null)
            {
                ui.DialogClosed -= onClosed;
            }
        }
        if (!pressed())
        {
            throw GaveUp(dialog!.View.GetType().Name + " closed before the press");
        }
    }

    /// <summary>Waits for the event's next raise; gives up when <paramref name="dialog"/> closes first. <paramref name="onPress"/> runs in the press.</summary>
    public static async Task WaitForPress(IUiService ui, Action<Action> attach, Action<Action> detach, IUiDialogHandle? dialog,
        CancellationToken cancellationToken, Action? onPress = null)
    {
        var pressed = false;
        Action listener = () =>
        {
            onPress?.Invoke();
            pressed = true;
        };
        attach(listener);
        try
        {
            await WaitForPress(ui, () => pressed, dialog, cancellationToken);
        }
        finally
        {
            detach(listener);
        }
    }

    /// <summary>
    /// The events' first step: the screen dark but for the event's side icon, the hand below it pointing up, and a wait
    /// for the icon's tap. An icon that is hidden (the build mode hides the side icons) is waited for first, with the
    /// input free: a dim around a hidden icon would leave nothing on the screen to tap, for good.
    /// </summary>
    public static async Task PointAtSideIcon(ITutorialUtils utils, IInputBlockerService inputBlocker, IUiService ui, object owner, SideIconView? icon,
        string what, CancellationToken cancellationToken)
    {
        if (icon?.RectTransform?.GameObject is { IsDestroyed: false, ActiveInHierarchy: false } hidden)
        {
            inputBlocker.RemoveInputBlock(owner);
            await HostTask.WaitUntil(() => hidden.IsDestroyed || hidden.ActiveInHierarchy, cancellationToken);
        }
        inputBlocker.AddInputBlock(owner);
        var target = RectOf(icon?.RectTransform?.GameObject, what);
        utils.DimAndCutoutUiElement(target);
        await utils.ShowHand(target, new Vector2(0.8f, -0.8f), TutorialDirection.Up, cancellationToken);
        inputBlocker.RemoveInputBlock(owner);
        Action<string>? forward = null;
        await WaitForPress(ui, press => icon!.OnClick += forward = _ => press(), _ => icon!.OnClick -= forward, null, cancellationToken);
        utils.HideHand();
        utils.HideDim();
    }

    /// <summary>
    /// The hand on a button of an event's dialog, with no dim; its press blocks input and takes the hand away at once,
    /// so nothing more is pressed while the next dialog comes.
    /// </summary>
    public static async Task PointAtDialogButton(ITutorialUtils utils, IInputBlockerService inputBlocker, IUiService ui, object owner, RectTransform target,
        Vector2 focusPoint, TutorialDirection direction, Action<Action> attach, Action<Action> detach, IUiDialogHandle dialog, CancellationToken cancellationToken)
    {
        await utils.ShowHand(target, focusPoint, direction, cancellationToken);
        await WaitForPress(ui, attach, detach, dialog, cancellationToken, () =>
        {
            inputBlocker.AddInputBlock(owner);
            utils.HideHand();
            utils.HideDim();
        });
    }

    /// <summary>Waits for a press of the button; gives up when <paramref name="dialog"/> closes first.</summary>
    public static Task WaitForClick(IUiService ui, Button button, IUiDialogHandle? dialog, CancellationToken cancellationToken) =>
        WaitForPress(ui, press => button.Clicked += press, press => button.Clicked -= press, dialog, cancellationToken);

    /// <summary>Waits until the dialog has closed.</summary>
    public static async Task WaitForClose(IUiService ui, IUiDialogHandle dialog, CancellationToken cancellationToken)
    {
        var closed = false;
        DialogDelegate onClosed = handle => closed |= ReferenceEquals(handle, dialog);
        ui.DialogClosed += onClosed;
        try
        {
            await HostTask.WaitUntil(() => closed, cancellationToken);
        }
        finally
        {
            ui.DialogClosed -= onClosed;
        }
    }

    /// <summary>
    /// The feature info a press opens: input held for the pause before it comes, then left to the player until the info
    /// closes. <paramref name="leaving"/> and <paramref name="onTheWay"/> are as for <see cref="WaitForDialog{TView}"/>.
    /// </summary>
    public static async Task WaitForInfoDialogClosed(IUiService ui, IInputBlockerService inputBlocker, object owner, double delay,
        IUiDialogHandle? leaving, Func<IUiElementView, bool>? onTheWay, CancellationToken cancellationToken)
    {
        inputBlocker.AddInputBlock(owner);
        await HostTask.Delay(delay, cancellationToken);
        var (infoDialog, _) = await WaitForDialog<UiMetaInfoDialogView>(ui, leaving, onTheWay, cancellationToken);
        inputBlocker.RemoveInputBlock(owner);
        await WaitForClose(ui, infoDialog, cancellationToken);
    }

    /// <summary>The rectangle of an element, or a give-up when the screen does not have it.</summary>
    public static RectTransform RectOf(Host.Objects.GameObject? element, string what) =>
        element is { IsDestroyed: false } ? RectTransform.Of(element) : throw GaveUp(what + " is not on the screen");

    /// <summary>The set-up of the missions' and the events' tutorials: input held for the opening pause, and the overlay's skip button away.</summary>
    public static async Task SetUp(IInputBlockerService inputBlocker, ITutorialUtils utils, object owner, double initialDelay, CancellationToken cancellationToken)
    {
        inputBlocker.AddInputBlock(owner);
        await HostTask.Delay(initialDelay, cancellationToken);
        await utils.HideSkipTutorialButton(cancellationToken);
    }

    /// <summary>What the missions' and the events' tutorials give back when cut short: input, and the camera to the player.</summary>
    public static void GiveBackInputAndCamera(IInputBlockerService inputBlocker, HubCameraService camera, object owner)
    {
        inputBlocker.RemoveInputBlock(owner);
        camera.ReleaseControl();
        camera.SetAllowPlayerInput(true);
    }

    /// <summary>
    /// Lifts what a run may have left up however it ended: its input block, the hand, the glows and the dim. The
    /// overlay stays open, empty, as the steps leave it.
    /// </summary>
    public static void Release(IInputBlockerService inputBlocker, ITutorialUtils utils, object owner)
    {
        inputBlocker.RemoveInputBlock(owner);
        utils.HideHand();
        utils.HideEdgeEffects();
        utils.HideDim();
    }

    private static OperationCanceledException GaveUp(string reason) => new("The tutorial gave up: " + reason + ".");
}
