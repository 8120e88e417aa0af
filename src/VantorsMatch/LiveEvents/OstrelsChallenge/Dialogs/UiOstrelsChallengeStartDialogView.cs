using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Timers;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeStartDialogView : UiElementView
{
    public const string MESSAGE = "Win three challenge levels in a row, each harder than the last. A lost level ends the run; every stage won fills your chest.";
    public const string OK_TEXT = "Let's go!";

    private readonly ButtonListener _ok = new();
    private readonly ButtonListener _close = new();

    public event Action? OnOkClicked;

    public event Action? OnCloseClicked;

    public Button? OkButton { get; set; }

    public Button? CloseButton { get; set; }

    public UiTimer? UiTimer { get; set; }

    public long TimeLeftShown { get; private set; } = long.MinValue;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOstrelsChallengeStartDialog), root =>
    {
        var parts = OstrelsChallengeDialogParts.Card(root, OstrelsChallengeDialogParts.TITLE, MESSAGE, OK_TEXT);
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

    public void HideCloseButton() => CloseButton?.GameObject.SetActive(false);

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
