using Host.Tasks;
using Host.Ui;
using VantorsMatch.Foundation.Infrastructure.Input;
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
        try
        {
            while (true)
            {
                if (ui.TryGetCurrentDialog(out var dialog))
                {
                    if (dialog.View is TView view)
                    {
                        return (dialog, view);
                    }
                    if (!ReferenceEquals(dialog, leaving) && onTheWay?.Invoke(dialog.View) != true)
                    {
                        throw GaveUp(typeof(TView).Name + " was awaited, " + dialog.View.GetType().Name + " came");
                    }
                }
                if (deadline.IsCompleted)
                {
                    cancellationToken.ThrowIfCancellationRequested();
                    throw GaveUp(typeof(TView).Name + " did not come within " + DIALOG_WAIT_SECONDS + " s");
                }
                await HostTask.NextFrame(cancellationToken);
            }
        }
        finally
        {
            expiry.Cancel();
        }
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
            while (!pressed())
            {
                if (closed)
                {
                    throw GaveUp(dialog!.View.GetType().Name + " closed before the press");
                }
                await HostTask.NextFrame(cancellationToken);
            }
        }
        finally
        {
            ui.DialogClosed -= onClosed;
        }
    }

    /// <summary>Waits for a press of the button; gives up when <paramref name="dialog"/> closes first.</summary>
    public static async Task WaitForClick(IUiService ui, Button button, IUiDialogHandle? dialog, CancellationToken cancellationToken)
    {
        var pressed = false;
        Action onClicked = () => pressed = true;
        button.Clicked += onClicked;
        try
        {
            await WaitForPress(ui, () => pressed, dialog, cancellationToken);
        }
        finally
        {
            button.Clicked -= onClicked;
        }
    }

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

    /// <summary>The rectangle of an element, or a give-up when the screen does not have it.</summary>
    public static RectTransform RectOf(Host.Objects.GameObject? element, string what) =>
        element is { IsDestroyed: false } ? RectTransform.Of(element) : throw GaveUp(what + " is not on the screen");

    /// <summary>
    /// Lifts what a run may have left up however it ended: its input block, the hand, the glows and the dim. The
    /// overlay stays open, empty, as the steps leave it.
    /// </summary>
    public static void Release(IInputBlockerService inputBlocker, Ui.Framework.Tutorial.ITutorialUtils utils, object owner)
    {
        inputBlocker.RemoveInputBlock(owner);
        utils.HideHand();
        utils.HideEdgeEffects();
        utils.HideDim();
    }

    private static OperationCanceledException GaveUp(string reason) => new("The tutorial gave up: " + reason + ".");
}
