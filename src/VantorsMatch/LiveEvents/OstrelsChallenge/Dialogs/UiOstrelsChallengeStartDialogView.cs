/*
 * Builds the start card, passes its two button taps on as events and shows the time left.
 * CreateTemplate fills in the buttons and timer, which the listeners and SetTimeLeft then use.
 */
using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Timers;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeStartDialogView : UiElementView
{
    public const string MESSAGE_KEY = "OstrelsChallenge_Start_Message";
    public const string OK_KEY = "OstrelsChallenge_Start_Ok";

    private readonly ButtonListener _ok = new();
    private readonly ButtonListener _close = new();

    public event Action? OnOkClicked;

    public event Action? OnCloseClicked;

    public Button? OkButton { get; set; }

    public Button? CloseButton { get; set; }

    public UiTimer? UiTimer { get; set; }

    /// <summary>
    /// Starts at long.MinValue to mean that no time was set yet, since zero and negative seconds
    /// are real values here.
    /// </summary>
    public long TimeLeftShown { get; private set; } = long.MinValue;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOstrelsChallengeStartDialog), root =>
    {
        var parts = OstrelsChallengeDialogParts.Card(root, OstrelsChallengeDialogParts.TITLE_KEY, MESSAGE_KEY, OK_KEY);
        root.AddComponent<UiOstrelsChallengeStartDialogView>(view =>
        {
            view.OkButton = parts.Ok;
            view.CloseButton = parts.Close;
            view.UiTimer = parts.Timer;
        });
    });

    public void SetTimeLeft(long seconds)
    {
        TimeLeftShown = seconds;
        UiTimer?.SetTimeLeft(seconds);
    }

    public Button? GetPlayButton() => OkButton;

    /// <summary>
    /// Leaves OK as the card's way to answer by button; the listener on the hidden button stays in
    /// place.
    /// </summary>
    public void HideCloseButton() => CloseButton?.GameObject.SetActive(false);

    /// <summary>
    /// Listening is tied to Awake and OnDestroy, so it lasts through disabling and enabling of the
    /// view.
    /// </summary>
    protected override void Awake()
    {
        _ok.Listen(OkButton, () => OnOkClicked?.Invoke());
        _close.Listen(CloseButton, () => OnCloseClicked?.Invoke());
    }

    protected override void OnDestroy()
    {
        _ok.Stop();
        _close.Stop();
    }
}
