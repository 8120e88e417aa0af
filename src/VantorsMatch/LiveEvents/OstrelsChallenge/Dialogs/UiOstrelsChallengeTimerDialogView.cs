/*
 * Holds what the closing-only challenge cards share: a close button raised as an event while the
 * view is enabled, and a timer fed through SetTimeLeft. A derived view calls CreateTemplate with
 * its own type and texts.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Timers;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

/// <summary>A challenge card that only tells the time until the next window and closes: the complete and finish dialogs.</summary>
public abstract class UiOstrelsChallengeTimerDialogView : UiElementView
{
    private readonly ButtonListener _close = new();

    public event Action? OnCloseButtonClicked;

    public Button? CloseButton { get; set; }

    public UiTimer? UiTimer { get; set; }

    /// <summary>
    /// Holds long.MinValue until the first SetTimeLeft, and is recorded even when there is no timer
    /// to show it.
    /// </summary>
    public long TimeLeftShown { get; private set; } = long.MinValue;

    public void SetTimeLeft(long seconds)
    {
        TimeLeftShown = seconds;
        UiTimer?.SetTimeLeft(seconds);
    }

    protected static GameObjectTemplate CreateTemplate<TView>(string name, string headerKey, string messageKey)
        where TView : UiOstrelsChallengeTimerDialogView, new() => new(name, root =>
    {
        // The null stands where the start card passes its OK text; only the close button and timer
        // are taken from the parts.
        var parts = OstrelsChallengeDialogParts.Card(root, headerKey, messageKey, null);
        root.AddComponent<TView>(view =>
        {
            view.CloseButton = parts.Close;
            view.UiTimer = parts.Timer;
        });
    });

    protected override void OnEnable() => _close.Listen(CloseButton, () => OnCloseButtonClicked?.Invoke());

    protected override void OnDisable() => _close.Stop();
}
