using Host.Objects;
using Host.Ui;
using VantorsMatch.Ui.Common;
using VantorsMatch.Ui.Common.Timers;
using VantorsMatch.Ui.Framework;

namespace VantorsMatch.LiveEvents.OstrelsChallenge.Dialogs;

public sealed class UiOstrelsChallengeCompleteDialogView : UiElementView
{
    public const string HEADER = "Challenge complete!";
    public const string MESSAGE = "You beat the challenge. A new one opens in:";

    private readonly ButtonListener _close = new();

    public event Action? OnCloseButtonClicked;

    public Button? CloseButton { get; set; }

    public UiTimer? UiTimer { get; set; }

    public long TimeLeftShown { get; private set; } = long.MinValue;

    public static GameObjectTemplate CreateTemplate() => new(nameof(UiOstrelsChallengeCompleteDialog), root =>
    {
        var parts = OstrelsChallengeDialogParts.Card(root, HEADER, MESSAGE, null);
        root.AddComponent<UiOstrelsChallengeCompleteDialogView>(view =>
        {
            view.CloseButton = parts.Close;
            view.UiTimer = parts.Timer;
        });
    });

    public void SetTimeLeft(long seconds)
    {
        TimeLeftShown = seconds;
        UiTimer?.SetTimeLeft(seconds);
    }

    protected override void OnEnable() => _close.Listen(CloseButton, () => OnCloseButtonClicked?.Invoke());

    protected override void OnDisable() => _close.Stop();
}
